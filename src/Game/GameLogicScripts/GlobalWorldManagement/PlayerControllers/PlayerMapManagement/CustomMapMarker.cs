using System.Globalization;
using System.Numerics;
using System.Text;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;

/// <summary>One waypoint the player set on the local map of a scene, with its name, icon, colour and tracking.</summary>
public sealed class CustomMapMarker : IObservableModel
{
    public const string NameChanged = "on_name_changed";
    public const string IconChanged = "on_icon_changed";
    public const string TrackingStateChanged = "on_tracking_state_changed";
    public const string ManualDestroy = "on_manual_destroy";
    public const string SceneMarkerName = "CustomPlayerMarker";
    public const string DefaultName = "waypoint";

    /// <summary>Names are cut to this many characters as the player sees them, so a save never holds a runaway text.</summary>
    public const int MaxNameLength = 40;

    /// <summary>What a name may take in the save, in UTF-16 units: four for each of its characters, room for emoji
    /// sequences, while a letter dragging hundreds of combining marks (one character on screen) stays bounded.</summary>
    public const int MaxStoredNameLength = MaxNameLength * 4;

    private readonly ObservableModel model = new();

    public CustomMapMarker(int id, string name, int iconIndex, int colorIndex, string scene, Vector3 position)
    {
        Id = id;
        Name = CapName(name);
        IconIndex = iconIndex;
        ColorIndex = colorIndex;
        Scene = scene ?? string.Empty;
        Position = position;
    }

    public int Id { get; }

    public string Scene { get; }

    public Vector3 Position { get; }

    public string Name { get; private set; }

    public int IconIndex { get; private set; }

    public int ColorIndex { get; private set; }

    public bool IsTracked { get; private set; }

    public bool IsRemoved { get; private set; }

    /// <summary>The empty object in the scene that the navigator aims at; none until spawned.</summary>
    public GameObject? SceneMarker { get; private set; }

    /// <summary>The controller that holds the marker; none before it is added.</summary>
    public PlayerMapController? Controller { get; internal set; }

    public static CustomMapMarker FromJson(JsonValue? json)
    {
        JsonValue data = json is { IsObject: true } ? json : JsonValue.NewObject();
        Vector3 position = Vector3.Zero;
        if (data["pos"] is { IsArray: true } pos && pos.Count >= 3)
        {
            position = new Vector3(pos[0].AsFloat, pos[1].AsFloat, pos[2].AsFloat);
        }

        var marker = new CustomMapMarker(
            data.GetInt("id"),
            data.GetString("name") ?? string.Empty,
            data.GetInt("icon_index"),
            data.GetInt("color_index"),
            data.GetString("scene") ?? string.Empty,
            position);
        marker.IsTracked = data.GetBool("is_tracked");
        return marker;
    }

    /// <summary>A name cut to <see cref="MaxNameLength"/> text elements and <see cref="MaxStoredNameLength"/> units,
    /// never in the middle of an emoji; a first character too long for the store keeps its base alone.</summary>
    public static string CapName(string? name)
    {
        string text = name ?? string.Empty;
        if (text.Length <= MaxNameLength)
        {
            return text;
        }

        var capped = new StringBuilder();
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(text);
        for (int count = 0; count < MaxNameLength && elements.MoveNext(); count++)
        {
            string element = elements.GetTextElement();
            if (capped.Length + element.Length > MaxStoredNameLength)
            {
                if (capped.Length == 0)
                {
                    capped.Append(char.IsHighSurrogate(element[0]) && element.Length > 1 ? element[..2] : element[..1]);
                }

                break;
            }

            capped.Append(element);
        }

        return capped.ToString();
    }

    public JsonValue ToJson() => JsonValue.NewObject()
        .Add("id", Id)
        .Add("name", Name)
        .Add("icon_index", IconIndex)
        .Add("color_index", ColorIndex)
        .Add("scene", Scene)
        .Add("pos", JsonValue.NewArray(Position.X, Position.Y, Position.Z))
        .Add("is_tracked", IsTracked);

    public void SetName(string? name)
    {
        Name = CapName(name);
        Notify(NameChanged);
    }

    public void SetIconIndex(int index)
    {
        IconIndex = index;
        Notify(IconChanged);
    }

    public void SetColorIndex(int index)
    {
        ColorIndex = index;
        Notify(IconChanged);
    }

    public void SetTracked(bool tracked)
    {
        if (IsTracked == tracked)
        {
            return;
        }

        IsTracked = tracked;
        Notify(TrackingStateChanged);
    }

    public void ToggleTracked() => SetTracked(!IsTracked);

    public string GetIconName() => MapController?.GetIconName(IconIndex) ?? string.Empty;

    public Color GetColor() => MapController?.GetColor(ColorIndex) ?? Color.White;

    /// <summary>Creates the scene object when there is none, then puts it at the marker's position.</summary>
    public void SpawnSceneMarker()
    {
        if (SceneMarker == null)
        {
            SceneMarker = new GameObject(SceneMarkerName);
            SceneMarker.AddComponent<CustomMapMarkerAnchor>().Marker = this;
        }

        SceneMarker.Transform.Position = Position;
    }

    public void DestroySceneMarker()
    {
        if (SceneMarker != null)
        {
            GameObject.Destroy(SceneMarker);
            SceneMarker = null;
        }
    }

    /// <summary>Once: the scene object goes, the views hear "on_manual_destroy" and the map is told to drop it.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        DestroySceneMarker();
        Notify(ManualDestroy);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.MapEvents, MapEventNames.CustomPlayerMarkerHidden, this));
    }

    public void AddObserver(IModelObserver observer) => model.AddObserver(observer);

    public void RemoveObserver(IModelObserver observer) => model.RemoveObserver(observer);

    public void NotifyObservers(string name, object? value, IObservableModel? sender) => model.NotifyObservers(name, value, sender);

    private PlayerMapController? MapController => Controller ?? GlobalWorldController.Instance?.Player?.Map;

    private void Notify(string name) => model.NotifyObservers(name, this, null);
}
