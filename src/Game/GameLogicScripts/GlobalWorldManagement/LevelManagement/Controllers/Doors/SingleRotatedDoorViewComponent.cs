namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Swings a placed hinged door's leaf away from the player who opened it.</summary>
public sealed class SingleRotatedDoorViewComponent : SingleLeafDoorViewComponent
{
    public override void OnAttached() => FollowPlacedDoor();

    public override void OnDetached() => StopSwing();
}
