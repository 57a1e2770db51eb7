/*
 * Supplies one part and its shift to the sliding base class, which remembers the shut position and
 * runs the tweens.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Slides a window's moving part open by its shift.</summary>
public sealed class SingleOpeningWindowViewComponent : SlidingPartsViewComponent
{
    public Transform? MovingPart { get; set; }

    /// <summary>
    /// Added to the shut local position, not a target: shut at (0, 1, 0) with shift (0, 0.5, 0)
    /// opens at (0, 1.5, 0).
    /// </summary>
    public Vector3 Shift { get; set; }

    protected override float SlideSeconds => 0.75f;

    protected override IReadOnlyList<(Transform? Part, Vector3 Shift)> Parts => [(MovingPart, Shift)];

    /// <summary>
    /// The saved flag is read at attachment, so the part takes the right pose at once; missing data
    /// means shut.
    /// </summary>
    public override void OnAttached() => Follow(
        SingleOpeningWindowLogicComponent.SingleOpeningWindowOpenMessage,
        SingleOpeningWindowLogicComponent.SingleOpeningWindowCloseMessage,
        SingleOpeningWindowLogicComponent.SingleOpeningWindowInstantOpenMessage,
        Entity!.GetDataComponent<WindowDataComponent>() is { IsOpened: true });
}
