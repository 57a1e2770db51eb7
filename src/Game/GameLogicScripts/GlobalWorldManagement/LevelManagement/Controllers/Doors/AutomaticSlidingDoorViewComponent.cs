using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Slides the two leaves of an automatic door apart by the shift, each its own way.</summary>
public sealed class AutomaticSlidingDoorViewComponent : SlidingPartsViewComponent
{
    public Transform? LeftDoorLeaf { get; set; }

    public Transform? RightDoorLeaf { get; set; }

    /// <summary>How far the left leaf moves when open (the right one moves the opposite way).</summary>
    public Vector3 LocalShift { get; set; }

    protected override float SlideSeconds => 1f;

    protected override IReadOnlyList<(Transform? Part, Vector3 Shift)> Parts => [(LeftDoorLeaf, LocalShift), (RightDoorLeaf, -LocalShift)];

    protected override bool EasesOpening => true;

    public override void OnAttached() => Follow(
        AutomaticSlidingDoorLogicComponent.AutomaticSlidingDoorOpenMessage,
        AutomaticSlidingDoorLogicComponent.AutomaticSlidingDoorCloseMessage,
        AutomaticSlidingDoorLogicComponent.AutomaticSlidingDoorInstantOpenMessage,
        Entity!.GetDataComponent<DoorDataComponent>() is { IsOpen: true });
}
