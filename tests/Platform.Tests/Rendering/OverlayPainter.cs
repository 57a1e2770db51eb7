using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

/// <summary>Draws one rectangle into the overlay every frame.</summary>
internal sealed class OverlayPainter : Component
{
    protected internal override void Update() => GameObject.Engine.Overlay.FillRect(new Rect(1, 2, 3, 4), Color.Red);
}
