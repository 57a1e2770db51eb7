using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.Tooltips;

/// <summary>
/// A small widget that fades in above a point and describes a model object. It is kept whole on screen: placed
/// above its point, it is pushed back inside the screen where it would stick out, and dropped below the point
/// when there is no room above.
/// </summary>
public class UIbaseTooltip : UiBaseWidgetView
{
    public const float FadeSeconds = 0.2f;

    /// <summary>Space kept between the tooltip and the screen's edge, in UI units.</summary>
    public const float ScreenMargin = 8f;

    public UiWidget? Widget { get; private set; }

    public UiTooltipType TooltipType { get; private set; }

    public virtual void SetModel(UiTooltipType type, object? model) => TooltipType = type;

    /// <summary>Sits above the world point, inside the screen.</summary>
    public void SetPosition(Vector3 worldPosition)
    {
        Transform.Position = worldPosition;
        if (Widget == null)
        {
            return;
        }

        float lift = MathF.Round(Widget.Height / 1.5f);
        Transform.LocalPosition += new Vector3(0f, lift, 0f);
        KeepInsideScreen(lift);
    }

    protected override void OnInitialized() => Widget = GetComponent<UiWidget>() ?? RootObject.GetComponent<UiWidget>();

    protected override void OnShow()
    {
        if (Widget != null)
        {
            Tween.Alpha(Widget, 1f, FadeSeconds);
        }
    }

    protected override void OnHide()
    {
        if (Widget != null)
        {
            Tween.Alpha(Widget, 0f, FadeSeconds);
        }
    }

    private void KeepInsideScreen(float lift)
    {
        UiRoot? root = Widget!.Root;
        if (root == null)
        {
            return;
        }

        Vector2 half = (root.Size * 0.5f) - new Vector2(ScreenMargin);
        Rect r = Widget.RootRect;
        if (r.YMax > half.Y)
        {
            // No room above the point: below it instead.
            Transform.LocalPosition -= new Vector3(0f, 2f * lift, 0f);
            r = Widget.RootRect;
        }

        float dx = r.X < -half.X ? -half.X - r.X : r.XMax > half.X ? half.X - r.XMax : 0f;
        float dy = r.Y < -half.Y ? -half.Y - r.Y : r.YMax > half.Y ? half.Y - r.YMax : 0f;
        if (dx != 0f || dy != 0f)
        {
            Transform.Position += new Vector3(dx, dy, 0f) * RootScale(root);
        }
    }

    /// <summary>World units per root unit, for moving by root-space amounts.</summary>
    private static float RootScale(UiRoot root) => root.Transform.LossyScale.Y == 0f ? 1f : root.Transform.LossyScale.Y;
}
