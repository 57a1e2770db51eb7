/*
 * Runs once in Awake and moves the left, right and bottom anchors of the widget on the same object
 * inwards when the screen is wider than WideAspect; the top anchor is left alone.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>On very wide screens (notches, rounded corners) pulls the widget in from the sides and the bottom.</summary>
public sealed class WidgetSizeToSafeArea : Component
{
    public const float WideAspect = 2.1f;
    public const float SideInset = 130f;
    public const float BottomInset = 22f;

    protected override void Awake()
    {
        UiWidget? widget = GetComponent<UiWidget>();
        var screen = GameObject.Engine.Input.ScreenSize;
        // Testing the height first keeps the division from a zero height. For example, 2400x1080
        // gives about 2.22 and is inset, while 1920x1080 gives about 1.78 and is not.
        if (widget == null || screen.Y <= 0f || screen.X / screen.Y <= WideAspect)
        {
            return;
        }

        widget.LeftAnchor = WithAbsolute(widget.LeftAnchor, 0f, SideInset);
        widget.RightAnchor = WithAbsolute(widget.RightAnchor, 1f, -SideInset);
        widget.BottomAnchor = WithAbsolute(widget.BottomAnchor, 0f, BottomInset);
        widget.UpdateAnchors();
    }

    private static UiAnchor WithAbsolute(UiAnchor? anchor, float relative, float absolute)
    {
        if (anchor == null)
        {
            return new UiAnchor(relative, absolute);
        }

        // An existing anchor keeps its own relative value; the relative argument counts only when
        // the anchor is missing.
        anchor.Absolute = absolute;
        return anchor;
    }
}
