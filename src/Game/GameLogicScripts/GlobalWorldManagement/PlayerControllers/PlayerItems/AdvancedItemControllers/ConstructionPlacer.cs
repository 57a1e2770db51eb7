namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Places the main construction parts from a plan in hand. The preview and snapping come with building; until then it only keeps the plan.</summary>
public sealed class ConstructionPlacer : ConstructionPlacerBase
{
}
