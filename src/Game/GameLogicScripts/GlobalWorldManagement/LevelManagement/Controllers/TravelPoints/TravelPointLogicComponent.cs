using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TravelPoints;

/// <summary>
/// A pier or a shack's radio from which the player sets off to another island: a tap opens the travel dialog towards
/// its destination, once the world's radios have opened that island for travel.
/// </summary>
public sealed class TravelPointLogicComponent : EntityLogicComponent, IAimHintSource
{
    public const string LOCKED_KEY = "ui-travel_island_locked";

    /// <summary>Scene name of the destination place, set on the object.</summary>
    [SceneRef]
    public string Destination { get; set; } = string.Empty;

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            OpenTravelDialog();
        }
    }

    /// <summary>None while the destination is locked, is no place, or a dialog is already open.</summary>
    public UiTravelInfoDialogView? OpenTravelDialog()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        GlobalMapPlace? here = world?.Places?.GetPlace(LevelManager.Instance?.CurrentScene?.SceneName);
        GlobalMapPlace? there = world?.Places?.GetPlace(Destination);
        if (world?.Travel == null || !IsUnlocked(world, there))
        {
            return null;
        }

        return world.Travel.ShowTravelDialog(here, there);
    }

    public string GetAimHint()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        GlobalMapPlace? there = world?.Places?.GetPlace(Destination);
        if (there == null)
        {
            return string.Empty;
        }

        return IsUnlocked(world!, there) ? Localization.Get(there.Scene.LocalizedName) : Localization.Get(LOCKED_KEY);
    }

    private static bool IsUnlocked(GlobalWorldController world, GlobalMapPlace? place) =>
        world.Entities?.RadioModules.IsPlaceUnlocked(place) == true;
}
