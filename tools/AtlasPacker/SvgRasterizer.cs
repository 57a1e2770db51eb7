using SkiaSharp;
using Svg.Skia;

namespace Driftisle.AtlasPacker;

/// <summary>Draws one SVG file into a bitmap of the asked pixel size.</summary>
internal static class SvgRasterizer
{
    /// <summary>The pixels, and the scale from the drawing's units to pixels on each axis.</summary>
    public static (SpriteImage Image, float ScaleX, float ScaleY) Render(string file, TargetSize size)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.Load(file) ?? throw new InvalidDataException(file + ": not a drawable SVG.");
        SKRect bounds = picture.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0))
        {
            throw new InvalidDataException(file + ": the drawing has no size; give the svg a width, height and viewBox.");
        }

        (int width, int height, float scaleX, float scaleY) = size.Resolve(bounds.Width, bounds.Height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scaleX, scaleY);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        byte[] pixels = new byte[width * height * 4];
        ReadOnlySpan<byte> source = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            source.Slice(y * bitmap.RowBytes, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
        }

        Unpremultiply(pixels);
        return (new SpriteImage(width, height, pixels), scaleX, scaleY);
    }

    // PNG stores straight alpha.
    private static void Unpremultiply(byte[] pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a is 0 or 255)
            {
                continue;
            }

            for (int c = 0; c < 3; c++)
            {
                pixels[i + c] = (byte)Math.Min(255, ((pixels[i + c] * 255) + (a / 2)) / a);
            }
        }
    }
}
