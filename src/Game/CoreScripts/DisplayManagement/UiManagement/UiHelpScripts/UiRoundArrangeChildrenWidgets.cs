/*
 * Spreads the direct child widgets around a circle on start, on enable and when Relayout is
 * called. The child list is refilled on each run, so children added since the last one take part.
 * Without a widget of its own or a child widget, nothing moves.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Places the child widgets evenly on a circle around the centre of its own widget.</summary>
public sealed class UiRoundArrangeChildrenWidgets : Component
{
    // Kept as the assets were tuned: a full turn is taken as 6.28 radians.
    private const float FullTurn = 6.28f;

    private readonly List<UiWidget> children = new();

    /// <summary>
    /// Added to the radius: a negative value draws the circle inwards from the shorter side, a
    /// positive one pushes it out.
    /// </summary>
    public int OffsetFromSideInPixels { get; set; }

    public void Relayout()
    {
        children.Clear();
        foreach (Transform child in Transform.Children)
        {
            UiWidget? widget = child.GameObject.GetComponent<UiWidget>();
            if (widget != null)
            {
                children.Add(widget);
            }
        }

        UiWidget? own = GetComponent<UiWidget>();
        if (children.Count == 0 || own == null)
        {
            return;
        }

        Vector2 centre = own.LocalRect.Center;
        // A 200 by 100 widget with an offset of -10 has a radius of 40. Four children are then
        // 1.57 radians apart, the first at +X from the centre and the second at about +Y.
        float radius = (MathF.Min(own.Width, own.Height) / 2f) + OffsetFromSideInPixels;
        float step = FullTurn / children.Count;
        for (int i = 0; i < children.Count; i++)
        {
            float angle = i * step;
            Transform t = children[i].Transform;
            t.LocalPosition = new Vector3(centre.X + (MathF.Cos(angle) * radius), centre.Y + (MathF.Sin(angle) * radius), t.LocalPosition.Z);
        }
    }

    protected override void Start() => Relayout();

    protected override void OnEnable() => Relayout();
}
