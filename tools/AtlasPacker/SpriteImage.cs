/*
 * Holds one rendered sprite and prepares its clear pixels for filtering. AtlasBuilder calls
 * BleedColourIntoTransparency once per image, then copies Pixels into the atlas. The array given
 * to the constructor is kept, not copied, so bleeding changes it in place.
 */
namespace Driftisle.AtlasPacker;

/// <summary>A sprite's pixels: RGBA, 8 bits each, not premultiplied, rows top to bottom.</summary>
internal sealed class SpriteImage
{
    public SpriteImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours (alpha stays 0), so that bilinear
    /// sampling at a shape's edge blends towards the shape's colour rather than towards black.
    /// </summary>
    public void BleedColourIntoTransparency(int passes)
    {
        // Marks the pixels whose colour may be passed on: at first those with any alpha, later the
        // ones filled in by earlier passes.
        var filled = new bool[Width * Height];
        for (int i = 0; i < filled.Length; i++)
        {
            filled[i] = Pixels[(i * 4) + 3] != 0;
        }

        // New colours wait here until the whole image is scanned. Written at once, they would feed
        // later pixels of the same pass, and colour would run on in scan order instead of
        // spreading one pixel per pass.
        var next = new List<(int Index, byte R, byte G, byte B)>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    int index = (y * Width) + x;
                    if (filled[index])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // Counts up to eight neighbours, leaving out the pixel itself and
                            // whatever lies outside the image.
                            if ((dx != 0 || dy != 0) && nx >= 0 && ny >= 0 && nx < Width && ny < Height && filled[(ny * Width) + nx])
                            {
                                int p = ((ny * Width) + nx) * 4;
                                r += Pixels[p];
                                g += Pixels[p + 1];
                                b += Pixels[p + 2];
                                n++;
                            }
                        }
                    }

                    if (n > 0)
                    {
                        // The plain average, rounded down: neighbours of 255 and 0 give 127. A
                        // pixel without filled neighbours waits for a later pass or keeps its
                        // colour.
                        next.Add((index, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    }
                }
            }

            foreach ((int index, byte r, byte g, byte b) in next)
            {
                Pixels[index * 4] = r;
                Pixels[(index * 4) + 1] = g;
                Pixels[(index * 4) + 2] = b;
                // Lets the next pass spread from here: a single visible pixel colours a 3 x 3
                // block after one pass and 5 x 5 after two.
                filled[index] = true;
            }
        }
    }
}
