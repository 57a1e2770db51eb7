using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Swings two rotating leaves apart, away from the requester (judged from the right leaf); their colliders
/// are off while open, and a locked door is silent.</summary>
public sealed class DoubleRotatingDoorViewComponent : SwingingDoorViewComponent
{
    public Transform? LeftDoorTransform { get; set; }

    public Transform? RightDoorTransform { get; set; }

    protected override IEnumerable<(Transform? Leaf, float Sign)> Leaves => [(LeftDoorTransform, 1f), (RightDoorTransform, -1f)];

    protected override float SwingSeconds => RotatingDoorViewComponent.QuarterSwingSeconds;

    protected override bool KeepsTilt => false;

    protected override bool FreesWayWhileOpen => true;

    public override void OnAttached() => FollowRotatingDoor(() => RightDoorTransform, soundsLocked: false);
}
