namespace Driftisle.Platform;

/// <summary>
/// One 2D draw: a filled or vertically graded rectangle (<see cref="Color"/> at the top, <see cref="Color2"/> at the
/// bottom), a text at the rectangle's corner with its measured size, or a clip rectangle pushed or popped; or a
/// textured quad (<see cref="Source"/> pixels of <see cref="TexturePath"/> into the rectangle) or textured
/// <see cref="Triangle"/> (the rectangle is its bounds), tinted by <see cref="Color"/>; or a camera's <see cref="Target"/> picture stretched over the rectangle.
/// </summary>
public readonly record struct OverlayCommand(OverlayCommandKind Kind, Rect Rect, Color Color, Color Color2, string? Text = null, float PixelSize = 0f, string? TexturePath = null, Rect Source = default, OverlayTriangle Triangle = default, RenderTexture? Target = null);
