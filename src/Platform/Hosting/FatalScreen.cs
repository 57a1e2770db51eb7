/*
 * Fills the overlay with a dark background, then lays out a title, the wrapped message and a
 * closing hint from top to bottom. GameHost calls it between update and render in each frame that
 * has a fatal error.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Covers the screen with a message when the game cannot go on.</summary>
public static class FatalScreen
{
    public static void Draw(OverlayDrawList overlay, Vector2 screen, string message)
    {
        overlay.FillRect(new Rect(0, 0, screen.X, screen.Y), new Color(0.08f, 0.05f, 0.06f));
        // Sizes follow the screen height down to a readable minimum: 1080 gives a title of 67.5
        // and a body of 30, while 320 gives 24 and 16.
        float title = MathF.Max(24f, screen.Y / 16f);
        float body = MathF.Max(16f, screen.Y / 36f);
        float margin = screen.X * 0.08f;
        float y = screen.Y * 0.3f;
        overlay.Text("Driftisle cannot start", new Vector2(margin, y), title, new Color(0.95f, 0.45f, 0.4f));
        y += title * 1.8f;
        foreach (string line in Wrap(overlay, message, body, screen.X - (2 * margin)))
        {
            overlay.Text(line, new Vector2(margin, y), body, new Color(0.92f, 0.92f, 0.92f));
            y += body * 1.4f;
        }

        overlay.Text("Details are in the log. Close the window to quit.", new Vector2(margin, y + body), body * 0.8f, new Color(0.6f, 0.6f, 0.65f));
    }

    private static IEnumerable<string> Wrap(OverlayDrawList overlay, string text, float size, float width)
    {
        string line = string.Empty;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            // A word wider than the line is kept whole on its own line; the length check stops an
            // empty line coming out before it.
            if (line.Length > 0 && overlay.MeasureText(candidate, size).X > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        if (line.Length > 0)
        {
            yield return line;
        }
    }
}
