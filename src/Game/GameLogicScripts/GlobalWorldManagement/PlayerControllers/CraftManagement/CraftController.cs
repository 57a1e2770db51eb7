using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>
/// The player's hand crafting. For now only the question stations ask when they list recipes: whether an item is
/// unlocked. The craftable list, crafting itself and its save record come with hand crafting.
/// </summary>
public sealed class CraftController
{
    private readonly HashSet<string> unlocked = new(StringComparer.Ordinal);

    /// <summary>The craft controller of the running world; none while no game runs.</summary>
    public static CraftController? OfRunningWorld() => GlobalWorldController.Instance?.Player?.Craft;

    /// <summary>True when the craftable list holds the item and it is unlocked; false for a name with no entry.</summary>
    public bool IsItemUnlocked(string? itemName) => itemName != null && unlocked.Contains(itemName);

    public void UnlockItem(string itemName)
    {
        ArgumentNullException.ThrowIfNull(itemName);
        unlocked.Add(itemName);
    }
}
