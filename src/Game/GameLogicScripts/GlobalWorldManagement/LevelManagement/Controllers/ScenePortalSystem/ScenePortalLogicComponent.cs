using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;

/// <summary>A door, hatch or ladder that takes the player to another place when tapped: each tap asks the world for a
/// short travel there; the portal keeps no state between taps.</summary>
public sealed class ScenePortalLogicComponent : EntityLogicComponent, IAimHintSource
{
    private ScenePortalDataComponent? data;

    public static bool IsAvailable() => true;

    public override void Restore() => data = GetEntity().GetDataComponent<ScenePortalDataComponent>();

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            Teleport();
        }
    }

    /// <summary>Only a destination the current place has travel information for is reached; others do nothing.</summary>
    public void Teleport()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        if (world == null || data == null || FindTravel() is not SceneTravelInfo travel)
        {
            return;
        }

        world.StartShortTravel(data.GetPlaceName(), travel.Domain.Type, data.GetArrivalPosition(), new Vector3(0f, data.GetArrivalYaw(), 0f));
    }

    /// <summary>The title of the way the portal leads from here ("Climb down into the cellar"); empty where it leads nowhere.</summary>
    public string GetAimHint() => FindTravel() is SceneTravelInfo travel ? Localization.Get(travel.Domain.TitleWithTransport) : string.Empty;

    private SceneTravelInfo? FindTravel()
    {
        string placeName = data?.GetPlaceName() ?? string.Empty;
        GlobalMapPlace? here = GlobalWorldController.Instance?.Places?.GetPlace(LevelManager.Instance?.CurrentScene?.SceneName);
        return placeName.Length > 0 && here != null && here.Scene.TravelInfos.TryGetValue(placeName, out SceneTravelInfo? travel) ? travel : null;
    }
}
