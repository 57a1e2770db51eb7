/*
 * Finds a place for each sprite cell in one texture with power-of-two sides. Pack tries widths
 * from 16 to MaxSide and keeps the best result of TryPack, which fills rows from left to right at
 * one width and reports the height that takes.
 */
namespace Driftisle.AtlasPacker;

/// <summary>
/// Places boxes in rows (tallest first) in the smallest power-of-two texture that holds them; the same boxes
/// always give the same places.
/// </summary>
internal static class ShelfLayout
{
    public const int MaxSide = 4096;

    /// <summary>The texture size and each box's top-left corner, in the order given.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> boxes)
    {
        (int Width, int Height, (int X, int Y)[] Places)? best = null;
        for (int width = 16; width <= MaxSide; width *= 2)
        {
            // The smallest area wins, then the squarer shape, then the narrower one. Four 70 x 70
            // boxes need 128 x 512, 256 x 256 or 512 x 128, all the same area, so 256 x 256 is
            // kept.
            if (TryPack(boxes, width, out int height, out (int X, int Y)[] places)
                && (best == null || (long)width * height < (long)best.Value.Width * best.Value.Height
                    || ((long)width * height == (long)best.Value.Width * best.Value.Height && Math.Abs(width - height) < Math.Abs(best.Value.Width - best.Value.Height))))
            {
                best = (width, height, places);
            }
        }

        return best ?? throw new InvalidDataException("the sprites do not fit in a " + MaxSide + " x " + MaxSide + " texture.");
    }

    private static bool TryPack(IReadOnlyList<(int Width, int Height)> boxes, int width, out int height, out (int X, int Y)[] places)
    {
        places = new (int X, int Y)[boxes.Count];
        height = 0;
        // Sorts indexes rather than boxes, so that places can be filled in the caller's order; the
        // index settles ties.
        int[] order = Enumerable.Range(0, boxes.Count)
            .OrderByDescending(i => boxes[i].Height)
            .ThenByDescending(i => boxes[i].Width)
            .ThenBy(i => i)
            .ToArray();
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            (int w, int h) = boxes[i];
            if (w > width)
            {
                return false;
            }

            // The row is full, so the next starts below its tallest box.
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }

            places[i] = (x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        int used = y + shelf;
        // Doubles until the rows fit: 140 used gives 256, and no boxes at all give 16.
        height = 16;
        while (height < used)
        {
            height *= 2;
        }

        return height <= MaxSide;
    }
}
