using System.Runtime.InteropServices;

namespace Driftisle.Platform.Desktop;

/// <summary>The system's GL library, for the few calls raylib does not pass on; found once.</summary>
internal static class GlLibrary
{
    private static readonly string[] Names = { "opengl32.dll", "libGL.so.1", "libGL.so", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    private static bool loaded;
    private static IntPtr library;

    /// <summary>The entry point of a GL function, or zero where the library or the function cannot be found.</summary>
    public static IntPtr Find(string function)
    {
        if (!loaded)
        {
            loaded = true;
            foreach (string name in Names)
            {
                if (NativeLibrary.TryLoad(name, out library))
                {
                    break;
                }
            }
        }

        return library != IntPtr.Zero && NativeLibrary.TryGetExport(library, function, out IntPtr entry) ? entry : IntPtr.Zero;
    }
}
