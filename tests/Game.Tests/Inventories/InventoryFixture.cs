/*
 * Loads a small set of items for the inventory tests and translates between inventories and short
 * layout texts. The constructor must run first, because Inv and Holder create stacks by looking up
 * the loaded item names. Inv builds an inventory from text and Describe writes one back, so a test
 * can state its start and its expected result in the same notation. Dispose releases the loaded
 * data.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Tests.GameData;

namespace Driftisle.Tests.Inventories;

/// <summary>
/// A few items and inventories written as text: slots separated by spaces, "_" an empty slot, "stone:7" a stack,
/// a leading "!" an inactive slot ("!_", "!stone:3").
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    /// <summary>
    /// Tests rely on these numbers: stone and wood hold 10 per slot, rope 5, and axe condition is
    /// counted out of 200 points. Wood also answers to the name log.
    /// </summary>
    public const string ItemsJson = """
        {"g": {
          "stone": {"names": ["stone"], "is_stackable": true, "max_in_slot": 10},
          "wood": {"names": ["wood", "log"], "is_stackable": true, "max_in_slot": 10},
          "rope": {"names": ["rope"], "max_in_slot": 5},
          "axe": {"names": ["axe"], "condition_properties": {"max_condition_points": 200}},
          "rifle": {"names": ["rifle"], "item_category": "fire_weapon", "condition_properties": {"max_condition_points": 50}},
          "pistol": {"names": ["pistol"], "item_category": "fire_weapon"}}}
        """;

    private readonly DataFixture data;

    /// <summary>The items, and slot requirement templates when given (ItemHolderSlotRequirements.json text).</summary>
    public InventoryFixture(string? slotRequirements = null)
    {
        data = slotRequirements is null
            ? DataFixture.WithItems(ItemsJson)
            : DataFixture.WithTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.SlotRequirements] = slotRequirements }, ItemsJson);

        // A real offset, so every amount goes through its locked form.
        GameUtilitiesManager.DrawRandomOffset();
    }

    public IEnumerable<string> Warnings => data.Warnings;

    public IEnumerable<string> Errors => data.Errors;

    public ItemBase Item(string name) => data.Item(name);

    public ItemHolder Holder(string name, int amount = 1) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    /// <summary>
    /// The number of cells is the number of slots, so an empty text gives an inventory without
    /// slots. A stack must state its amount, even axe:1, because the part after the colon is read
    /// without a check.
    /// </summary>
    public Inventory Inv(string layout)
    {
        string[] cells = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var inventory = new Inventory(cells.Length);
        for (int i = 0; i < cells.Length; i++)
        {
            string cell = cells[i];
            ItemHolderSlot slot = inventory.GetSlots()[i];
            // The mark is cut off before the cell is compared with "_"; otherwise "!_" would be
            // read as an item name.
            if (cell.StartsWith('!'))
            {
                slot.SetActive(false);
                cell = cell[1..];
            }

            if (cell != "_")
            {
                string[] parts = cell.Split(':');
                // The stack is set directly instead of being added, so stone:23 stays one stack
                // although the maximum is 10.
                slot.SetHolder(Holder(parts[0], int.Parse(parts[1])));
            }
        }

        return inventory;
    }

    /// <summary>The inventory in the notation of <see cref="Inv"/>.</summary>
    public static string Describe(IInventory inventory) => string.Join(' ', inventory.GetSlots().Select(Describe));

    /// <summary>
    /// Writes the item's own name, not the one used to create it: a cell given as log:1 comes back
    /// as wood:1.
    /// </summary>
    public static string Describe(ItemHolderSlot slot)
    {
        string inactive = slot.IsActive ? string.Empty : "!";
        ItemHolder holder = slot.GetHolder();
        return inactive + (holder.IsNull ? "_" : holder.GetItem().GetName() + ":" + holder.GetAmount());
    }

    public void Dispose() => data.Dispose();
}
