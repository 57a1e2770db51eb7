using System.Runtime.InteropServices;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Switches multisampling of the window's current GL context. raylib only asks for it when the window opens, so
/// the switch goes to the system's GL library; where that cannot be found the window keeps what it opened with.
/// </summary>
internal static unsafe class GlMultisample
{
    private const uint Multisample = 0x809D;

    private static readonly string[] LibraryNames = { "opengl32.dll", "libGL.so.1", "libGL.so", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    private static bool loaded;
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;

    /// <summary>True when the switch reached the context.</summary>
    public static bool Set(bool on)
    {
        Load();
        delegate* unmanaged<uint, void> call = on ? enable : disable;
        if (call == null)
        {
            return false;
        }

        call(Multisample);
        return true;
    }

    private static void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        foreach (string name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, out IntPtr library)
                && NativeLibrary.TryGetExport(library, "glEnable", out IntPtr on)
                && NativeLibrary.TryGetExport(library, "glDisable", out IntPtr off))
            {
                enable = (delegate* unmanaged<uint, void>)on;
                disable = (delegate* unmanaged<uint, void>)off;
                return;
            }
        }

        Debug.LogWarning("Anti-aliasing cannot be switched while the game runs: no GL library found");
    }
}
