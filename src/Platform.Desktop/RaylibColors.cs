/*
 * Converts float colours to raylib's bytes, rounded and clamped: 0.5 gives 128, 1.2 gives 255.
 */
using RlColor = Raylib_cs.Color;

namespace Driftisle.Platform.Desktop;

internal static class RaylibColors
{
    public static RlColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
