using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>
/// The player's hand crafting. For now what stations and the player record ask of it: whether an item is unlocked,
/// and the "PlayerCraftData" record with the unlocked items. The craftable list and crafting itself come with hand
/// crafting; until then a running craft stored in a record is kept as it was.
/// </summary>
public sealed class CraftController
{
    private readonly List<string> unlocked = new();
    private CraftControllerSaveModel? saveModel;

    /// <summary>The craft controller of the running world; none while no game runs.</summary>
    public static CraftController? OfRunningWorld() => GlobalWorldController.Instance?.Player?.Craft;

    /// <summary>Unlocked names in the order they were unlocked.</summary>
    public IReadOnlyList<string> UnlockedItems => unlocked;

    /// <summary>True when the craftable list holds the item and it is unlocked; false for a name with no entry.</summary>
    public bool IsItemUnlocked(string? itemName) => itemName != null && unlocked.Contains(itemName, StringComparer.Ordinal);

    public void UnlockItem(string itemName)
    {
        ArgumentNullException.ThrowIfNull(itemName);
        if (!IsItemUnlocked(itemName))
        {
            unlocked.Add(itemName);
        }
    }

    public void InitNewGame()
    {
        unlocked.Clear();
        saveModel = null;
    }

    public void Load(CraftControllerSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        saveModel = model;
        unlocked.Clear();
        foreach (string name in model.ReadUnlockedItems())
        {
            UnlockItem(name);
        }
    }

    public CraftControllerSaveModel CreateSaveModel()
    {
        saveModel ??= new CraftControllerSaveModel(null);
        saveModel.WriteUnlockedItems(unlocked);
        return saveModel;
    }
}
