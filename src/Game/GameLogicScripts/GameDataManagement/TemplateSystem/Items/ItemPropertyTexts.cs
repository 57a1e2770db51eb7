/*
 * Turns words from the item data into enum members through three independent switches that keep no
 * state. A null, misspelled or differently cased word reaches the discard arm and logs nothing, so
 * a typo shows up only as None. A new enum member needs its own arm here before its word can be
 * read.
 */
namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The lower-case words of Items.json for the item enumerations, compared exactly; anything else is None.</summary>
public static class ItemPropertyTexts
{
    /// <summary>
    /// Case and spacing count: "bow" gives Bow, while "Bow" gives None.
    /// </summary>
    public static ItemCategory ParseItemCategory(string? text) => text switch
    {
        "mining_tool" => ItemCategory.MiningTool,
        "melee_weapon" => ItemCategory.MeleeWeapon,
        "fire_weapon" => ItemCategory.FireWeapon,
        "clothing" => ItemCategory.Clothing,
        "backpack" => ItemCategory.Backpack,
        "paint" => ItemCategory.Paint,
        "torch" => ItemCategory.Torch,
        "fishing_rod" => ItemCategory.FishingRod,
        "bow" => ItemCategory.Bow,
        "medical_item" => ItemCategory.MedicalItem,
        "food_item" => ItemCategory.FoodItem,
        "garden_bed" => ItemCategory.GardenBed,
        "seed_item" => ItemCategory.SeedItem,
        "surface_renovation" => ItemCategory.SurfaceRenovation,
        _ => ItemCategory.None,
    };

    /// <summary>
    /// Some words also occur in ParseItemCategory, but the two results are separate enums:
    /// "fire_weapon" is known to both, while "mining_tool" gives None here.
    /// </summary>
    public static PlayerUseItemCategory ParsePlayerUseCategory(string? text) => text switch
    {
        "melee_weapon" => PlayerUseItemCategory.MeleeWeapon,
        "special_tool" => PlayerUseItemCategory.SpecialTool,
        "fire_weapon" => PlayerUseItemCategory.FireWeapon,
        "construction_object" => PlayerUseItemCategory.ConstructionObject,
        "groundplaced_object" => PlayerUseItemCategory.GroundPlacedObject,
        "consumable_item" => PlayerUseItemCategory.ConsumableItem,
        _ => PlayerUseItemCategory.None,
    };

    /// <summary>Shared by clothing and by the wear point slot requirement.</summary>
    public static WearPoint ParseWearPoint(string? text) => text switch
    {
        "head" => WearPoint.Head,
        "body" => WearPoint.Body,
        "legs" => WearPoint.Legs,
        "feet" => WearPoint.Feet,
        _ => WearPoint.None,
    };
}
