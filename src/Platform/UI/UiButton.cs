namespace Driftisle.Platform;

/// <summary>
/// Colours a widget by the button's state: normal, pressed while a touch holds it, disabled when
/// <see cref="IsEnabled"/> is off (which also stops it taking touches).
/// </summary>
public sealed class UiButton : Component, IUiEventHandler
{
    private bool enabledState = true;
    private bool pressed;
    private Color? normal;

    /// <summary>The widget to colour; none means the widget on the button's object.</summary>
    public UiWidget? TweenTarget { get; set; }

    /// <summary>The resting colour; taken from the widget when not set.</summary>
    public Color NormalColor
    {
        get => normal ?? Target?.Color ?? Color.White;
        set
        {
            normal = value;
            Apply();
        }
    }

    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public bool IsEnabled
    {
        get => enabledState;
        set
        {
            enabledState = value;
            UiCollider? collider = GetComponent<UiCollider>();
            if (collider != null)
            {
                collider.Enabled = value;
            }

            UiWidget? own = GetComponent<UiWidget>();
            if (own != null && collider == null)
            {
                own.IsHitTarget = value;
            }

            pressed = pressed && value;
            Apply();
        }
    }

    private UiWidget? Target => TweenTarget ?? GetComponent<UiWidget>();

    void IUiEventHandler.OnUiPress(bool down)
    {
        pressed = down && enabledState;
        Apply();
    }

    protected internal override void Awake()
    {
        normal ??= Target?.Color;
    }

    private void Apply()
    {
        UiWidget? target = Target;
        if (target != null)
        {
            target.Color = !enabledState ? DisabledColor : pressed ? PressedColor : NormalColor;
        }
    }
}
