using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// One kind of item of Items.json, registered under one or more names and carrying its property groups. Every
/// group exists for every item; its present flag tells whether the entry had the section. Immutable after loading.
/// </summary>
public class ItemBase : TemplateBase
{
    private static readonly JsonValue NoEntry = new();

    private readonly List<string> names;
    private readonly JsonValue emptyJson = new();
    private JsonValue? rawData;

    public ItemBase(IEnumerable<string> names)
    {
        this.names = new List<string>(names);
        CommonProperties = new CommonItemProperties(NoEntry);
        ObjectProperties = new ItemObjectProperties(NoEntry);
        ConditionProperties = new ItemConditionProperties(NoEntry);
        EquipmentProperties = new EquipmentProperties(NoEntry);
        ConsumeEffectsProperties = new ConsumeEffectsProperties(NoEntry);
        ElectricChargeProperties = new ElectricChargeProperties(NoEntry);
        ClothingProperties = new ClothingProperties(NoEntry);
        InventoryExpandProperties = new InventoryExpandProperties(NoEntry);
        MeleeWeaponLink = new MeleeWeaponLink(GetName(), false);
        FireWeaponLink = new FireWeaponLink(GetName(), false);
        ConstructionPlanProperties = new ConstructionPlanProperties(NoEntry);
        UpgradeProperties = new UpgradeProperties(NoEntry);
        SurfaceChangingProperties = new SurfaceChangingProperties(NoEntry);
    }

    /// <summary>Every name the item is registered under; the first is its primary name.</summary>
    public IReadOnlyList<string> Names => names;

    public CommonItemProperties CommonProperties { get; private set; }

    public ItemObjectProperties ObjectProperties { get; private set; }

    public ItemConditionProperties ConditionProperties { get; private set; }

    public EquipmentProperties EquipmentProperties { get; private set; }

    public ConsumeEffectsProperties ConsumeEffectsProperties { get; private set; }

    public ElectricChargeProperties ElectricChargeProperties { get; private set; }

    public ClothingProperties ClothingProperties { get; private set; }

    public InventoryExpandProperties InventoryExpandProperties { get; private set; }

    public MeleeWeaponLink MeleeWeaponLink { get; private set; }

    public FireWeaponLink FireWeaponLink { get; private set; }

    public ConstructionPlanProperties ConstructionPlanProperties { get; private set; }

    public UpgradeProperties UpgradeProperties { get; private set; }

    public SurfaceChangingProperties SurfaceChangingProperties { get; private set; }

    /// <summary>True only for the shared null item.</summary>
    public bool IsNull => ReferenceEquals(this, ItemBaseNull.Instance);

    /// <summary>The primary name, saved in item stacks and used as key in the weapon tables; empty for an entry
    /// without names.</summary>
    public string GetName() => names.Count > 0 ? names[0] : string.Empty;

    /// <summary>The entry's "raw_data" value (bow and explosive data live there), else a JSON null value.</summary>
    public JsonValue GetRawData() => rawData ?? emptyJson;

    /// <summary>Same template object, and neither is the null item; items are never compared by name.</summary>
    public bool IsSameItem(ItemBase? other) => other is not null && !IsNull && !other.IsNull && ReferenceEquals(this, other);

    public override string ToString() => GetName();

    /// <summary>Builds the groups from the item's entry; run by the item registry once every name is registered, so
    /// groups naming other items find them whatever their order in the file.</summary>
    internal void ReadProperties(JsonValue entry)
    {
        CommonProperties = new CommonItemProperties(entry);
        ObjectProperties = new ItemObjectProperties(entry);
        ConditionProperties = new ItemConditionProperties(entry);
        EquipmentProperties = new EquipmentProperties(entry);
        ConsumeEffectsProperties = new ConsumeEffectsProperties(entry);
        ElectricChargeProperties = new ElectricChargeProperties(entry);
        ClothingProperties = new ClothingProperties(entry);
        InventoryExpandProperties = new InventoryExpandProperties(entry);

        // A melee weapon is known by how the player uses it, a fire weapon by its category.
        MeleeWeaponLink = new MeleeWeaponLink(GetName(), CommonProperties.PlayerUseCategory == PlayerUseItemCategory.MeleeWeapon);
        FireWeaponLink = new FireWeaponLink(GetName(), CommonProperties.ItemCategory == ItemCategory.FireWeapon);
        ConstructionPlanProperties = new ConstructionPlanProperties(entry);
        UpgradeProperties = new UpgradeProperties(entry);
        SurfaceChangingProperties = new SurfaceChangingProperties(entry);
        rawData = entry.Get("raw_data");
    }
}
