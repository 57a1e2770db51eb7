namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>"FireplacePanel": only the fuel, the burn bar and the fire toggle.</summary>
public sealed class UiFireplaceView : UiFireStationPanelView
{
}
