using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;

/// <summary>The icons, colours and per-scene limit of the player's map markers ("custom_player_markers").</summary>
public sealed class MapMarkerSettings
{
    public const string ObjectKey = "custom_player_markers";

    public IReadOnlyList<string> Icons { get; init; } = Array.Empty<string>();

    public IReadOnlyList<Color> Colors { get; init; } = Array.Empty<Color>();

    public int MarkersCountMax { get; init; }

    public bool IsDebugMarkersAllowed { get; init; }

    /// <summary>The settings of a table text; a missing or unreadable text gives no icons, no colours and no markers.</summary>
    public static MapMarkerSettings Parse(string? text)
    {
        if (!JsonValue.TryParse(text, out JsonValue? root) || root[ObjectKey] is not { IsObject: true } data)
        {
            return new MapMarkerSettings();
        }

        return new MapMarkerSettings
        {
            Icons = data.GetStringList("marker_icons").Select(static s => s ?? string.Empty).ToList(),
            Colors = data.GetHtmlColorList("marker_colors"),
            MarkersCountMax = data.GetInt("markers_count_max"),
            IsDebugMarkersAllowed = data.GetBool("is_debug_markers_allowed"),
        };
    }
}
