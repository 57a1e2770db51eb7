using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>
/// The player's hand crafting: the craftable items of the craft table, the selected one with its amount, at most one
/// running craft whose timer also counts the time the game was closed, cancelling with a refund, finishing at once
/// for money, unlocking for skill points, and the "PlayerCraftData" record.
/// </summary>
public sealed class CraftController
{
    public const string CraftControllerStateChange = "CraftControllerStateChange";
    public const string CraftSettingsStateChange = "CraftSettingsStateChange";
    public const string CraftFinished = "CraftFinished";
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";
    public const string WorkbenchBench = "workbench";
    public const string GunbenchBench = "gunbench";

    private readonly GlobalPlayerController? owner;
    private readonly List<CraftableItem> items = new();

    // Unlocks of names no hand craft lists: station blueprints unlocked from elsewhere.
    private readonly List<string> otherUnlocked = new();
    private CraftControllerSaveModel? saveModel;

    // A saved craft of an item no longer craftable, written back as it was read.
    private JsonValue? unknownCraft;

    public CraftController(GlobalPlayerController? owner = null)
    {
        this.owner = owner;
        foreach (KeyValuePair<string, CraftPropertiesTemplate> entry in GameDataRegistry.HandCraftRecipes)
        {
            ItemBase item = ItemBaseManager.GetInstance().GetItem(entry.Key);
            if (item.IsNull || !entry.Value.IsPresent)
            {
                continue;
            }

            items.Add(new CraftableItem(item, entry.Value));
            if (!GameDataRegistry.HandCraftRecipes.ContainsKey(item.GetName()))
            {
                Debug.LogError("No CraftPropertiesTemplate for " + item.GetName());
            }
        }

        // Stable: equal orders keep the table's order.
        List<CraftableItem> sorted = items.OrderBy(static i => i.Properties.CategoryOrder).ToList();
        items.Clear();
        items.AddRange(sorted);
    }

    /// <summary>The craft controller of the running world; none while no game runs.</summary>
    public static CraftController? OfRunningWorld() => GlobalWorldController.Instance?.Player?.Craft;

    public CraftControllerState State { get; private set; }

    public CraftSettingsState SettingsState { get; private set; }

    public CraftProcess? CurrentCraft { get; private set; }

    public CraftableItem? SelectedItem { get; private set; }

    /// <summary>Unlocked names: the craftable items in list order, then any other unlocked name.</summary>
    public IReadOnlyList<string> UnlockedItems => items.Where(static i => i.Unlocked).Select(static i => i.Name).Concat(otherUnlocked).ToList();

    private PlayerInventory? Inventory => owner?.InventoryFacade.PlayerInventory;

    private PlayerSkillsController? Skills => owner?.Skills;

    public IReadOnlyList<CraftableItem> GetCraftableItems() => items;

    public CraftableItem? GetSelectedItem() => SelectedItem;

    public CraftableItem? FindCraftableItem(string? name) =>
        string.IsNullOrEmpty(name) ? null : items.FirstOrDefault(i => i.Name == name);

    /// <summary>The player's level, for the level requirements the panel checks.</summary>
    public int PlayerLevel => Skills?.Level ?? 1;

    public bool IsItemUnlocked(string? itemName) =>
        itemName != null && (FindCraftableItem(itemName)?.Unlocked ?? otherUnlocked.Contains(itemName, StringComparer.Ordinal));

    /// <summary>Unlocks a craftable item, or remembers a name no hand craft lists.</summary>
    public void UnlockItem(string itemName)
    {
        ArgumentNullException.ThrowIfNull(itemName);
        if (FindCraftableItem(itemName) is { } item)
        {
            item.Unlocked = true;
        }
        else if (!otherUnlocked.Contains(itemName, StringComparer.Ordinal))
        {
            otherUnlocked.Add(itemName);
        }
    }

