/*
 * Rolls a random box's loot into its inventory when the player interacts with it. Restore must run
 * first: it fetches the data and the inventory, clears the looted flag once the cooldown is over,
 * and subscribes to the interaction. Each interaction registers the entity for saving, calls
 * RollLoot, which does nothing while the box counts as looted, and opens the panel. RollLoot takes
 * back the previous roll, draws new stacks through PickLootItem and notes in Data.RolledItems what
 * was really placed, for the next roll to take back.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>A random loot box: rolls its contents from its loot template when opened, again after the cooldown.</summary>
public sealed class LootboxLogicComponent : EntityLogicComponent
{
    public const string LootboxRestored = "lootbox_restored";
    public const string LootboxRolled = "lootbox_rolled";

    /// <summary>
    /// Made by Pool when there is neither an override nor a global player, then kept so that
    /// spending carries over from draw to draw.
    /// </summary>
    private LootAmountPool? fallbackPool;

    public LootboxDataComponent? Data { get; private set; }

    public Inventory? Inventory { get; private set; }

    /// <summary>The source of every draw; tests give a seeded one.</summary>
    internal Random Random { get; set; } = Random.Shared;

    /// <summary>Replaces the global player's pool, for tests.</summary>
    internal LootAmountPool? AmountPool { get; set; }

    public override void Restore()
    {
        Data = GetEntity().GetDataComponent<LootboxDataComponent>();
        Inventory = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryDataComponent.LootboxInventory);
        Inventory?.SetRequirementHandler(new LootboxSlotRequirementHandler());
        if (Data is { Looted: true, LootTemplate: { HasCooldown: true } template })
        {
            // A fresh box stores its time as local, so the stored time is brought to UTC before
            // the subtraction.
            double minutes = (GameTimeController.GetUtcNow() - LootboxDataComponentSaveModel.ToUtc(Data.LastOpenTime)).TotalMinutes;
            // The cooldown is in minutes and must be exceeded: at 60, exactly 60 minutes keeps the
            // box looted and 60.5 frees it. This is checked at restore, not at each interaction.
            if (minutes > template.Cooldown)
            {
                Data.Looted = false;
            }
        }

        SendEvent(LootboxRestored);
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnPlayerInteraction);
    }

    public void OnPlayerInteraction(object? payload)
    {
        GetEntity().RegisterForSave();
        RollLoot();
        OpenLootPanel();
    }

    public void RollLoot()
    {
        if (Data == null || Data.Looted)
        {
            return;
        }

        if (Inventory != null)
        {
            // Must come before the draws, because it empties RolledItems, which the loop below
            // fills again.
            TakeBackRolledItems(Inventory);
            foreach (LootSpawnSet set in Data.LootTemplate?.SpawnSets.Values ?? [])
            {
                var kept = new List<ItemHolder>();
                int count = set.RollPickCount(Random);
                for (int i = 0; i < count; i++)
                {
                    ItemHolder holder = PickLootItem(set.SpawnTemplate);
                    // A draw without a stack still uses up one of the count, so a set can give
                    // fewer stacks than it rolled.
                    if (!holder.IsNull)
                    {
                        kept.Add(holder);
                    }
                }

                foreach (ItemHolder holder in kept)
                {
                    // Name and amount are read before the holder is handed over, so the sum below
                    // does not depend on what AddHolder does to it.
                    string name = holder.GetItem().GetName();
                    int amount = holder.GetAmount();
                    int rest = InventoryOperations.AddHolder(Inventory, holder);
                    // The rest is the part that found no room: of 10 with a rest of 3, 7 are added
                    // to the name's entry. When nothing was placed, no entry is made.
                    if (amount > rest)
                    {
                        Data.RolledItems[name] = Data.RolledItems.GetValueOrDefault(name) + amount - rest;
                    }
                }
            }
        }

        // Set even when there was no inventory or template to roll from, so the next interaction
        // skips the roll.
        Data.Looted = true;
        Data.LastOpenTime = GameTimeController.GetUtcNow();
        SendEvent(LootboxRolled);
    }

    /// <summary>A stack from the spawn template, or <see cref="ItemHolderNull"/> when the roll picks no node or the
    /// tag's budget is too low for the node.</summary>
    public ItemHolder PickLootItem(LootSpawnTemplate spawnTemplate)
    {
        ArgumentNullException.ThrowIfNull(spawnTemplate);
        LootBoxItemSpawnTemplateNode? node = spawnTemplate.PickNode(Random);
        if (node == null)
        {
            return ItemHolderNull.Instance;
        }

        string tag = Data?.LootTemplate?.Tag ?? string.Empty;
        LootAmountPool pool = Pool();
        // A requirement of 0 skips the check, and one of 5 passes when the tag has exactly 5 left.
        if (node.RequiredBudget > 0f && node.RequiredBudget > pool.GetAmount(tag))
        {
            return ItemHolderNull.Instance;
        }

        // The cost is separate from the requirement and is spent at the draw, before RollLoot
        // tries to place the stack.
        if (node.BudgetCost > 0f)
        {
            pool.Spend(tag, node.BudgetCost);
        }

        ItemHolderFactory factory = ItemHolderFactory.GetInstance();
        // Stackable items get a rolled amount and leave here, so the condition range applies to
        // the other items only.
        if (node.Item.CommonProperties.IsStackable)
        {
            return factory.CreateWithAmount(node.Item, node.AmountRange.NextValue(Random));
        }

        ItemHolder holder = factory.Create(node.Item);
        ItemConditionState condition = holder.GetConditionState();
        if (!condition.IsNull)
        {
            FloatRange range = node.ConditionRange;
            // An even draw across the range: with Min 0.2, Max 0.8 and a draw of 0.25 the
            // condition is 0.35.
            condition.SetValue(range.Min + (Random.NextSingle() * (range.Max - range.Min)));
        }

        return holder;
    }

    public void OpenLootPanel() => LootPanel.Open(Inventory);

    /// <summary>Lets the next interaction roll again.</summary>
    public void ResetLoot()
    {
        if (Data != null)
        {
            Data.Looted = false;
            Data.LastOpenTime = DateTime.MinValue;
        }
    }

    // Only what the last roll put in is cleared; anything else a box holds (a save may carry it) stays.
    private void TakeBackRolledItems(Inventory inventory)
    {
        foreach ((string name, int amount) in Data!.RolledItems)
        {
            ItemBase item = ItemBaseManager.GetInstance().GetItem(name);
            // A name that resolves to the null item is skipped, and its entry goes with the rest
            // below.
            if (!item.IsNull)
            {
                // Capped at what is still there, since the player may have taken some: 7 rolled
                // with 4 left removes 4.
                InventoryOperations.RemoveItem(inventory, item, Math.Min(amount, InventoryOperations.CountItem(inventory, item)));
            }
        }

        Data.RolledItems.Clear();
    }

    /// <summary>
    /// The override wins, then the player's pool, which lets boxes draw on one shared budget; the
    /// box's own pool is the last resort.
    /// </summary>
    private LootAmountPool Pool() =>
        AmountPool ?? GlobalWorldController.Instance?.Player?.Stats.LootAmountPool ?? (fallbackPool ??= new LootAmountPool());
}
