using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Tells the navigation bake around the player that a construction was built or removed at a point.</summary>
public static class ConstructionsChanged
{
    public const string MessageName = "constructions_changed";

    public static void Post(Vector3 position) => EventBus.GetInstance().Post(new EnvironmentChangedMessage(position) { Name = MessageName });
}
