/*
 * Compares the given settings with the last ones applied and switches vertical sync and
 * multisampling only when their on/off state differs; the first call sets both.
 */
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>Brings the window in line with the engine's quality settings, touching only what changed.</summary>
internal sealed class QualityApplier
{
    private QualitySettings? applied;

    public void Apply(QualitySettings quality)
    {
        if (quality == applied)
        {
            return;
        }

        // Only on or off matters: a count going from 1 to 2 leaves the window alone.
        if (applied == null || (applied.VSyncCount > 0) != (quality.VSyncCount > 0))
        {
            if (quality.VSyncCount > 0)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        if (applied == null || (applied.AntiAliasing > 1) != (quality.AntiAliasing > 1))
        {
            GlMultisample.Set(quality.AntiAliasing > 1);
        }

        applied = quality;
    }
}
