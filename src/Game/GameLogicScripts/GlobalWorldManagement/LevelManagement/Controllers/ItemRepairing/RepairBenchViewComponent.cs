using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;

/// <summary>Marks the repair bench's view part; the bench panel finds the bench through it.</summary>
public sealed class RepairBenchViewComponent : EntityViewComponent
{
}
