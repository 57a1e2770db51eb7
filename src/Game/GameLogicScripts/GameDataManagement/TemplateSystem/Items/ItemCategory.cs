/*
 * Sorts items by kind; ItemBase.ReadProperties passes FireWeaponLink a true flag only when the
 * item's category equals FireWeapon.
 */
namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>What an item is, from "item_category".</summary>
public enum ItemCategory
{
    None = 0,
    MiningTool = 1,
    MeleeWeapon = 2,
    FireWeapon = 3,
    Clothing = 4,
    Backpack = 5,
    Paint = 6,
    Torch = 7,
    FishingRod = 8,
    Bow = 9,
    MedicalItem = 10,
    FoodItem = 11,
    GardenBed = 12,
    SeedItem = 13,
    SurfaceRenovation = 14,
}
