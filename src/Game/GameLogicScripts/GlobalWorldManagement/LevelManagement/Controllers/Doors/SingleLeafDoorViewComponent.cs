using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A hinged door with one leaf that may hang turned round.</summary>
public abstract class SingleLeafDoorViewComponent : SwingingDoorViewComponent
{
    public Transform? DoorLeaf { get; set; }

    /// <summary>The leaf hangs turned round: closed at 180° and swinging the other way.</summary>
    public bool LeftToRight { get; set; }

    public bool InversedForward { get; set; }

    public override float ClosedAngle => LeftToRight ? 180f : 0f;

    protected override IEnumerable<(Transform? Leaf, float Sign)> Leaves => [(DoorLeaf, 1f)];

    /// <summary>±90 by the side the direction comes from, negated once when either flag is set.</summary>
    public override float OpenAngle(Vector3 direction)
    {
        float angle = base.OpenAngle(direction);
        return LeftToRight || InversedForward ? -angle : angle;
    }
}
