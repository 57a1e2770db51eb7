using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The root of a widget tree laid out on a virtual canvas <see cref="ManualHeight"/> units high; the width follows
/// the screen's aspect. Root space has its origin at the screen centre with Y up.
/// </summary>
[Registered]
public sealed class UiRoot : Component
{
    private Matrix4x4 inverseOf;
    private Matrix4x4 inverse;
    private bool inverseKnown;
    private bool invertible;

    public int ManualHeight { get; set; } = 1080;

    /// <summary>Every enabled UI root, in the order they were enabled.</summary>
    public static IReadOnlyList<UiRoot> List => Engine.Require().Registry.All<UiRoot>();

    /// <summary>The canvas size in UI units at the current screen size.</summary>
    public Vector2 Size
    {
        get
        {
            Vector2 screen = GameObject.Engine.Input.ScreenSize;
            return new Vector2(screen.X * PixelSizeAdjustment(screen.Y), ManualHeight);
        }
    }

    /// <summary>The canvas as a rectangle in root space.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Screen pixels to UI units at the given screen height.</summary>
    /// <summary>
    /// World to root space, kept while the root stays where it is: every widget laid out asks for it, several times.
    /// False when the root's matrix cannot be inverted.
    /// </summary>
    internal bool TryGetWorldToRoot(out Matrix4x4 worldToRoot)
    {
        Matrix4x4 world = Transform.LocalToWorldMatrix;
        if (!inverseKnown || world != inverseOf)
        {
            invertible = Matrix4x4.Invert(world, out inverse);
            inverseOf = world;
            inverseKnown = true;
        }

        worldToRoot = inverse;
        return invertible;
    }

    public float PixelSizeAdjustment(float screenHeight) => screenHeight <= 0 ? 1f : ManualHeight / screenHeight;

    /// <summary>Screen pixels to UI units at the current screen height.</summary>
    public float PixelSizeAdjustment() => PixelSizeAdjustment(GameObject.Engine.Input.ScreenSize.Y);

    /// <summary>A pointer position (pixels from the bottom left) in root space.</summary>
    public Vector2 ScreenToRoot(Vector2 pointer)
    {
        Vector2 screen = GameObject.Engine.Input.ScreenSize;
        float k = PixelSizeAdjustment(screen.Y);
        return new Vector2((pointer.X - (screen.X * 0.5f)) * k, (pointer.Y - (screen.Y * 0.5f)) * k);
    }

    /// <summary>A root-space point as a pointer position (pixels from the bottom left).</summary>
    public Vector2 RootToScreen(Vector2 point)
    {
        Vector2 screen = GameObject.Engine.Input.ScreenSize;
        float k = PixelSizeAdjustment(screen.Y);
        return new Vector2((point.X / k) + (screen.X * 0.5f), (point.Y / k) + (screen.Y * 0.5f));
    }

    /// <summary>A root-space rectangle as overlay pixels (from the top left, Y down).</summary>
    public Rect RootToOverlay(Rect rect)
    {
        Vector2 screen = GameObject.Engine.Input.ScreenSize;
        float k = PixelSizeAdjustment(screen.Y);
        return new Rect((rect.X / k) + (screen.X * 0.5f), (screen.Y * 0.5f) - (rect.YMax / k), rect.Width / k, rect.Height / k);
    }
}
