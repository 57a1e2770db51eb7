using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Text in the TTF font at a size in UI units, aligned in its rectangle, optionally wrapped at its width and
/// shrunk to fit, with "[rrggbb]…[-]" colour markup. With a <see cref="Key"/> it shows that key's localised text
/// and follows language changes.
/// </summary>
public sealed class UiLabel : UiWidget
{
    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    private const float SmallestShrink = 0.25f;

    private string text = string.Empty;
    private string? key;
    private List<UiTextLayout.Line> lines = new();
    private LayoutStamp? laidOutFor;
    private float printedFontSize;
    private float fontSize = 32f;
    private UiPivot alignment = UiPivot.Center;
    private bool wrap;
    private UiLabelOverflow overflow;
    private bool supportMarkup = true;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(text, value, StringComparison.Ordinal))
            {
                text = value;
                MarkLayoutDirty();
            }
        }
    }

    /// <summary>A localisation key; setting one shows its text now and again whenever the language changes.</summary>
    public string? Key
    {
        get => key;
        set
        {
            key = value;
            Relabel();
        }
    }

    /// <summary>Height of the text in UI units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayoutValue(ref fontSize, value);
    }

    /// <summary>Where the text block sits in the rectangle, and how each line aligns.</summary>
    public UiPivot Alignment
    {
        get => alignment;
        set => SetLayoutValue(ref alignment, value);
    }

    /// <summary>Breaks lines at the widget's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetLayoutValue(ref wrap, value);
    }

    public UiLabelOverflow Overflow
    {
        get => overflow;
        set => SetLayoutValue(ref overflow, value);
    }

    /// <summary>Reads "[rrggbb]" and "[-]" as colours rather than text.</summary>
    public bool SupportMarkup
    {
        get => supportMarkup;
        set => SetLayoutValue(ref supportMarkup, value);
    }

    /// <summary>The text without markup.</summary>
    public string PlainText => SupportMarkup ? UiMarkup.Strip(text) : text;

    /// <summary>The lines as last laid out, without markup.</summary>
    public IReadOnlyList<string> Lines => lines.Select(l => l.Text).ToList();

    /// <summary>The font size the text was last drawn at: below <see cref="FontSize"/> when shrunk.</summary>
    public float PrintedFontSize => printedFontSize;

    /// <summary>The size of the laid-out text block in UI units.</summary>
    public Vector2 PrintedSize => UiTextLayout.BlockSize(lines, printedFontSize, printedFontSize * LineSpacing);

    /// <summary>The end of the text in the widget's local space, where a caret goes.</summary>
    internal Vector2 EndOfText
    {
        get
        {
            float step = printedFontSize * LineSpacing;
            Vector2 origin = BlockOrigin();
            UiTextLayout.Line? last = lines.Count > 0 ? lines[^1] : null;
            float x = origin.X + LineOffset(last?.Width ?? 0f) + (last?.Width ?? 0f);
            float y = origin.Y - ((Math.Max(1, lines.Count) - 1) * step) - (printedFontSize * 0.5f);
            return new Vector2(x, y);
        }
    }

    /// <summary>Shows the current language's text of the key again; nothing without a key.</summary>
    public void Relabel()
    {
        if (!string.IsNullOrEmpty(key))
        {
            Text = Localization.Get(key);
        }
    }

    /// <summary>Lays the text out with the host's font metrics now (done before every draw anyway).</summary>
    public void UpdateLayout() => PrepareLayout(GameObject.Engine.Overlay.TextMeasurer);

    internal override void PrepareLayout(ITextMeasurer measurer)
    {
        if (laidOutFor == Stamp(measurer))
        {
            return;
        }

        List<(string, Color?)> spans = SupportMarkup ? UiMarkup.Parse(text) : new List<(string, Color?)> { (text, null) };
        float size = FontSize;
        bool wrap = Wrap && Overflow != UiLabelOverflow.ResizeFreely;
        lines = UiTextLayout.Layout(spans, size, wrap ? Width : 0f, measurer);
        if (Overflow == UiLabelOverflow.Shrink)
        {
            while (size > FontSize * SmallestShrink && !Fits(UiTextLayout.BlockSize(lines, size, size * LineSpacing)))
            {
                size *= 0.92f;
                lines = UiTextLayout.Layout(spans, size, wrap ? Width : 0f, measurer);
            }
        }

        printedFontSize = size;
        Vector2 block = UiTextLayout.BlockSize(lines, size, size * LineSpacing);
        if (Overflow == UiLabelOverflow.ResizeFreely)
        {
            Size = block;
        }
        else if (Overflow == UiLabelOverflow.ResizeHeight)
        {
            Height = block.Y;
        }

        // After any resize, so the new size does not cause a second layout.
        laidOutFor = Stamp(measurer);
    }

    internal override void Draw(in UiDrawContext context)
    {
        if (lines.Count == 0 || printedFontSize <= 0f)
        {
            return;
        }

        float ppu = context.PixelsPerUnit;
        float step = printedFontSize * LineSpacing;
        Vector2 origin = BlockOrigin();
        Rect local = LocalRect;
        for (int i = 0; i < lines.Count; i++)
        {
            UiTextLayout.Line line = lines[i];
            float top = origin.Y - (i * step);
            float left = origin.X + LineOffset(line.Width);
            foreach (UiTextLayout.Run run in line.Runs)
            {
                if (string.IsNullOrWhiteSpace(run.Text))
                {
                    continue;
                }

                Color color = run.Color is Color own ? own.WithAlpha(own.A * context.Alpha) : context.Color;
                var at = new Vector2(context.Screen.X + ((left + run.X - local.X) * ppu), context.Screen.Y + ((local.YMax - top) * ppu));
                context.Overlay.Text(run.Text, at, printedFontSize * ppu, color);
            }
        }
    }

    protected internal override void OnEnable()
    {
        Localization.LanguageChanged += OnLanguageChanged;
        Relabel();
    }

    protected internal override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => Relabel();

    private LayoutStamp Stamp(ITextMeasurer measurer) => new(text, FontSize, Width, Height, Wrap, Overflow, SupportMarkup, measurer);

    private bool Fits(Vector2 block) => block.X <= Width + 0.5f && block.Y <= Height + 0.5f;

    /// <summary>The top-left corner of the text block in local space.</summary>
    private Vector2 BlockOrigin()
    {
        Rect local = LocalRect;
        Vector2 align = UiLayout.PivotOffset(Alignment);
        Vector2 block = PrintedSize;
        return new Vector2(local.X, local.YMax - ((1f - align.Y) * (local.Height - block.Y)));
    }

    private float LineOffset(float lineWidth) => UiLayout.PivotOffset(Alignment).X * (Width - lineWidth);

    /// <summary>What the last layout was made for; a label whose stamp is unchanged keeps its lines.</summary>
    private readonly record struct LayoutStamp(string Text, float FontSize, float Width, float Height, bool Wrap, UiLabelOverflow Overflow, bool Markup, ITextMeasurer Measurer);
}
