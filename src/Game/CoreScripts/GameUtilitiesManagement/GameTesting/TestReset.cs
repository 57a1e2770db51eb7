/*
 * Empties process-wide static state one class at a time, so that what one test leaves behind does
 * not reach the next. All is a flat run of static calls with no arguments, no result and no
 * condition; each class clears its own state, and this list only decides which classes take part
 * and in what order. A class that gains static state of its own needs a line here, because nothing
 * is discovered automatically.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;

/// <summary>Clears every singleton of the game so a test can boot a fresh one in the same process.</summary>
internal static class TestReset
{
    /// <summary>
    /// No call is guarded, so an exception from one leaves the classes after it uncleared and
    /// reaches the caller. Call it between two boots, not while a game is still ticking, since code
    /// such as GameUtilitiesManager.Tick reads these statics every time it runs.
    /// </summary>
    public static void All()
    {
        GameManager.ResetForTests();
        EventBus.ResetForTests();
        UiEventDispatcher.ResetForTests();
        // GameUtilitiesManager.MainThreadDispatcher reads this class's Instance on each access,
        // and Init calls Create again on the next boot.
        MainThreadDispatcher.ResetForTests();
        GameUtilitiesManager.ResetForTests();
        SaveFileStore.ResetForTests();
        // The "money" and "coins" play script aids call GetInstance each time they run, so they
        // hold no wallet from before the reset.
        MoneyWallet.ResetForTests();
        SoftCoinWallet.ResetForTests();
        SaveLoadManager.ResetForTests();
        AnalyticsService.ResetForTests();
        InputManager.ResetForTests();
        KeyboardTextInput.ResetForTests();
        // DistanceFormatter picks metres or feet from these settings, so a measurement system left
        // over from one test could change the texts of another.
        SettingsManager.ResetForTests();
        DataArchive.ResetForTests();
        AssetResourcesManager.ResetForTests();
        GameDataRegistry.ResetForTests();
        ItemBaseManager.ResetForTests();
        ItemHolderFactory.ResetForTests();
        ItemHolderSlot.ResetForTests();
        ItemHolderSlotViewController.ResetForTests();
        ColorSchemesManager.ResetForTests();
        DisplayManager.ResetForTests();
        SpriteAtlasManager.ResetForTests();
        SoundManager.ResetForTests();
        // The play script aids reach the player, the clock and the level through the static
        // Instance of this class and the next two.
        GlobalWorldController.ResetForTests();
        GameTimeController.ResetForTests();
        LevelManager.ResetForTests();
        ActionCommandBus.ResetForTests();
        ImTarget.ResetForTests();
        // The baker's shared sources are static too, but are emptied through a method with a
        // different name, so a search for ResetForTests misses this line.
        BoxNavMeshBaker.ClearSharedSources();
        RealtimeTravelSceneController.ResetForTests();
        ComponentSaveModelFactory.ResetForTests();
        PreplacedLevelLogicSaveStore.ResetForTests();
        PlacedObjectTemplatesManager.ResetForTests();
        FactoryManager.ResetForTests();
        WorldItemsSpawnLogicComponent.ResetForTests();
        UiScreenJoystick.ResetForTests();
    }
}
