namespace Driftisle.Platform.Desktop;

/// <summary>
/// Switches multisampling of the window's current GL context. raylib only asks for it when the window opens, so
/// the switch goes to the system's GL library; where that cannot be found the window keeps what it opened with.
/// </summary>
internal static unsafe class GlMultisample
{
    private const uint Multisample = 0x809D;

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
        IntPtr on = GlLibrary.Find("glEnable");
        IntPtr off = GlLibrary.Find("glDisable");
        if (on == IntPtr.Zero || off == IntPtr.Zero)
        {
            Debug.LogWarning("Anti-aliasing cannot be switched while the game runs: no GL library found");
            return;
        }

        enable = (delegate* unmanaged<uint, void>)on;
        disable = (delegate* unmanaged<uint, void>)off;
    }
}
