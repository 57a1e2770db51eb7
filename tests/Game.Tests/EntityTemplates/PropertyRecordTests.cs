/*
 * Holds the expected reading of the property record classes as a table: record type, JSON of its
 * section, full text of the record and logged problems. For each row the test looks up the class's
 * key, wraps the section in a properties object, constructs the record by reflection and compares
 * the text from RecordDump with the row. TemplateData supplies the items, loot box, recipes and
 * producer that some records resolve by name, and captures the log. A second, smaller table checks
 * the parsing of construction types on its own.
 */
using System.Reflection;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.EntityTemplates;

/// <summary>
/// Each record read from a "properties" object holding only its key with the given value (no value: the key is
/// absent), stated whole: whether it is defined, every field, and what was logged.
/// </summary>
public sealed class PropertyRecordTests : IDisposable
{
    /// <summary>
    /// Built anew for each row, since xUnit creates an instance per test case, so problems logged
    /// by one row do not leak into the next. It knows wood, coal, banana, the loot box beach_crate,
    /// the recipes campfire and the producer tree; pebble, nope and palm are absent from it, which
    /// is what makes their rows show a failed lookup.
    /// </summary>
    private readonly TemplateData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Whole-number fields are cut towards zero: 12.9 becomes 12 and -3.7 becomes -3. A spawn
    /// amount without limits is 0..1, so one with only a max of 3 reads 0..3. A failed name lookup
    /// differs by class: an unknown spawn item stays in the map as ItemBaseNull, an unknown fuel is
    /// dropped, and an unknown loot box, recipe list or producer leaves the whole record undefined.
    /// Unknown kind text, such as the construction type door, leaves the record defined with a
    /// fallback kind and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(typeof(LevelObjectPropertiesFurniture), "{}", "defined; LineRaycastLayer=90113; BoundsRaycastLayer=90113; IsFurnitureSurface=false; MaxCountOnBuildingPlot=-1; RequiredSurface=None", "")]
    [InlineData(typeof(LevelObjectPropertiesFurniture), null, "undefined; LineRaycastLayer=0; BoundsRaycastLayer=0; IsFurnitureSurface=false; MaxCountOnBuildingPlot=0; RequiredSurface=None", "")]
    [InlineData(typeof(LevelObjectPropertiesFurniture), """{"line_raycast_layer": 1, "is_furniture_surface": true, "required_surface": 34}""", "defined; LineRaycastLayer=1; BoundsRaycastLayer=90113; IsFurnitureSurface=true; MaxCountOnBuildingPlot=-1; RequiredSurface=Floor, Backyard", "")]
    [InlineData(typeof(LevelObjectPropertiesItemsPriceList), """{"axe": 12.9, "rope": -3.7}""", "defined; Prices={'axe': 12, 'rope': -3}", "")]
    [InlineData(typeof(LevelObjectPropertiesItemsPriceList), null, "undefined; Prices={}", "")]
    [InlineData(typeof(LevelObjectPropertiesConversionPriceList), null, "undefined; Prices={}", "")]
    [InlineData(typeof(LevelObjectPropertiesConstructionDetail), """{"construction_type": "door"}""", "defined; ConstructionTypeText='door'; ConstructionType=None; Positions=null", "")]
    [InlineData(typeof(LevelObjectPropertiesConstructionDetail), """{"construction_type": "foundation_stairs", "positions": [[1, 2, 3], [0, 0.5, -1]]}""", "defined; ConstructionTypeText='foundation_stairs'; ConstructionType=StairsFoundation; Positions=[(1, 2, 3), (0, 0.5, -1)]", "")]
    [InlineData(typeof(LevelObjectPropertiesConstructionDetail), null, "undefined; ConstructionTypeText=null; ConstructionType=None; Positions=null", "")]
    [InlineData(typeof(LevelObjectPropertiesConstructionCustom), """{"construction_type_custom": "elevator_body"}""", "defined; ConstructionTypeCustomText='elevator_body'; ConstructionTypeCustom=ElevatorBody", "")]
    [InlineData(typeof(LevelObjectPropertiesConstructionCustom), "{}", "defined; ConstructionTypeCustomText=''; ConstructionTypeCustom=None", "")]
    [InlineData(typeof(LevelObjectPropertiesAnimation), """{"animations_timings": [0.5, 1]}""", "defined; AnimationsTimings=[0.5, 1]", "")]
    [InlineData(typeof(LevelObjectPropertiesItemHolderSpawn), """{"items_to_spawn": {"wood": {"max": 3}, "pebble": {}}}""", "defined; Type=''; ItemsToSpawn={wood: [0..3], ItemBaseNull: [0..1]}; ProducePerSpawn=[1..1]", "Item not found : pebble")]
    [InlineData(typeof(LevelObjectPropertiesItemHolderSpawn), "null", "undefined; Type=null; ItemsToSpawn=null; ProducePerSpawn=null", "")]
    [InlineData(typeof(LevelObjectPropertiesLootbox), """{"lootbox_data": "beach_crate"}""", "defined; LootboxData='beach_crate'; LootTemplate=loot beach_crate", "")]
    [InlineData(typeof(LevelObjectPropertiesLootbox), """{"lootbox_data": "nope"}""", "undefined; LootboxData='nope'; LootTemplate=null", "NoLootTemplate found for ID nope")]
    [InlineData(typeof(LevelObjectPropertiesConversionRecipes), """{"template_name": "campfire"}""", "defined; TemplateName='campfire'; Template=recipes campfire", "")]
    [InlineData(typeof(LevelObjectPropertiesConversionRecipes), "{}", "undefined; TemplateName=null; Template=null", "Conversion recipes template not found: ")]
    [InlineData(typeof(LevelObjectPropertiesFireConversionPower), """{"available_fuels": {"wood": 60, "pebble": 5, "coal": 180}}""", "defined; AvailableFuels={wood: 60, coal: 180}", "Item not found : pebble|Fuel Item is Null: pebble")]
    [InlineData(typeof(LevelObjectPropertiesFireConversionPower), "null", "undefined; AvailableFuels=null", "")]
    [InlineData(typeof(LevelObjectPropertiesInteraction), "{}", "defined; BaseInteractionTime=0; LoopInteraction=false; InteractionType=Standing; ToolsRequirement=[]; InteractionFailHint=''", "")]
    [InlineData(typeof(LevelObjectPropertiesInteraction), """{"interaction_type": "mining"}""", "defined; BaseInteractionTime=0; LoopInteraction=false; InteractionType=Standing; ToolsRequirement=[]; InteractionFailHint=''", "")]
    [InlineData(typeof(LevelObjectPropertiesInteraction), """{"interaction_type": "Mining", "base_interaction_time": 2.5, "loop_interaction": true, "tools_requirement": ["stone_pickaxe"], "interaction_fail_hint": "ui-hint"}""", "defined; BaseInteractionTime=2.5; LoopInteraction=true; InteractionType=Mining; ToolsRequirement=['stone_pickaxe']; InteractionFailHint='ui-hint'", "")]
    [InlineData(typeof(LevelObjectPropertiesInteraction), null, "undefined; BaseInteractionTime=0; LoopInteraction=false; InteractionType=Standing; ToolsRequirement=null; InteractionFailHint=null", "")]
    [InlineData(typeof(LevelObjectPropertiesNotify), "{}", "defined; LocalizationKey=''", "")]
    [InlineData(typeof(LevelObjectPropertiesInventory), """{"storage": {"slot_count": 12}, "fuel": {"slot_count": 2.7, "slots_requirement": "fire_fuel_slot"}}""", "defined; Inventories=[(Name='storage', SlotCount=12, SlotsRequirement=''), (Name='fuel', SlotCount=2, SlotsRequirement='fire_fuel_slot')]", "")]
    [InlineData(typeof(LevelObjectPropertiesInventory), null, "undefined; Inventories=null", "")]
    [InlineData(typeof(LevelObjectPropertiesRenewable), """{"water": {"max": 10, "recovery_per_second": 0.5}, "oil": {}}""", "defined; Resources={'water': (MaxAmount=10, RecoveryPerSecond=0.5, Amount=0), 'oil': (MaxAmount=0, RecoveryPerSecond=0, Amount=0)}", "")]
    [InlineData(typeof(LevelObjectPropertiesHouseBuilding), "{}", "defined; BuildingTime=0", "")]
    [InlineData(typeof(LevelObjectPropertiesPetHouse), """{"pet_template_name": "dog"}""", "defined; PetTemplateName='dog'", "")]
    [InlineData(typeof(LevelObjectPropertiesElectricItem), """{"power": 5, "volume": 3.9}""", "defined; ElectricPartType=''; Power=5; FuelConsumption=0; PowerConsumption=0; Volume=3", "")]
    [InlineData(typeof(LevelObjectPropertiesDeliveryPackage), "{}", "defined; OneUnitDistancePrice=1", "")]
    [InlineData(typeof(LevelObjectPropertiesDeliveryPackage), null, "undefined; OneUnitDistancePrice=0", "")]
    [InlineData(typeof(LevelObjectPropertiesBuyItems), """{"price": 7}""", "defined; ItemToBuy=''; Price=7", "")]
    [InlineData(typeof(LevelObjectPropertiesDoorTerminal), """{"notes": ["note_1", "note_2"]}""", "defined; Notes=['note_1', 'note_2']", "")]
    [InlineData(typeof(LevelObjectPropertiesLifetime), "null", "defined; LifetimeMinutes=0", "")]
    [InlineData(typeof(LevelObjectPropertiesLifetime), """{"lifetime_minutes": 30}""", "defined; LifetimeMinutes=30", "")]
    [InlineData(typeof(LevelObjectPropertiesNpc), "{}", "defined; TemplateName=''", "")]
    [InlineData(typeof(LevelObjectPropertiesPlayerVehicle), """{"vehicle_type": "boat"}""", "defined; VehicleType=Boat; SellTemplate=''", "")]
    [InlineData(typeof(LevelObjectPropertiesPlayerVehicle), """{"vehicle_type": "Car"}""", "defined; VehicleType=None; SellTemplate=''", "")]
    [InlineData(typeof(LevelObjectPropertiesResourceProducer), """{"producer_template": "tree"}""", "defined; ProducerTemplate='tree'; Template=producer producer-tree", "")]
    [InlineData(typeof(LevelObjectPropertiesResourceProducer), """{"producer_template": "palm"}""", "undefined; ProducerTemplate='palm'; Template=null", "Resource producer template not found: palm")]
    [InlineData(typeof(LevelObjectPropertiesRespawnVehicle), "{}", "defined; PricePerUnit=0", "")]
    [InlineData(typeof(LevelObjectPropertiesRepairVehicle), """{"engine_repair_price_per_point": 2}""", "defined; EngineRepairPricePerPoint=2; SuspensionRepairPricePerPoint=0", "")]
    [InlineData(typeof(LevelObjectPropertiesDailySell), """{"cooldown_hours": 24, "items_to_sell": {"banana": {}}, "items_to_buy": {"wood": {"soft_price": 5}}}""", "defined; MoneyLimit=[0..1]; CooldownHours=24; ItemsToSell=[(ItemName='banana', Amount=[0..1], Chance=1, SoftPrice=0)]; ItemsToBuy=[(ItemName='wood', SoftPrice=5, Chance=1)]", "")]
    [InlineData(typeof(LevelObjectPropertiesTrashFactory), "{}", "defined; GarbagePricePerUnit=0", "")]
    [InlineData(typeof(LevelObjectPropertiesScenePortal), """{"global_map_place_name": "Bunker", "after_teleport_position": [1, 2, 3], "after_teleport_rotation_y": 90}""", "defined; PlaceName='Bunker'; ArrivalPosition=(1, 2, 3); ArrivalYaw=90", "")]
    [InlineData(typeof(LevelObjectPropertiesScenePortal), "null", "undefined; PlaceName=null; ArrivalPosition=(0, 0, 0); ArrivalYaw=0", "")]
    [InlineData(typeof(LevelObjectPropertiesPreplacedLoot), """{"items": [{"item_name": "wood"}, {"item_amount": 3, "item_condition": 0.5, "sync_quest_id": "q1"}]}""", "defined; Items=[(ItemName='wood', Amount=1, Condition=1, SyncQuestId=''), (ItemName='ItemBaseNull', Amount=3, Condition=0.5, SyncQuestId='q1')]", "")]
    [InlineData(typeof(QuestObjectProperties), """{"quest_object_id": "radio_tower"}""", "defined; QuestObjectId='radio_tower'; Icon=''; ShowOnMap=false", "")]
    [InlineData(typeof(QuestObjectProperties), null, "undefined; QuestObjectId=null; Icon=null; ShowOnMap=false", "")]
    [InlineData(typeof(PierProperties), """{"boat_recipe": {"wood": 20, "coal": 2}}""", "defined; BoatRecipe={wood: 20, coal: 2}", "")]
    [InlineData(typeof(ConstructionDetailProperties), """{"construction_type": "wall_window", "construction_template_name": "wooden", "default_surface_materials": ["plaster"]}""", "defined; ConstructionType=None; ConstructionTemplateName='wooden'; CommonAppliedSurfaceItemName=''; DefaultSurfaceMaterials=['plaster']", "")]
    [InlineData(typeof(SellBoxProperties), "{}", "defined; ConversionDurationInSeconds=7200", "")]
    [InlineData(typeof(SellBoxProperties), null, "undefined; ConversionDurationInSeconds=0", "")]
    [InlineData(typeof(TickerScreenProperties), null, "undefined; FrameWidth=128; FrameHeight=32; FramesCount=4", "")]
    [InlineData(typeof(TickerScreenProperties), """{"frame_size": [64, 16]}""", "defined; FrameWidth=64; FrameHeight=16; FramesCount=4", "")]
    [InlineData(typeof(HealthProperties), """{"max_health_points": 50}""", "defined; MaxHealthPoints=50; InitHealthPoints=0", "")]
    [InlineData(typeof(ConditionProperties), "{}", "defined; MaxConditionPoints=0", "")]
    public void A_record_reads_its_key_with_its_defaults(Type recordType, string? section, string expected, string logged)
    {
        // With these flags GetField finds a public static or const field declared on the type
        // itself, not one inherited from a base. A record class without its own Key therefore
        // fails here with a null reference, because the ! has no effect at run time. GetValue
        // takes null since a static field needs no instance.
        string key = (string)recordType.GetField("Key", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        // A null section leaves the key out and gives {}, while the text "null" gives the key with
        // a JSON null. The difference matters for a class like LevelObjectPropertiesLifetime,
        // which is defined from a JSON null. The section is pasted in as it stands, so a row must
        // hold valid JSON, with quotes around its texts.
        JsonValue properties = JsonValue.Parse(section == null ? "{}" : "{\"" + key + "\": " + section + "}");

        // The constructor receives the whole properties object and not just its section, so the
        // record itself decides what an absent or null key means. CreateInstance matches the
        // constructor to the argument at run time: a record class needs a public one that accepts
        // a JsonValue, and an exception thrown inside it arrives wrapped in a
        // TargetInvocationException.
        var record = (LevelObjectProperties)Activator.CreateInstance(recordType, properties)!;

        // One comparison covers the whole record, so fields the row leaves out are checked too,
        // and a new public property on a record changes the expected text of all its rows. Absent
        // keys mostly leave plain zeros and nulls: SellBoxProperties shows 0, not the 7200 of an
        // empty section. TickerScreenProperties keeps 128, 32 and 4 even when undefined.
        Assert.Equal(expected, RecordDump.Of(record));
        // The row joins several messages with a bar, in the order they were logged: the pebble
        // fuel expects "Item not found : pebble" and then "Fuel Item is Null: pebble". The empty
        // case is handled apart because splitting an empty string gives an array with one empty
        // text, not an empty array. A message that itself contains a bar cannot be stated in this
        // form.
        Assert.Equal(logged.Length == 0 ? Array.Empty<string>() : logged.Split('|'), data.Problems);
    }

    /// <summary>
    /// Calls the parser directly, without building a record. Null, unknown text and text in the
    /// wrong letter case end in None instead of throwing: Wall with a capital is not recognised.
    /// Accepted texts are not simply the enum names in lower case with underscores, as
    /// foundation_stairs in the table above reads as StairsFoundation, so a new kind needs its
    /// exact text checked. Other kinds follow their own spelling: the interaction rows accept
    /// Mining but not mining, and the vehicle rows accept boat.
    /// </summary>
    [Theory]
    [InlineData("construction_detail", ConstructionObjectType.None)]
    [InlineData("foundation", ConstructionObjectType.Foundation)]
    [InlineData("roof_triangle", ConstructionObjectType.RoofTriangle)]
    [InlineData("Wall", ConstructionObjectType.None)]
    [InlineData("door", ConstructionObjectType.None)]
    [InlineData(null, ConstructionObjectType.None)]
    public void Construction_types_are_read_by_exact_text(string? text, ConstructionObjectType expected) =>
        Assert.Equal(expected, LevelObjectPropertiesConstructionDetail.ParseConstructionType(text));
}
