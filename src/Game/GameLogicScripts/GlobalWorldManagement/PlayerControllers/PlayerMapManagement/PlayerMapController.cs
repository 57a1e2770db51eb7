using System.Globalization;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;

/// <summary>
/// The player's own map markers, by scene, and the local map's four filters. Plain data with notifications; it
/// keeps at most one tracked marker per scene. Saved in the player record under "PlayerMap".
/// </summary>
public sealed class PlayerMapController : IModelObserver
{
    /// <summary>More scenes than any world has places with a map; a record naming more is damaged.</summary>
    public const int MaxMarkerScenes = 32;

    private readonly Dictionary<string, List<CustomMapMarker>> markersByScene = new(StringComparer.Ordinal);
    private readonly List<string> sceneOrder = new();
    private readonly List<CustomMapMarker> empty = new();
    private int uniqueId;

    public PlayerMapController()
        : this(DataArchive.Instance?.GetReferenceText(ReferencesNames.PlayerMapControllerData))
    {
    }

    public PlayerMapController(string? settingsText)
    {
        Debug.Log("PlayerMapController initializing");
        Settings = MapMarkerSettings.Parse(settingsText);
    }

    public bool IsUserMarkersShown { get; set; }

    public bool IsAnimalZoneMarkersShown { get; set; }

    public bool IsTravelerShackMarkersShown { get; set; }

    public bool IsTransportMarkersShown { get; set; }

    public MapMarkerSettings Settings { get; }

    public int GetIconCount() => Settings.Icons.Count;

    public int GetColorCount() => Settings.Colors.Count;

    /// <summary>A table without icons gives no icon name rather than failing every lookup.</summary>
    public string GetIconName(int index) =>
        Settings.Icons.Count == 0 ? string.Empty : Settings.Icons[Math.Clamp(index, 0, Settings.Icons.Count - 1)];

    /// <summary>A table without colours gives white.</summary>
    public Color GetColor(int index) =>
        Settings.Colors.Count == 0 ? Color.White : Settings.Colors[Math.Clamp(index, 0, Settings.Colors.Count - 1)];

    public int NextMarkerId() => uniqueId++;

    public void AddMarker(CustomMapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        marker.AddObserver(this);
        marker.Controller = this;
        if (!markersByScene.TryGetValue(marker.Scene, out List<CustomMapMarker>? list))
        {
            list = new List<CustomMapMarker>();
            markersByScene.Add(marker.Scene, list);
            sceneOrder.Add(marker.Scene);
        }

        list.Add(marker);
    }

    public void RemoveMarker(CustomMapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        marker.RemoveObserver(this);
        int index = markersByScene.TryGetValue(marker.Scene, out List<CustomMapMarker>? list) ? list.FindIndex(m => m.Id == marker.Id) : -1;
        if (index < 0)
        {
            Debug.LogWarningFormat("Failed to remove custom marker, marker with id={0} not found on scene={1}", marker.Id, marker.Scene);
            return;
        }

        list!.RemoveAt(index);
    }

    public IReadOnlyList<CustomMapMarker> GetMarkers(string? scene) =>
        scene != null && markersByScene.TryGetValue(scene, out List<CustomMapMarker>? list) ? list : empty;

    public bool CanAddMarker(string? scene) => GetMarkers(scene).Count < Settings.MarkersCountMax;

    /// <summary>The next icon in turn; refused with a log line when the table lists none.</summary>
    public bool CycleIcon(CustomMapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        if (GetIconCount() == 0)
        {
            Debug.LogWarning("Marker icon not changed: the marker table lists no icons");
            return false;
        }

        marker.SetIconIndex((marker.IconIndex + 1) % GetIconCount());
        return true;
    }

    /// <summary>The next colour in turn; refused with a log line when the table lists none.</summary>
    public bool CycleColor(CustomMapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        if (GetColorCount() == 0)
        {
            Debug.LogWarning("Marker colour not changed: the marker table lists no colours");
            return false;
        }

        marker.SetColorIndex((marker.ColorIndex + 1) % GetColorCount());
        return true;
    }

