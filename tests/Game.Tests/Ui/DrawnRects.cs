using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>Where the last layout drew widgets and texts, in overlay pixels (from the top left, Y down).</summary>
internal static class DrawnRects
{
    public static Rect Of(GameBoot boot, UiWidget widget)
    {
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetScreenRect(widget, out Rect rect), widget.GameObject.Name + " is not drawn");
        return rect;
    }

    /// <summary>The block the label's text is printed in, inside the label's own rectangle.</summary>
    public static Rect Text(GameBoot boot, UiLabel label)
    {
        Rect box = Of(boot, label);
        label.UpdateLayout();
        float ppu = box.Width / label.Width;
        Vector2 printed = label.PrintedSize * ppu;
        Vector2 align = UiLayout.PivotOffset(label.Alignment);
        return new Rect(box.X + (align.X * (box.Width - printed.X)), box.Y + ((1f - align.Y) * (box.Height - printed.Y)), printed.X, printed.Y);
    }

    /// <summary>True when the two meet in less than half a pixel either way.</summary>
    public static bool Apart(Rect a, Rect b)
    {
        Rect overlap = a.Intersect(b);
        return overlap.Width < 0.5f || overlap.Height < 0.5f;
    }

    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
