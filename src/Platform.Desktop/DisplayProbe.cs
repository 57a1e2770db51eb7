using System.Runtime.InteropServices;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Checks for a display before raylib tries: raylib 5.5 crashes inside InitWindow when GLFW cannot start,
/// instead of returning, so a missing X server must be found first.
/// </summary>
internal static class DisplayProbe
{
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
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
            {
                reason = "libX11 has no XOpenDisplay";
                return false;
            }

            IntPtr display = OpenDisplay(open);
            if (display == IntPtr.Zero)
            {
                string name = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
                reason = name.Length == 0 ? "no DISPLAY is set" : "display " + name + " cannot be reached";
                return false;
            }

            CloseDisplay(close, display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe IntPtr OpenDisplay(IntPtr open) => ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);

    private static unsafe void CloseDisplay(IntPtr close, IntPtr display) => ((delegate* unmanaged<IntPtr, int>)close)(display);
}
