/*
 * Fills the laid-out screen rectangle with a colour already faded by inherited alpha.
 */
namespace Driftisle.Platform;

/// <summary>A filled rectangle.</summary>
public sealed class UiRectangle : UiWidget
{
    internal override void Draw(in UiDrawContext context) => context.Overlay.FillRect(context.Screen, context.Color);
}
