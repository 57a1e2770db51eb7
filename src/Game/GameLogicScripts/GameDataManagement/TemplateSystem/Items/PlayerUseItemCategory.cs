namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>How the player uses an item in hand, from "player_use_item_category".</summary>
public enum PlayerUseItemCategory
{
    None = 0,
    MeleeWeapon = 1,
    SpecialTool = 2,
    FireWeapon = 3,
    ConstructionObject = 4,
    GroundPlacedObject = 5,
    ConsumableItem = 6,
}
