/*
 * Builds the game's long-lived data services in two stages and drives their per-frame work. Init
 * creates analytics first, then the resources and utilities components, each on its own child
 * object under this one. InitShop is a separate later step that adds the shop and opens the gate
 * that Tick checks.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DataManagement;

/// <summary>Owner of analytics, the game resources, the utilities and the shop.</summary>
public sealed class DataManager : Component
{
    private bool ready;

    public GameResourcesManager? GameResourcesManager { get; private set; }

    public ShopManager? ShopManager { get; private set; }

    public GameUtilitiesManager? GameUtilitiesManager { get; private set; }

    public AnalyticsHub? AnalyticsHub { get; private set; }

    /// <summary>Set once the shop exists; the tick does nothing before.</summary>
    public bool IsReady => ready;

    public void Init(GameManager gameManager)
    {
        // Runs before the GameUtilitiesManager property is filled, so the name resolves to the
        // type here and the call is static.
        GameUtilitiesManager.DrawRandomOffset();

        AnalyticsService.GetInstance().CheckDependencies();
        AnalyticsHub = new AnalyticsHub();
        AnalyticsHub.Init();

        GameObject resources = AssetResourcesManager.CreateEmptyChild("GameResourcesManagerScripts", Transform);
        GameResourcesManager = resources.AddComponent<GameResourcesManager>();
        GameResourcesManager.Init();

        GameObject utilities = AssetResourcesManager.CreateEmptyChild("GameUtilitiesManager", Transform);
        GameUtilitiesManager = utilities.AddComponent<GameUtilitiesManager>();
        GameUtilitiesManager.Init(gameManager);
    }

    public void InitShop()
    {
        GameObject shop = AssetResourcesManager.CreateEmptyChild("ShopManager", Transform);
        ShopManager = shop.AddComponent<ShopManager>();
        ShopManager.Initialize();
        ready = true;
    }

    public void Tick(float dt)
    {
        if (!ready)
        {
            return;
        }

        // The null-forgiving marks rest on call order: InitShop alone sets ready, and it does not
        // check that Init has filled these two properties, so Init must come first.
        AnalyticsHub!.Tick(dt);
        GameUtilitiesManager!.Tick(dt);
    }
}
