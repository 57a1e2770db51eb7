namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Swings a lockable door's leaf away from whoever opened it.</summary>
public sealed class RotatedDoorViewComponent : SingleLeafDoorViewComponent
{
    public const string InstantOpenDoorEvent = "instant_open_door";

    public override void OnAttached() => FollowLockableDoor();
}
