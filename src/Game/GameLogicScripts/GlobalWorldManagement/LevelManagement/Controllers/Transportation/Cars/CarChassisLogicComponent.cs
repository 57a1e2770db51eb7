using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The chassis: its driving step changes nothing, since wheels do not wear by driving.</summary>
public sealed class CarChassisLogicComponent : EntityLogicComponent
{
    public CarChassisDataComponent? Data { get; private set; }

    public override void Init() => Data = GetEntity().GetDataComponent<CarChassisDataComponent>();
}
