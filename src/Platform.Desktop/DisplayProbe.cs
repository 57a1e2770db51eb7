/*
 * Walks through what an OpenGL window on X11 needs, in order: libX11, a reachable display, the GLX
 * extension and libGL. TryFindDisplay stops at the first one missing and puts it into words for
 * the caller. Libraries and functions are looked up at run time and called through function
 * pointers, so an absent one gives a reason instead of an exception.
 */
using System.Runtime.InteropServices;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Checks for a display before raylib tries: raylib 5.5 crashes inside InitWindow when GLFW cannot start or cannot
/// make its OpenGL window, instead of returning, so a missing X server, an X server without GLX and a missing OpenGL
/// library must be found first.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>
    /// On true the reason is empty; systems other than Linux and FreeBSD pass without a check.
    /// </summary>
    public static bool TryFindDisplay(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            reason = "libX11 is not installed";
            return false;
        }

        try
        {
            // XCloseDisplay is looked up before anything is opened, so a display that opens can
            // also be closed.
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
            {
                reason = "libX11 has no XOpenDisplay";
                return false;
            }

            IntPtr display = OpenDisplay(open);
            if (display == IntPtr.Zero)
            {
                // An unset and an empty variable give the same reason; a value of ":7" gives
                // "display :7 cannot be reached".
                string name = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
                reason = name.Length == 0 ? "no DISPLAY is set" : "display " + name + " cannot be reached";
                return false;
            }

            try
            {
                if (!NativeLibrary.TryGetExport(x11, "XQueryExtension", out IntPtr query) || !HasExtension(query, display, "GLX"))
                {
                    reason = "the display has no GLX, so no OpenGL window can be made on it";
                    return false;
                }
            }
            finally
            {
                // Must come before the outer finally frees libX11, since the close pointer leads
                // into that library.
                CloseDisplay(close, display);
            }

            if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl))
            {
                reason = "libGL (OpenGL) is not installed";
                return false;
            }

            // Loading was only the test, so the handle is given back at once.
            NativeLibrary.Free(gl);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>
    /// A null name makes Xlib take the display from the DISPLAY variable.
    /// </summary>
    private static unsafe IntPtr OpenDisplay(IntPtr open) => ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);

    private static unsafe bool HasExtension(IntPtr query, IntPtr display, string name)
    {
        IntPtr text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            int opcode;
            int firstEvent;
            int firstError;
            // Xlib writes three numbers through these pointers, so they need real storage though
            // only the nonzero result, meaning present, is used.
            return ((delegate* unmanaged<IntPtr, IntPtr, int*, int*, int*, int>)query)(display, text, &opcode, &firstEvent, &firstError) != 0;
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
    }

    private static unsafe void CloseDisplay(IntPtr close, IntPtr display) => ((delegate* unmanaged<IntPtr, int>)close)(display);
}
