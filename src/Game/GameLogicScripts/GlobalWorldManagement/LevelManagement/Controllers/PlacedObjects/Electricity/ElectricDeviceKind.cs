namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The kinds of device that get numbered ids.</summary>
public enum ElectricDeviceKind
{
    ControlUnit,
    Switch,
    FuelTank,
    Generator,
    Consumer,
}
