using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A component that draws straight onto the screen each frame, over the whole interface: test read-outs and
/// the like, not game interface.</summary>
[Registered]
public abstract class ImmediateGuiBehaviour : Component
{
    /// <summary>Called once a frame after the interface is drawn; what it adds to the overlay lies on top. The screen
    /// size is in pixels.</summary>
    protected internal abstract void OnGui(OverlayDrawList overlay, Vector2 screenSize);
}
