/*
 * Configures the shared swinging behaviour for one leaf: the base class listens to the door's
 * events, works out the side and runs the tween.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Swings a single rotating leaf away from the requester; its collider is off while open.</summary>
public sealed class RotatingDoorViewComponent : SwingingDoorViewComponent
{
    public const string DoorOpenSound = "door_open_1";
    public const string DoorLockedSound = "door_locked_1";
    internal const float QuarterSwingSeconds = 0.25f;

    public Transform? DoorTransform { get; set; }

    protected override IEnumerable<(Transform? Leaf, float Sign)> Leaves => [(DoorTransform, 1f)];

    protected override float SwingSeconds => QuarterSwingSeconds;

    /// <summary>
    /// The tween targets the whole local rotation (0, yaw, 0), so any pitch or roll on the leaf is
    /// lost.
    /// </summary>
    protected override bool KeepsTilt => false;

    protected override bool FreesWayWhileOpen => true;

    /// <summary>
    /// The leaf is passed as a function and looked up at each opening. A requester on its forward
    /// side gives +90°, one behind it −90°.
    /// </summary>
    public override void OnAttached() => FollowRotatingDoor(() => DoorTransform, soundsLocked: true);
}
