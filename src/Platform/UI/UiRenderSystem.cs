using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Lays out the widgets of every active UI root on the screen and adds them to the overlay draw list,
/// lowest depth first. Runs headless too, so layouts can be checked without a window.
/// </summary>
public sealed class UiRenderSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly List<(UiWidget Widget, Rect Rect, float Alpha, int Order)> visible = new();

    public UiRenderSystem(Engine engine) => this.engine = engine;

    public override int Order => 100;

    /// <summary>Where a widget was drawn in the last frame, in screen pixels from the top left.</summary>
    public bool TryGetScreenRect(UiWidget widget, out Rect rect)
    {
        foreach (var entry in visible)
        {
            if (entry.Widget == widget)
            {
                rect = entry.Rect;
                return true;
            }
        }

        rect = default;
        return false;
    }

    public override void LateUpdate(float dt)
    {
        visible.Clear();
        Vector2 screen = engine.Input.ScreenSize;
        foreach (UiRoot root in UiRoot.List)
        {
            Collect(root.Transform, new Rect(0, 0, screen.X, screen.Y), 1f);
        }

        visible.Sort((a, b) => a.Widget.Depth != b.Widget.Depth ? a.Widget.Depth.CompareTo(b.Widget.Depth) : a.Order.CompareTo(b.Order));
        foreach (var (widget, rect, alpha, _) in visible)
        {
            Draw(widget, rect, alpha, screen.Y / Math.Max(1, RootOf(widget)?.ManualHeight ?? 1080));
        }
    }

    private static UiRoot? RootOf(UiWidget widget) => widget.GetComponentInParent<UiRoot>();

    private void Collect(Transform node, Rect parentRect, float parentAlpha)
    {
        foreach (Transform child in node.Children)
        {
            GameObject go = child.GameObject;
            if (!go.ActiveSelf)
            {
                continue;
            }

            Rect rect = parentRect;
            float alpha = parentAlpha;
            UiWidget? widget = go.GetComponent<UiWidget>();
            if (widget != null && widget.Enabled)
            {
                Vector4 a = widget.Area;

                // Areas are measured from the bottom left; the overlay counts pixels from the top left.
                rect = new Rect(
                    parentRect.X + (a.X * parentRect.Width),
                    parentRect.Y + ((1f - a.Y - a.W) * parentRect.Height),
                    a.Z * parentRect.Width,
                    a.W * parentRect.Height);
                alpha *= widget.Alpha;
                visible.Add((widget, rect, alpha, visible.Count));
            }

            Collect(child, rect, alpha);
        }
    }

    private void Draw(UiWidget widget, Rect rect, float alpha, float scale)
    {
        OverlayDrawList overlay = engine.Overlay;
        Color color = widget.Color.WithAlpha(widget.Color.A * alpha);
        switch (widget)
        {
            case UiRectangle:
                overlay.FillRect(rect, color);
                break;
            case UiProgressBar bar:
                overlay.FillRect(rect, bar.BackgroundColor.WithAlpha(bar.BackgroundColor.A * alpha));
                overlay.FillRect(rect with { Width = rect.Width * bar.Value }, color);
                break;
            case UiLabel label when label.Text.Length > 0:
                float pixels = label.FontSize * scale;
                Vector2 size = overlay.MeasureText(label.Text, pixels);
                overlay.Text(label.Text, new Vector2(rect.Center.X - (size.X * 0.5f), rect.Center.Y - (size.Y * 0.5f)), pixels, color);
                break;
        }
    }
}
