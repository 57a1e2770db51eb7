namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>Restore layer of an entity logic component. Layers run in ascending order read as unsigned numbers,
/// so PreDefault comes last.</summary>
public enum LogicRestoreOrder
{
    PreDefault = -1,
    Default = 0,
    LevelOfDetails = 1,
    Construction = 2,
    ConstructionSurface = 3,
    CustomConstruction = 4,
    GroundPlaced = 5,
    PowerControlUnit = 6,
    PowerSwitch = 7,
    PowerGenerator = 8,
    FuelTank = 9,
    PowerConsumer = 10,
    CommonPowerComponent = 11,
    PowerSystemStateRestorer = 12,
    CommonConversionComponent = 13,
    ElevatorFloor = 14,
    Elevator = 15,
    Terminal = 16,
    TerminalHub = 17,
    LocationRenewal = 18,
}
