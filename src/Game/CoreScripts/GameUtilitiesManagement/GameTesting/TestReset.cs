using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;

/// <summary>Clears every singleton of the game so a test can boot a fresh one in the same process.</summary>
internal static class TestReset
{
    public static void All()
    {
        GameManager.ResetForTests();
        EventBus.ResetForTests();
        UiEventDispatcher.ResetForTests();
        MainThreadDispatcher.ResetForTests();
        GameUtilitiesManager.ResetForTests();
        SaveFileStore.ResetForTests();
        MoneyWallet.ResetForTests();
        SoftCoinWallet.ResetForTests();
        SaveLoadManager.ResetForTests();
        AnalyticsService.ResetForTests();
        InputManager.ResetForTests();
        DataArchive.ResetForTests();
        AssetResourcesManager.ResetForTests();
        GameDataRegistry.ResetForTests();
        ItemBaseManager.ResetForTests();
        ColorSchemesManager.ResetForTests();
        DisplayManager.ResetForTests();
        SoundManager.ResetForTests();
        GlobalWorldController.ResetForTests();
        GameTimeController.ResetForTests();
        ComponentSaveModelFactory.ResetForTests();
        PreplacedLevelLogicSaveStore.ResetForTests();
    }
}
