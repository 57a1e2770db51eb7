namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Uniform draws in [0, 1] with both ends reachable, which the weighted picks rely on.</summary>
internal static class UnitDraw
{
    private const long Steps = 1L << 24;

    /// <summary>k / 2^24 for a uniform k in 0..2^24: every value is exact in single precision.</summary>
    public static float Next(Random random) => random.NextInt64(0, Steps + 1) / (float)Steps;
}
