namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>The do-nothing vibrator: it reports none and ignores every request.</summary>
public static class AndroidVibrator
{
    public static bool HasVibrator() => false;

    public static void Vibrate(long milliseconds)
    {
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
    }

    public static void Cancel()
    {
    }
}
