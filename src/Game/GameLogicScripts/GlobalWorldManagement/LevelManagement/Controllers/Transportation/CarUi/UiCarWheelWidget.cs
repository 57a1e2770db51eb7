namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>One wheel slot of the hood panel's chassis tab.</summary>
public sealed class UiCarWheelWidget : UiCarPartWidget
{
}
