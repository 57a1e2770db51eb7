using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// The picture of the screen's cameras, kept between frames in a texture of the window's size: a frame may draw only
/// part of it again, or none of it, and still show it whole under a fresh overlay. Where the GPU gives no such
/// texture the cameras draw straight into the back buffer, whole every frame.
/// </summary>
internal sealed unsafe class ScreenPicture : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint Linear = 0x2601;

    private delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;

    private RenderTexture2D target;
    private int width;
    private int height;
    private bool scissored;

    /// <summary>Whether the picture is kept between frames, so that a frame may draw less than all of it.</summary>
    public bool IsKept => target.Id != 0 && blit != null;

    public bool Fits(Vector2 size) => width == (int)size.X && height == (int)size.Y;

    /// <summary>A new, empty picture of <paramref name="size"/>; it must be drawn whole before it is shown.</summary>
    public void Make(Vector2 size)
    {
        Free();
        width = (int)size.X;
        height = (int)size.Y;
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlLibrary.Find("glBlitFramebuffer");
        target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        if (!IsKept)
        {
            Debug.LogWarning("No render texture for the screen's picture; every frame is drawn whole");
        }
    }

    /// <summary>The screen's cameras draw from here on into the picture, only within <paramref name="region"/> if one
    /// is given (pixels from the bottom-left, as GL counts them).</summary>
    public void Begin(Rect? region)
    {
        if (!IsKept)
        {
            return;
        }

        Raylib.BeginTextureMode(target);
        if (region is Rect r)
        {
            // Clears and draws alike keep inside the scissor.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            scissored = true;
        }
    }

    public void End()
    {
        if (!IsKept)
        {
            return;
        }

        if (scissored)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            scissored = false;
        }

        Raylib.EndTextureMode();
    }

    /// <summary>Copies the picture into the back buffer as it is, blending nothing, since its alpha is what the
    /// scene's blending left and not a coverage.</summary>
    public void Show()
    {
        if (!IsKept)
        {
            return;
        }

        // Both count rows from the bottom, so the copy needs no flip; as a blit it is a copy, not a shaded quad.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // A window whose buffer has more pixels than its size (a high-density display) gets the picture stretched over
        // all of them.
        int outWidth = Raylib.GetRenderWidth();
        int outHeight = Raylib.GetRenderHeight();
        uint filter = outWidth == width && outHeight == height ? Nearest : Linear;
        blit(0, 0, width, height, 0, 0, outWidth, outHeight, ColorBufferBit, filter);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public void Dispose() => Free();

    private void Free()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        target = default;
        width = 0;
        height = 0;
    }
}
