namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The world item nearest the player that can be picked up; tracking and picking come with world items.</summary>
public sealed class NearbyWorldItemTracker
{
    public int PickUpRequests { get; private set; }

    public void Init(PlayerViewController player)
    {
    }

    public void Refresh()
    {
    }

    public void PickUpTracked() => PickUpRequests++;
}
