using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;

/// <summary>One island of the world map: its picture and name, under a fog cloud while the radios keep it locked.</summary>
public sealed class WorldMapPlaceView : Component
{
    public static readonly Color LockedNameColor = new(0.9f, 0.2f, 0.15f);

    public GlobalMapPlace? Place { get; private set; }

    public UiSprite? Picture { get; set; }

    public UiSprite? Fog { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? CostLabel { get; set; }

    /// <summary>The island's map position (Position.x, 0, Position.y).</summary>
    public Vector3 MapPosition { get; private set; }

    public Vector2 MapSize { get; private set; }

    public bool IsLocked { get; private set; }

    public void Init(GlobalMapPlace place, float unitsPerScale)
    {
        ArgumentNullException.ThrowIfNull(place);
        Place = place;
        MapPosition = new Vector3(place.Scene.Position.X, 0f, place.Scene.Position.Y);
        MapSize = place.Scene.MapScale * unitsPerScale;
    }

    public bool IsUnlocked() => GlobalWorldController.Instance?.Entities?.RadioModules.IsPlaceUnlocked(Place) == true;

    /// <summary>Unlocked: white name, no fog; locked: red name under the fog.</summary>
    public void RefreshLockState()
    {
        IsLocked = !IsUnlocked();
        if (NameLabel != null)
        {
            NameLabel.Color = IsLocked ? LockedNameColor : Color.White;
        }

        Fog?.GameObject.SetActive(IsLocked);
    }
}
