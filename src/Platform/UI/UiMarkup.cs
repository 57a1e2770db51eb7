/*
 * Splits label text into coloured runs in one pass from left to right, buffering characters until
 * a valid tag or the end flushes them; brackets that form no valid tag stay as text.
 */
namespace Driftisle.Platform;

/// <summary>Label colour markup: "[rrggbb]" or "[rrggbbaa]" starts a colour, "[-]" returns to the one before.</summary>
internal static class UiMarkup
{
    /// <summary>The text as runs of one colour each; null means the label's own colour.</summary>
    public static List<(string Text, Color? Color)> Parse(string text)
    {
        var runs = new List<(string, Color?)>();
        var stack = new Stack<Color?>();
        Color? current = null;
        var buffer = new System.Text.StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[')
            {
                int close = text.IndexOf(']', i + 1);
                // Without a closing bracket the tag is empty and the '[' is kept as text; in
                // "[[-]" the first bracket stays and the second opens the tag.
                string tag = close > i ? text.Substring(i + 1, close - i - 1) : string.Empty;
                Color? next = null;
                bool pop = tag == "-";
                bool push = !pop && (tag.Length == 6 || tag.Length == 8) && Color.TryParseHtml(tag, out Color parsed) && (next = parsed) != null;
                if (pop || push)
                {
                    // Must come before the colour changes, as the buffered text belongs to the old
                    // one.
                    Flush(runs, buffer, current);
                    if (push)
                    {
                        stack.Push(current);
                        current = next;
                    }
                    else
                    {
                        // A surplus "[-]" is still consumed and gives the label's own colour.
                        current = stack.Count > 0 ? stack.Pop() : null;
                    }

                    i = close + 1;
                    continue;
                }
            }

            buffer.Append(text[i]);
            i++;
        }

        Flush(runs, buffer, current);
        return runs;
    }

    /// <summary>
    /// Goes through Parse, so it removes exactly the tags that Parse acts on.
    /// </summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static void Flush(List<(string, Color?)> runs, System.Text.StringBuilder buffer, Color? color)
    {
        // Adjacent tags therefore add no empty run.
        if (buffer.Length > 0)
        {
            runs.Add((buffer.ToString(), color));
            buffer.Clear();
        }
    }
}
