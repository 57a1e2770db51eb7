/*
 * Turns coloured text into positioned runs grouped in lines, and measures the resulting block.
 * Layout cuts each span into tokens, measures them, and appends them to an open line whose running
 * width is x; closing a line trims it, joins its neighbouring runs of equal colour and resets x.
 * Words wider than a whole line are first cut into pieces that fit. Nothing is kept between calls,
 * and BlockSize works on the lines that Layout returned.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Breaks coloured runs into lines: at '\n', and at spaces (or inside a word too long for a line) when wrapping.</summary>
internal static class UiTextLayout
{
    /// <summary>
    /// A maxWidth of 0 or less turns wrapping off, leaving only '\n' to end lines. The last line is
    /// closed unconditionally, so even empty input yields one empty line.
    /// </summary>
    public static List<Line> Layout(List<(string Text, Color? Color)> spans, float size, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<Line>();
        var current = new List<Run>();
        float x = 0f;

        void Break()
        {
            // Spaces at the end of a wrapped line take no room.
            while (current.Count > 0 && string.IsNullOrWhiteSpace(current[^1].Text))
            {
                x -= current[^1].Width;
                current.RemoveAt(current.Count - 1);
            }

            lines.Add(new Line(Merge(current), MathF.Max(0f, x)));
            current = new List<Run>();
            x = 0f;
        }

        void Add(string text, Color? color, float width)
        {
            current.Add(new Run(text, color, x, width));
            x += width;
        }

        foreach ((string text, Color? color) in spans)
        {
            foreach (string token in Tokens(text))
            {
                if (token == "\n")
                {
                    Break();
                    continue;
                }

                bool space = token[0] == ' ';
                // With wrapping on, spaces that would open any line after the first are dropped,
                // also after '\n'; the first line keeps its indent.
                if (space && current.Count == 0 && lines.Count > 0 && maxWidth > 0f)
                {
                    continue;
                }

                float width = Measure(measurer, token, size);
                // Spaces never cause a wrap themselves: they may overhang the limit, and Break
                // trims them if the line ends there.
                if (maxWidth > 0f && !space && x + width > maxWidth)
                {
                    if (current.Count > 0)
                    {
                        Break();
                    }

                    // The last piece leaves its line open, so following text continues beside it.
                    if (width > maxWidth)
                    {
                        // A word wider than the line (or text without spaces) breaks between characters.
                        foreach (string piece in Split(token, size, maxWidth, measurer))
                        {
                            float w = Measure(measurer, piece, size);
                            if (current.Count > 0 && x + w > maxWidth)
                            {
                                Break();
                            }

                            Add(piece, color, w);
                        }

                        continue;
                    }
                }

                Add(token, color, width);
            }
        }

        Break();
        return lines;
    }

    public static float Measure(ITextMeasurer measurer, string text, float size) => text.Length == 0 ? 0f : measurer.Measure(text, size).X;

    /// <summary>
    /// Yields "\n", runs of spaces and runs of other characters: "a  b\r\n" gives "a", "  ", "b",
    /// "\n". Spans are tokenized separately, so a word that changes colour midway can wrap at the
    /// change.
    /// </summary>
    private static IEnumerable<string> Tokens(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\r')
            {
                i++;
                continue;
            }

            if (c == '\n')
            {
                yield return "\n";
                i++;
                continue;
            }

            int start = i;
            bool space = c == ' ';
            while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ') == space)
            {
                i++;
            }

            yield return text[start..i];
        }
    }

    /// <summary>
    /// Cuts between text elements, so surrogate pairs and combining marks stay whole. With elements
    /// 10 wide and maxWidth 25, "abcde" gives "ab", "cd", "e". Each piece holds at least one
    /// element, even one wider than the limit, which guarantees progress.
    /// </summary>
    private static IEnumerable<string> Split(string word, float size, float maxWidth, ITextMeasurer measurer)
    {
        int start = 0;
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(word);
        int lastEnd = 0;
        while (elements.MoveNext())
        {
            int end = elements.ElementIndex + ((string)elements.Current).Length;
            if (lastEnd > start && Measure(measurer, word[start..end], size) > maxWidth)
            {
                yield return word[start..lastEnd];
                start = lastEnd;
            }

            lastEnd = end;
        }

        if (start < word.Length)
        {
            yield return word[start..];
        }
    }

    /// <summary>
    /// A joined run keeps the first run's X and sums the widths without measuring again.
    /// </summary>
    private static List<Run> Merge(List<Run> runs)
    {
        var merged = new List<Run>();
        foreach (Run run in runs)
        {
            if (merged.Count > 0 && merged[^1].Color == run.Color)
            {
                Run last = merged[^1];
                merged[^1] = last with { Text = last.Text + run.Text, Width = last.Width + run.Width };
            }
            else
            {
                merged.Add(run);
            }
        }

        return merged;
    }

    public readonly record struct Run(string Text, Color? Color, float X, float Width);

    public sealed record Line(List<Run> Runs, float Width)
    {
        public string Text => string.Concat(Runs.Select(r => r.Text));
    }

    /// <summary>
    /// The last line adds size rather than a full step: 3 lines at step 20 and size 16 are 56 high.
    /// </summary>
    public static Vector2 BlockSize(List<Line> lines, float size, float lineStep)
    {
        float width = 0f;
        foreach (Line line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return new Vector2(width, lines.Count == 0 ? 0f : ((lines.Count - 1) * lineStep) + size);
    }
}
