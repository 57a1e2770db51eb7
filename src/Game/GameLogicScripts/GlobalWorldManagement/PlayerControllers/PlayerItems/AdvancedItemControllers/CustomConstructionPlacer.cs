namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>Places custom constructions from a plan in hand. The preview comes with building; until then it only keeps the plan.</summary>
public sealed class CustomConstructionPlacer : ConstructionPlacerBase
{
}
