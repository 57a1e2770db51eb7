/*
 * Builds an entity's inventories from its template's configs, filling each from the save part
 * where a record of that name exists. It listens to the inventories it built, so their events mark
 * the entity's save data as changed, and WriteToSaveModel later copies the live contents back into
 * the same save part. RestoreFromSaveModel must run first, since it sets that part.
 */
using System.Globalization;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;

/// <summary>The entity's named inventories, built from its template's "inventory_properties" and kept in its save
/// model.</summary>
public sealed class InventoryDataComponent : EntityDataComponent, IInventoryListener
{
    public const string SourceInventory = "source_inventory";
    public const string DestinationInventory = "destination_inventory";
    public const string FuelInventory = "fuel_inventory";
    public const string LootboxInventory = "lootbox_inventory";
    public const string PreplacedInventory = "preplaced_inventory";

    private readonly Dictionary<string, Inventory> inventories = new(StringComparer.Ordinal);
    private InventoriesComponentSaveModel? savePart;

    /// <summary>The inventory of that name, or none when the entity has none.</summary>
    public Inventory? GetInventory(string name) => inventories.GetValueOrDefault(name);

    /// <summary>
    /// The live dictionary, not a copy: a later restore clears and refills it with new Inventory
    /// objects.
    /// </summary>
    public IReadOnlyDictionary<string, Inventory> GetInventories() => inventories;

    /// <summary>Every change of a stack or a size raises its inventory's events, which this component listens to.</summary>
    public override bool TellsSaveChanges => true;

    /// <summary>
    /// The kind of event does not matter; each one marks the save data as changed.
    /// </summary>
    public void OnInventoryEvent(IInventory inventory, string name) => NoteSaveChange();

    public override void RestoreFromSaveModel()
    {
        // Noted up front, because the inventories are filled before this component listens to them
        // and so their setup would not be noted.
        NoteSaveChange();
        foreach (Inventory earlier in inventories.Values)
        {
            // Stops replaced inventories that others may still hold from marking this entity as
            // changed.
            earlier.RemoveListener(this);
        }

        inventories.Clear();
        InventoriesComponentSaveModel? part = Entity.GetSavePart<InventoriesComponentSaveModel>();
        LevelObjectPropertiesInventory? properties = Template?.GetProperty<LevelObjectPropertiesInventory>();
        if (part == null)
        {
            part = new InventoriesComponentSaveModel();
            // Attached to the entity, so that what WriteToSaveModel puts into the part belongs to
            // the entity's save model.
            Entity.SetSavePart(part);
        }

        savePart = part;
        if (properties is not { IsDefined: true, Inventories: { } configs })
        {
            Debug.LogError("Can't find LevelObjectPropertiesInventory on " + Entity.Name);
            return;
        }

        foreach (InventoryConfig config in configs)
        {
            // The template decides which inventories exist; the save only supplies the contents of
            // those it names.
            Inventory inventory = part.SavedInventories.TryGetValue(config.Name, out InventorySaveModel? saved)
                ? Restore(saved, config, Entity.Name)
                : Fresh(config);
            inventory.AddListener(this);
            inventories[config.Name] = inventory;
        }
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        // Emptied first so that the part mirrors the live inventories, with no entry left for a
        // name that is gone.
        savePart.SavedInventories.Clear();
        foreach ((string name, Inventory inventory) in inventories)
        {
            savePart.SavedInventories[name] = InventoryOperations.ToSaveModel(inventory);
        }
    }

    private static Inventory Fresh(InventoryConfig config)
    {
        var inventory = new Inventory(config.SlotCount);
        inventory.ApplyConfig(config);
        return inventory;
    }

    private static Inventory Restore(InventorySaveModel saved, InventoryConfig config, string owner)
    {
        var inventory = new Inventory(saved);
        inventory.ApplyConfig(config);

        // Stacks that do not fit the smaller size stay in extra slots rather than vanish.
        int stored = inventory.GetSlotCount();
        // The stored count is taken before this call, since resizing changes it and the loss below
        // is measured against it.
        List<ItemHolder> surplus = InventoryOperations.SetSize(inventory, config.SlotCount);
        foreach (ItemHolder stack in surplus)
        {
            // Each surplus stack gets a slot of its own, so the inventory can end up larger than
            // its config says.
            inventory.AddSlot().SetHolder(stack);
        }

        // With 10 saved slots, a config of 6 and 2 surplus stacks, 8 slots remain and 2 are
        // reported. When the config has grown the difference is negative, and nothing is reported.
        int dropped = stored - inventory.GetSlotCount();
        if (dropped > 0)
        {
            RestoreLosses.Report(dropped.ToString(CultureInfo.InvariantCulture) + " empty slots beyond the " + config.SlotCount.ToString(CultureInfo.InvariantCulture)
                + " of " + config.Name + " of " + owner);
        }

        return inventory;
    }
}
