using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Campfire;

/// <summary>The campfire's look: its flames while it burns.</summary>
public sealed class CampfireViewComponent : FireStationViewComponent
{
}