    public void InitNewGame()
    {
        saveModel = null;
        unknownCraft = null;
        otherUnlocked.Clear();
        foreach (CraftableItem item in items)
        {
            item.Unlocked = item.Properties.UnlockedByDefault;
            item.Amount = 1;
        }

        CurrentCraft = null;
        State = CraftControllerState.CraftSettings;
        SelectFirst();
    }

    public void Load(CraftControllerSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        saveModel = model;
        ApplyUnlockedItems(model.ReadUnlockedItems());
        RestoreCurrentCraft(model.Json.Get(CraftControllerSaveModel.CurrentCraftKey));
    }

    public CraftControllerSaveModel CreateSaveModel()
    {
        saveModel ??= new CraftControllerSaveModel(null);
        saveModel.Json.Remove(CraftControllerSaveModel.CurrentCraftKey);
        JsonValue? current = CurrentCraft?.CreateSaveModel(LocalNow()).ToJson() ?? unknownCraft;
        if (current != null)
        {
            saveModel.Json.Set(CraftControllerSaveModel.CurrentCraftKey, current);
        }

        saveModel.WriteUnlockedItems(UnlockedItems);
        return saveModel;
    }

    /// <summary>Called once per world tick while the player lives.</summary>
    public void Tick(float dt)
    {
        if (State != CraftControllerState.CraftInProgress || CurrentCraft == null)
        {
            return;
        }

        CurrentCraft.Elapsed += dt;
        if (CurrentCraft.IsDone)
        {
            Finish(CurrentCraft);
        }
    }

    public void SelectItem(CraftableItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (State == CraftControllerState.CraftInProgress)
        {
            return;
        }

        SelectedItem = item;
        RefreshSettingsState();
    }

    public void SelectItemByTemplate(ItemBase item)
    {
        if (items.FirstOrDefault(i => ReferenceEquals(i.Item, item)) is { } craftable)
        {
            SelectItem(craftable);
        }
    }

    public void SetSelectedAmount(int amount)
    {
        if (SelectedItem == null)
        {
            return;
        }

        SelectedItem.Amount = amount;
        RefreshSettingsState();
    }

    /// <summary>Whether the selected item can be made by hand now; level and lock are the panel's checks.</summary>
    public CraftSettingsState ComputeSettingsState()
    {
        CraftableItem? item = SelectedItem;
        if (item == null)
        {
            SettingsState = CraftSettingsState.NotEnoughResources;
        }
        else if (item.NeedsBenchOnly)
        {
            SettingsState = CraftSettingsState.NeedBench;
        }
        else
        {
            SettingsState = Inventory != null && InventoryOperations.HasRecipeItems(Inventory, item.Properties.Recipe, item.Amount)
                ? CraftSettingsState.Ok
                : CraftSettingsState.NotEnoughResources;
        }

        return SettingsState;
    }

    public void RefreshSettingsState()
    {
        ComputeSettingsState();
        Post(CraftSettingsStateChange, SettingsState);
    }

    /// <summary>Uses the settings state last computed; takes the ingredients at once.</summary>
    public bool StartCraft()
    {
        if (State == CraftControllerState.CraftInProgress || SettingsState != CraftSettingsState.Ok || SelectedItem == null || Inventory == null)
        {
            return false;
        }

        if (unknownCraft != null)
        {
            Debug.LogWarning("A saved craft of an unknown item is replaced by a new craft");
            unknownCraft = null;
        }

        CurrentCraft = new CraftProcess(SelectedItem);
        InventoryOperations.RemoveRecipeItems(Inventory, SelectedItem.Properties.Recipe, CurrentCraft.Amount);
        SetState(CraftControllerState.CraftInProgress);
        return true;
    }

    /// <summary>The ingredients come back; what no longer fits lands on the ground.</summary>
    public void CancelCraft()
    {
        if (State != CraftControllerState.CraftInProgress || CurrentCraft == null)
        {
            return;
        }

        CraftProcess process = CurrentCraft;
        foreach (KeyValuePair<ItemBase, int> ingredient in process.Item.Properties.Recipe)
        {
            Inventory?.AddOrDrop(ingredient.Key, ingredient.Value * process.Amount);
        }

        CurrentCraft = null;
        SetState(CraftControllerState.CraftSettings);
    }

