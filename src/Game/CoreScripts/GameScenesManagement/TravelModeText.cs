using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The texts a <see cref="TravelMode"/> is written as.</summary>
public static class TravelModeText
{
    public static string ToText(TravelMode mode) => mode switch
    {
        TravelMode.Realtime => "realtime",
        TravelMode.Instant => "instant",
        _ => "undefined",
    };

    /// <summary>"realtime" or "instant", compared exactly; any other text is logged and gives Undefined.</summary>
    public static TravelMode Parse(string? text)
    {
        switch (text)
        {
            case "realtime":
                return TravelMode.Realtime;
            case "instant":
                return TravelMode.Instant;
            default:
                Debug.LogErrorFormat("Unexpected TravelMode; value={0}", text);
                return TravelMode.Undefined;
        }
    }
}
