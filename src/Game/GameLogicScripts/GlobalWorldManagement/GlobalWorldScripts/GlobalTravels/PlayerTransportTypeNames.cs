using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>The texts a <see cref="PlayerTransportType"/> is written as in data files.</summary>
public static class PlayerTransportTypeNames
{
    public static string ToText(PlayerTransportType type) => type switch
    {
        PlayerTransportType.Car => "car",
        PlayerTransportType.Boat => "boat",
        _ => "none",
    };

    /// <summary>"car", "boat" or "none", compared exactly; any other text is logged and gives None, so a
    /// mistyped requirement never locks a travel behind a vehicle.</summary>
    public static PlayerTransportType Parse(string? text)
    {
        switch (text)
        {
            case "car":
                return PlayerTransportType.Car;
            case "boat":
                return PlayerTransportType.Boat;
            case "none":
                return PlayerTransportType.None;
            default:
                Debug.LogError("Unknown transport type: " + text);
                return PlayerTransportType.None;
        }
    }
}
