namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>"FurnacePanel", which also serves the oven.</summary>
public sealed class FurnacePanelView : UiFireStationPanelView
{
}
