namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>"CampfirePanel".</summary>
public sealed class UiCampfirePanelView : UiFireStationPanelView
{
}
