namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Masks over a flags integer.</summary>
public static class BitFlags
{
    /// <summary>True when any bit of the mask is set.</summary>
    public static bool HasAny(int flags, int mask) => (flags & mask) != 0;

    public static void Set(ref int flags, int mask) => flags |= mask;

    public static void Clear(ref int flags, int mask) => flags &= ~mask;
}
