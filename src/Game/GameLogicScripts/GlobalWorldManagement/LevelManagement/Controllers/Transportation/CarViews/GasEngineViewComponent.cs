using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The engine's place in the view part; it shows nothing of its own.</summary>
public sealed class GasEngineViewComponent : EntityViewComponent
{
}
