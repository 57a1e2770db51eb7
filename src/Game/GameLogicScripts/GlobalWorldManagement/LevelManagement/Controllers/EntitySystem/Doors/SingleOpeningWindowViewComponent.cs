/*
 * Moves one window part between its closed position and that position plus Shift. OnCollected must
 * record the closed position before OnAttached places the part. Later messages either slide it or
 * set it at once.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Slides a window's moving part by its shift when open.</summary>
public sealed class SingleOpeningWindowViewComponent : EntityViewComponent
{
    private const float SlideSeconds = 0.75f;

    private Vector3 closed;
    private Tween? tween;

    public Transform? MovingPart { get; set; }

    public Vector3 Shift { get; set; }

    public override void OnCollected() => closed = MovingPart?.LocalPosition ?? Vector3.Zero;

    public override void OnAttached()
    {
        Subscribe(SingleOpeningWindowLogicComponent.SingleOpeningWindowOpenMessage, _ => Slide(open: true));
        Subscribe(SingleOpeningWindowLogicComponent.SingleOpeningWindowCloseMessage, _ => Slide(open: false));
        Subscribe(SingleOpeningWindowLogicComponent.SingleOpeningWindowInstantOpenMessage, _ => Set(open: true));
        // Covers both states, so a part left shifted by earlier use returns to closed when this
        // window is shut.
        Set(Entity!.GetDataComponent<WindowDataComponent>() is { IsOpened: true });
    }

    public override void OnDetached() => Stop();

    /// <summary>
    /// Works from the recorded position, not the current one, so repeated or interrupted slides do
    /// not add up: closed at y = 1 with a shift of 0.5 opens at 1.5 each time.
    /// </summary>
    private Vector3 At(bool open) => open ? closed + Shift : closed;

    private void Slide(bool open)
    {
        Stop();
        if (MovingPart != null)
        {
            tween = Tween.MoveLocal(MovingPart, At(open), SlideSeconds);
        }
    }

    private void Set(bool open)
    {
        Stop();
        if (MovingPart != null)
        {
            MovingPart.LocalPosition = At(open);
        }
    }

    private void Stop()
    {
        tween?.Kill();
        tween = null;
    }
}
