/*
 * Moves the two leaves of a sliding door between closed and open positions in answer to the logic
 * component's messages. OnCollected records the closed positions, and OnAttached subscribes and
 * shows the current state. Ordinary messages run a joined pair of tweens, while the instant one
 * writes the positions directly. Both paths stop the running sequence first.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Slides the two leaves of an automatic door apart by the shift, each its own way.</summary>
public sealed class AutomaticSlidingDoorViewComponent : EntityViewComponent
{
    private const float SlideSeconds = 1f;

    private Vector3 leftClosed;
    private Vector3 rightClosed;
    private TweenSequence? sequence;

    public Transform? LeftDoorLeaf { get; set; }

    public Transform? RightDoorLeaf { get; set; }

    /// <summary>How far the left leaf moves when open (the right one moves the opposite way).</summary>
    public Vector3 LocalShift { get; set; }

    public override void OnCollected()
    {
        // Must run while the leaves stand closed, because every later position is computed from
        // these two. A missing leaf gets zero, which is never applied.
        leftClosed = LeftDoorLeaf?.LocalPosition ?? Vector3.Zero;
        rightClosed = RightDoorLeaf?.LocalPosition ?? Vector3.Zero;
    }

    public override void OnAttached()
    {
        Subscribe(AutomaticSlidingDoorLogicComponent.AutomaticSlidingDoorOpenMessage, _ => Slide(open: true));
        Subscribe(AutomaticSlidingDoorLogicComponent.AutomaticSlidingDoorCloseMessage, _ => Slide(open: false));
        Subscribe(AutomaticSlidingDoorLogicComponent.AutomaticSlidingDoorInstantOpenMessage, _ => Set(open: true));
        // Reads the state from the data, so the leaves are right even if the view was not yet
        // subscribed when the logic restored.
        Set(Entity!.GetDataComponent<DoorDataComponent>() is { IsOpen: true });
    }

    public override void OnDetached() => Stop();

    private Vector3 LeftAt(bool open) => open ? leftClosed + LocalShift : leftClosed;

    /// <summary>
    /// Subtracts the shift that LeftAt adds: with a shift of (-1, 0, 0), a left leaf closed at x =
    /// -0.5 opens to -1.5 and a right one at 0.5 opens to 1.5.
    /// </summary>
    private Vector3 RightAt(bool open) => open ? rightClosed - LocalShift : rightClosed;

    private void Slide(bool open)
    {
        // A sequence still running would keep moving the same leaves towards its old target.
        Stop();
        sequence = Tween.Sequence();
        if (LeftDoorLeaf != null)
        {
            sequence.Join(Eased(Tween.MoveLocal(LeftDoorLeaf, LeftAt(open), SlideSeconds), open));
        }

        if (RightDoorLeaf != null)
        {
            sequence.Join(Eased(Tween.MoveLocal(RightDoorLeaf, RightAt(open), SlideSeconds), open));
        }
    }

    // Opening eases in and out; closing keeps the tweens' own curve.
    private static Tween Eased(Tween tween, bool open) => open ? tween.SetEase(Ease.InOutQuad) : tween;

    private void Set(bool open)
    {
        Stop();
        if (LeftDoorLeaf != null)
        {
            LeftDoorLeaf.LocalPosition = LeftAt(open);
        }

        if (RightDoorLeaf != null)
        {
            RightDoorLeaf.LocalPosition = RightAt(open);
        }
    }

    private void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
