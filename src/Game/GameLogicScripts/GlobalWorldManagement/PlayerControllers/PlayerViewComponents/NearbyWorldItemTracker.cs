namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The world item nearest the player that can be picked up; tracking and picking come with world items.</summary>
public sealed class NearbyWorldItemTracker
{
    public int PickUpRequests { get; private set; }

    public void PickUpTracked() => PickUpRequests++;
}
