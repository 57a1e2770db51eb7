using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Swings the two leaves of a placed double door apart, away from the player who opened it.</summary>
public sealed class DoubleDoorRotatedViewComponent : SwingingDoorViewComponent
{
    public Transform? DoorLeafLeft { get; set; }

    public Transform? DoorLeafRight { get; set; }

    protected override IEnumerable<(Transform? Leaf, float Sign)> Leaves => [(DoorLeafLeft, 1f), (DoorLeafRight, -1f)];

    public override void OnAttached() => FollowPlacedDoor();

    public override void OnDetached() => StopSwing();
}
