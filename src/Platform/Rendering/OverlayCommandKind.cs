/*
 * Tags each OverlayCommand so its reader knows which fields matter.
 */
namespace Driftisle.Platform;

public enum OverlayCommandKind
{
    FillRect = 0,
    GradientRect = 1,
    Text = 2,
    PushClip = 3,
    PopClip = 4,
    Sprite = 5,
    TexturedTriangle = 6,
    RenderTexture = 7,
}
