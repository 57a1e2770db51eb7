using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;

/// <summary>An area of the HUD into which no control may be dragged (its centre is kept out).</summary>
public sealed class UiCustomizableElementDeadzone : Component
{
    public UiWidget? Widget { get; private set; }

    /// <summary>Centred on the widget's local position with its size, in the space shared with the controls.</summary>
    public bool Contains(System.Numerics.Vector2 point)
    {
        if (Widget == null)
        {
            return false;
        }

        System.Numerics.Vector3 centre = Transform.LocalPosition;
        return Math.Abs(point.X - centre.X) <= Widget.Width / 2f && Math.Abs(point.Y - centre.Y) <= Widget.Height / 2f;
    }

    protected override void Awake() => Widget = GetComponent<UiWidget>();
}
