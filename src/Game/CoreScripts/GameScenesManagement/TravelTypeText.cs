using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The texts travel records and the world file store a <see cref="TravelType"/> as.</summary>
public static class TravelTypeText
{
    public static string ToText(TravelType type) => type switch
    {
        TravelType.FastDiscounted => "fast_discounted",
        TravelType.Fast => "fast",
        TravelType.Slow => "slow",
        TravelType.Domain => "domain",
        _ => "undefined",
    };

    /// <summary>The type of one of the four slot texts; any other text is logged and gives Undefined.</summary>
    public static TravelType Parse(string? text)
    {
        switch (text)
        {
            case "fast_discounted":
                return TravelType.FastDiscounted;
            case "fast":
                return TravelType.Fast;
            case "slow":
                return TravelType.Slow;
            case "domain":
                return TravelType.Domain;
            default:
                Debug.LogErrorFormat("Unexpected TravelType; value={0}", text);
                return TravelType.Undefined;
        }
    }
}
