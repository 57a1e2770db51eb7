/*
 * Turns one folder of SVG drawings into an atlas texture and the JSON that says where each sprite
 * lies in it. Build reads the folder's AtlasSettings, has SvgRasterizer render each drawing,
 * bleeds colour into the clear pixels, and asks ShelfLayout for a place per cell. It then copies
 * the sprites into one pixel buffer and writes both files. The file names, sprites, cells and
 * places are parallel lists joined by index, so none may be reordered alone. Bad settings or
 * drawings that do not fit raise InvalidDataException before anything is written.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Driftisle.AtlasPacker;

/// <summary>
/// Packs the SVG files of one folder into "&lt;Folder&gt;.png" and "&lt;Folder&gt;.json". Each sprite's edge pixels
/// are repeated <see cref="Extrude"/> pixels outwards and cells keep <see cref="Gap"/> clear pixels between them,
/// so that filtering at a sprite's edge never samples a neighbour.
/// </summary>
internal static class AtlasBuilder
{
    public const int Extrude = 2;
    public const int Gap = 2;
    /// <summary>
    /// Goes only into the JSON's "texture" value, as in "Atlases/T"; the files themselves are
    /// written straight into the output folder.
    /// </summary>
    public const string TextureFolder = "Atlases";

    /// <summary>
    /// A pass reaches one pixel further, so colour spreads up to two pixels from the visible shape.
    /// </summary>
    private const int BleedPasses = 2;

    /// <summary>The file names written (or already up to date) in the output folder.</summary>
    public static IReadOnlyList<string> Build(string atlasDirectory, string outputDirectory)
    {
        // Without the trim, a path ending in a separator would give an empty name.
        string name = Path.GetFileName(Path.TrimEndingDirectorySeparator(atlasDirectory));
        AtlasSettings settings = AtlasSettings.Read(atlasDirectory);
        // The file system promises no order, so sorting by ordinal name keeps the output the same
        // from one machine to the next.
        List<string> files = Directory.EnumerateFiles(atlasDirectory, "*.svg", SearchOption.TopDirectoryOnly)
            .OrderBy(Path.GetFileName, StringComparer.Ordinal)
            .ToList();
        List<string> spriteNames = files.Select(Path.GetFileNameWithoutExtension).Select(n => n!).ToList();
        // A settings entry without a drawing is most likely a misspelt or removed sprite, so it
        // stops the build instead of being ignored.
        string? stray = settings.SpriteNames.FirstOrDefault(n => !spriteNames.Contains(n, StringComparer.Ordinal));
        if (stray != null)
        {
            throw new InvalidDataException(Path.Combine(atlasDirectory, AtlasSettings.FileName) + ": sprite '" + stray + "' has no " + stray + ".svg.");
        }

        var sprites = new List<(string Name, SpriteImage Image, int[] Border)>();
        for (int i = 0; i < files.Count; i++)
        {
            (SpriteImage image, float scaleX, float scaleY) = SvgRasterizer.Render(files[i], settings.SizeOf(spriteNames[i]));
            // Must come before CopyExtruded, so that the repeated edge pixels carry the bled
            // colour too.
            image.BleedColourIntoTransparency(BleedPasses);
            SpriteSettings s = settings.For(spriteNames[i]);
            // Borders are given in drawing units and stored in pixels, as left, bottom, right,
            // top: a left border of 10 at a scale of 1.5 becomes 15.
            int[] border = [Round(s.Left * scaleX), Round(s.Bottom * scaleY), Round(s.Right * scaleX), Round(s.Top * scaleY)];
            // Opposite borders may meet, leaving no middle, but not overlap.
            if (border[0] + border[2] > image.Width || border[1] + border[3] > image.Height)
            {
                throw new InvalidDataException(files[i] + ": the border is wider than the sprite.");
            }

            sprites.Add((spriteNames[i], image, border));
        }

        // A 64 x 64 sprite needs a cell of 64 + 4 + 2 = 70 each way. The gap is added once, and as
        // sprites sit at the cell's top left it ends up on the right and bottom.
        var cells = sprites.Select(s => (s.Image.Width + (2 * Extrude) + Gap, s.Image.Height + (2 * Extrude) + Gap)).ToList();
        (int width, int height, (int X, int Y)[] places) = ShelfLayout.Pack(cells);
        // A new array is all zeros, so whatever no sprite covers stays transparent.
        byte[] pixels = new byte[width * height * 4];
        for (int i = 0; i < sprites.Count; i++)
        {
            CopyExtruded(sprites[i].Image, pixels, width, places[i].X, places[i].Y);
        }

        Directory.CreateDirectory(outputDirectory);
        WriteIfChanged(Path.Combine(outputDirectory, name + ".png"), EncodePng(pixels, width, height));
        WriteIfChanged(Path.Combine(outputDirectory, name + ".json"), DescribeAtlas(name, width, height, sprites, places));
        // Both names are returned even when the files were left alone, because the caller deletes
        // the PNG and JSON files that are not named.
        return [name + ".png", name + ".json"];
    }

    private static int Round(float value) => (int)MathF.Round(value);

    // The cell's outer ring repeats the nearest edge pixel of the sprite.
    private static void CopyExtruded(SpriteImage image, byte[] target, int targetWidth, int cellX, int cellY)
    {
        for (int dy = -Extrude; dy < image.Height + Extrude; dy++)
        {
            // Clamping makes the ring: rows -2 and -1 read row 0, and the two rows past the end
            // read the last one. The image needs at least one pixel each way, or Math.Clamp
            // throws.
            int sy = Math.Clamp(dy, 0, image.Height - 1);
            for (int dx = -Extrude; dx < image.Width + Extrude; dx++)
            {
                int sx = Math.Clamp(dx, 0, image.Width - 1);
                int from = ((sy * image.Width) + sx) * 4;
                int to = (((cellY + Extrude + dy) * targetWidth) + cellX + Extrude + dx) * 4;
                Buffer.BlockCopy(image.Pixels, from, target, to, 4);
            }
        }
    }

    private static byte[] EncodePng(byte[] pixels, int width, int height)
    {
        // Unpremul matches how SpriteImage stores its pixels; with another alpha type Skia would
        // read the colours of half-transparent pixels wrongly.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKImage image = SKImage.FromPixelCopy(info, pixels) ?? throw new InvalidOperationException("Skia could not hold the atlas image.");
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("Skia could not encode the atlas image.");
        return data.ToArray();
    }

    // One sprite a line keeps the file short and its changes readable.
    private static byte[] DescribeAtlas(string name, int width, int height, List<(string Name, SpriteImage Image, int[] Border)> sprites, (int X, int Y)[] places)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"texture\": ").Append(Quote(TextureFolder + "/" + name)).Append(",\n");
        text.Append("  \"size\": [").Append(width).Append(", ").Append(height).Append("],\n");
        text.Append("  \"sprites\": {\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            (string spriteName, SpriteImage image, int[] border) = sprites[i];
            // The rect skips the extruded ring: a cell at (70, 0) gives a sprite at (72, 2), with
            // the image's own size.
            text.Append("    ").Append(Quote(spriteName)).Append(": {\"rect\": [")
                .Append(places[i].X + Extrude).Append(", ").Append(places[i].Y + Extrude).Append(", ")
                .Append(image.Width).Append(", ").Append(image.Height).Append("], \"border\": [")
                .Append(string.Join(", ", border)).Append("]}").Append(i + 1 < sprites.Count ? ",\n" : "\n");
        }

        text.Append("  }\n}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Adds the quotation marks and escapes what JSON does not allow in a string.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);

    // Unchanged files keep their time, so the copy to the program's folder skips them; a new file appears whole.
    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        // The temporary file lies in the same folder, so the move is a rename within one volume,
        // and the process id keeps two runs from sharing it.
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
