using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>Runs in the last electricity layer, when every device of the level has joined, to settle the unit.</summary>
public sealed class PowerControlUnitRestoreLogicComponent : EntityLogicComponent
{
    public override void Init() => RestoreLayer = LogicRestoreOrder.PowerSystemStateRestorer;

    public override void Restore() => SendEvent(ElectricityMessages.RestorePowerSystemState);
}
