using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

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
        AnalyticsService.ResetForTests();
        InputManager.ResetForTests();
        DataArchive.ResetForTests();
        AssetResourcesManager.ResetForTests();
        GameDataRegistry.ResetForTests();
        DisplayManager.ResetForTests();
        SoundManager.ResetForTests();
        GlobalWorldController.ResetForTests();
    }
}
