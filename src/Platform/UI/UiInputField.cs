using System.Globalization;
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A box the player types into: a press gives it the focus, the frame's typed text goes in (backspace deletes,
/// Return submits and lets go of the focus), shown by its <see cref="Label"/> with a blinking caret.
/// </summary>
public sealed class UiInputField : UiWidget, IUiEventHandler
{
    private const double BlinkPeriod = 1.0;

    private string value = string.Empty;

    public UiInputField()
    {
        IsHitTarget = true;
    }

    /// <summary>The label that shows the text; usually a child.</summary>
    public UiLabel? Label { get; set; }

    public string Value
    {
        get => value;
        set
        {
            string next = Limit(value ?? string.Empty);
            if (next == this.value)
            {
                return;
            }

            this.value = next;
            ShowText();
            Changed?.Invoke(next);
        }
    }

    /// <summary>Shown while the field is empty and not focused.</summary>
    public string DefaultText { get; set; } = string.Empty;

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = Color.White;

    public bool IsFocused => UiInput.For(GameObject.Engine).SelectedObject == GameObject;

    public event Action<string>? Changed;

    /// <summary>Raised with the text when Return is typed.</summary>
    public event Action<string>? Submitted;

    public void Focus() => UiInput.For(GameObject.Engine).SelectedObject = GameObject;

    public void Unfocus()
    {
        UiInput input = UiInput.For(GameObject.Engine);
        if (input.SelectedObject == GameObject)
        {
            input.SelectedObject = null;
        }
    }

    void IUiEventHandler.OnUiSelect(bool selected) => ShowText();

    internal override void Draw(in UiDrawContext context)
    {
        context.Overlay.FillRect(context.Screen, context.Color);
        if (!IsFocused || Label == null || context.Time % BlinkPeriod >= BlinkPeriod * 0.5)
        {
            return;
        }

        UiRoot? root = Root;
        if (root == null)
        {
            return;
        }

        Vector2 end = Label.EndOfText;
        float size = Label.PrintedFontSize;
        var caret = new Rect(end.X, end.Y - (size * 0.5f), MathF.Max(2f, size * 0.08f), size);
        Rect screen = root.RootToOverlay(UiLayout.ToRoot(Label.Transform, caret, root));
        context.Overlay.FillRect(screen, CaretColor.WithAlpha(CaretColor.A * context.Alpha));
    }

    protected internal override void Start() => ShowText();

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        string typed = GameObject.Engine.Input.TypedText;
        if (typed.Length == 0)
        {
            return;
        }

        string text = value;
        bool submit = false;
        foreach (char c in typed)
        {
            if (c == '\b')
            {
                text = DropLast(text);
            }
            else if (c is '\n' or '\r')
            {
                submit = true;
                break;
            }
            else if (!char.IsControl(c))
            {
                text += c;
            }
        }

        Value = text;
        if (submit)
        {
            Unfocus();
            Submitted?.Invoke(value);
        }
    }

    private static string DropLast(string text)
    {
        if (text.Length == 0)
        {
            return text;
        }

        int[] starts = StringInfo.ParseCombiningCharacters(text);
        return text[..starts[^1]];
    }

    private string Limit(string text)
    {
        if (CharacterLimit <= 0)
        {
            return text;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements <= CharacterLimit ? text : info.SubstringByTextElements(0, CharacterLimit);
    }

    private void ShowText()
    {
        if (Label == null)
        {
            return;
        }

        // Typed brackets are text, not colour markup.
        Label.SupportMarkup = false;
        Label.Text = value.Length > 0 || IsFocused ? value : DefaultText;
    }
}
