using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;

/// <summary>Which world-level radio module a radio mast stands for.</summary>
public sealed class GlobalRadioModuleDataComponent : EntityDataComponent
{
    /// <summary>Set on the placed object.</summary>
    public string RadioModuleId { get; set; } = string.Empty;

    public GlobalRadioModuleController? RadioModule { get; set; }
}
