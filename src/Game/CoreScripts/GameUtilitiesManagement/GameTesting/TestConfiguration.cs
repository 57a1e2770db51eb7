namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;

/// <summary>Developer switches for test builds; nothing sets them in a release, so the object is inert.</summary>
public sealed class TestConfiguration
{
    public TestConfiguration(GameManager gameManager) => GameManager = gameManager;

    public GameManager GameManager { get; }

    public bool GiveItemsOnStart { get; set; }

    public bool UnlockAllRecipes { get; set; }

    public bool FreeConstruction { get; set; }

    public bool GodMode { get; set; }

    public bool FastTime { get; set; }

    /// <summary>Item name to amount given when <see cref="GiveItemsOnStart"/> is set; none by default.</summary>
    public IReadOnlyDictionary<string, int>? Items { get; set; }

    /// <summary>Gives the listed items through the given adder; only acts when the first switch is on.</summary>
    public void GiveItems(Action<string, int> addToPlayer)
    {
        if (!GiveItemsOnStart || Items == null)
        {
            return;
        }

        foreach (var (name, amount) in Items)
        {
            addToPlayer(name, amount);
        }
    }
}