    /// <summary>Paid: the next tick finishes the craft. Without the money the dialog says so and the craft runs on.</summary>
    public void SkipCraft()
    {
        if (State != CraftControllerState.CraftInProgress || CurrentCraft == null)
        {
            return;
        }

        if (!MoneyWallet.GetInstance().TrySpend(CurrentCraft.GetSkipPrice()))
        {
            DisplayManager.Instance?.OpenDialog(NotEnoughMoneyDialog, null);
            return;
        }

        CurrentCraft.Elapsed = CurrentCraft.Total;
    }

    /// <summary>Skill points buy the lock open; the level requirement is not checked here.</summary>
    public void UnlockSelectedItem()
    {
        if (SelectedItem is not { Unlocked: false } item || Skills?.TrySpendSkillPoints(item.SkillPointsToUnlock) != true)
        {
            return;
        }

        item.Unlocked = true;
        RefreshSettingsState();
    }

    /// <summary>What an item is made of: a bench item's station recipe, else its hand recipe; none when nothing makes it.</summary>
    public IReadOnlyDictionary<ItemBase, int>? GetRecipeIngredients(string itemName)
    {
        foreach (CraftableItem item in items.Where(i => i.Item.GetName() == itemName))
        {
            string bench = item.Properties.BenchRequirement;
            if (bench is not (WorkbenchBench or GunbenchBench))
            {
                return item.Properties.Recipe;
            }

            if (GameDataRegistry.ConversionRecipes.TryGetValue(bench, out var station) &&
                station.Recipes.FirstOrDefault(r => r.Name == itemName) is { } recipe)
            {
                return recipe.RequirementItems;
            }
        }

        return null;
    }

    private static DateTime LocalNow() => GameTimeController.GetUtcNow().ToLocalTime();

    private static void Post(string name, object? payload) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.CraftControllerEvents, name, payload));

    private void ApplyUnlockedItems(IEnumerable<string> names)
    {
        otherUnlocked.Clear();
        foreach (CraftableItem item in items)
        {
            item.Unlocked = item.Properties.UnlockedByDefault;
        }

        foreach (string name in names)
        {
            UnlockItem(name);
        }
    }

    private void RestoreCurrentCraft(JsonValue? json)
    {
        unknownCraft = null;
        CurrentCraft = null;
        if (json is { IsObject: true })
        {
            CraftProcessSaveModel model = CraftProcessSaveModel.FromJson(json);
            if (FindCraftableItem(model.CraftItemTemplate) is { } item)
            {
                item.Amount = model.ItemAmount;
                var process = new CraftProcess(item);
                process.RestoreProgress(model, LocalNow());
                CurrentCraft = process;
                SelectedItem = item;
                SetState(CraftControllerState.CraftInProgress);
                return;
            }

            // Its ingredients were taken when it started: keep the record for a build that knows the item again.
            Debug.LogWarning("Saved craft of unknown item " + model.CraftItemTemplate + " is kept as it was");
            unknownCraft = json;
        }

        State = CraftControllerState.CraftSettings;
        SelectFirst();
    }

    private void SelectFirst()
    {
        if (items.Count > 0)
        {
            SelectedItem = items[0];
            RefreshSettingsState();
        }
    }

    private void SetState(CraftControllerState state)
    {
        State = state;
        Post(CraftControllerStateChange, state);
    }

    private void Finish(CraftProcess process)
    {
        ItemBase item = process.Item.Item;
        int remainder = process.Amount;
        if (!item.CommonProperties.IsStackable && Inventory != null)
        {
            remainder = InventoryOperations.AddItem(Inventory.QuickSlots.Inventory, item, remainder);
        }

        if (remainder > 0)
        {
            Inventory?.AddOrDrop(item, remainder);
        }

        Post(CraftFinished, process);
        CurrentCraft = null;
        SetState(CraftControllerState.CraftSettings);
        RefreshSettingsState();
    }
}