    /// <summary>Clamps every index back into the table and leaves only the first tracked marker of each scene tracked.</summary>
    public void ValidateMarkers()
    {
        foreach (string scene in sceneOrder)
        {
            bool trackedSeen = false;
            foreach (CustomMapMarker marker in markersByScene[scene].ToArray())
            {
                marker.SetIconIndex(Math.Clamp(marker.IconIndex, 0, Math.Max(0, GetIconCount() - 1)));
                marker.SetColorIndex(Math.Clamp(marker.ColorIndex, 0, Math.Max(0, GetColorCount() - 1)));
                if (marker.IsTracked && trackedSeen)
                {
                    marker.SetTracked(false);
                }

                trackedSeen |= marker.IsTracked;
            }
        }
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == CustomMapMarker.TrackingStateChanged && value is CustomMapMarker marker)
        {
            KeepSingleTracked(marker);
        }
    }

    public JsonValue ToSaveModel()
    {
        JsonValue markers = JsonValue.NewArray();
        foreach (string scene in sceneOrder)
        {
            foreach (CustomMapMarker marker in markersByScene[scene])
            {
                markers.Append(marker.ToJson());
            }
        }

        return JsonValue.NewObject()
            .Add("is_user_markers_shown", IsUserMarkersShown)
            .Add("is_animal_zone_markers_shown", IsAnimalZoneMarkersShown)
            .Add("is_traveler_shack_markers_shown", IsTravelerShackMarkersShown)
            .Add("is_transport_markers_shown", IsTransportMarkersShown)
            .Add("unique_marker_id", uniqueId)
            .Add("custom_markers", markers);
    }

    /// <summary>Once, on a fresh controller: a missing record reads as an empty one, so every filter is on.</summary>
    public void LoadSaveModel(JsonValue? save)
    {
        JsonValue data = save is { IsObject: true } ? save : JsonValue.NewObject();
        IsUserMarkersShown = data.GetBool("is_user_markers_shown", true);
        IsAnimalZoneMarkersShown = data.GetBool("is_animal_zone_markers_shown", true);
        IsTravelerShackMarkersShown = data.GetBool("is_traveler_shack_markers_shown", true);
        IsTransportMarkersShown = data.GetBool("is_transport_markers_shown", true);
        uniqueId = data.GetInt("unique_marker_id");

        // A record holds no more than the game lets a player place: a scene's cap, on no more scenes than a world has.
        int dropped = 0;
        foreach (JsonValue json in data.GetObjectList("custom_markers"))
        {
            string scene = json.GetString("scene") ?? string.Empty;
            bool sceneFull = markersByScene.TryGetValue(scene, out List<CustomMapMarker>? list) ? list.Count >= Settings.MarkersCountMax : sceneOrder.Count >= MaxMarkerScenes;
            if (sceneFull)
            {
                dropped++;
                continue;
            }

            CustomMapMarker marker = CustomMapMarker.FromJson(json);
            AddMarker(marker);
            Debug.LogFormat("Map marker {0} restored on {1}: {2}", marker.Id, marker.Scene, JsonValue.FromString(marker.Name).ToJson());
        }

        if (dropped > 0)
        {
            RestoreLosses.Report(dropped.ToString(CultureInfo.InvariantCulture) + " map markers beyond the " + Settings.MarkersCountMax.ToString(CultureInfo.InvariantCulture)
                + " a scene can hold, on at most " + MaxMarkerScenes.ToString(CultureInfo.InvariantCulture) + " scenes");
        }
    }

    private void KeepSingleTracked(CustomMapMarker marker)
    {
        if (!marker.IsTracked)
        {
            return;
        }

        foreach (CustomMapMarker other in GetMarkers(marker.Scene).ToArray())
        {
            if (!ReferenceEquals(other, marker) && other.IsTracked)
            {
                other.SetTracked(false);
            }
        }
    }
}
