using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.Tests.MainMenu;

/// <summary>The menu driven as a player would: by tapping its widgets by name and pressing keys.</summary>
internal static class MenuRun
{
    public const string BigIsland = "PlayerBigIsland";
    public const string Panels = "UiRoot/GamePlayScreen/PanelsRoot/";
    public const string Dialogs = "UiRoot/GamePlayScreen/DialogsRoot/";
    public const string Menu = Panels + "MainMenuPanelView/Buttons/";
    public const string SandboxButton = Menu + "SandboxButton";
    public const string StoryButton = Menu + "StoryButton";
    public const string SignInButton = Menu + "SignInButton";
    public const string SettingsButton = Menu + "SettingsButton";
    public const string Slots = Dialogs + "SelectSaveGameSlotToLoadDialog/Content/";
    public const string Options = Dialogs + "MainMenuOptionsDialog/Content/";
    public const string ExitAccept = Dialogs + "ConfirmExitGameDialog/Content/AcceptButton";

    /// <summary>The buttons have slid in 3.2 s after the panel opened.</summary>
    public const float ShowSeconds = 3.3f;

    public static MainMenuController Controller => GameManager.Instance!.MainMenuController!;

    /// <summary>Boots to the menu and waits until its buttons can be tapped.</summary>
    public static GameBoot BootToMenu(string? dataDirectory = null)
    {
        GameBoot boot = GameBoot.ToMainMenu(dataDirectory);
        WaitForMenu(boot);
        return boot;
    }

    public static void WaitForMenu(GameBoot boot)
    {
        boot.RunUntil(() => Controller.MainMenuPanel != null && !Controller.IsStartRunning, "the menu panel opening");
        boot.Host.RunSeconds(ShowSeconds);
    }

    /// <summary>A tap and the frames it takes: down, up, and the frame the click's effects show in.</summary>
    public static void Tap(GameBoot boot, string path)
    {
        UiInput.Tap(boot.Engine, path);
        boot.Tick(3);
    }

    public static void PressKey(GameBoot boot, KeyCode key)
    {
        boot.Engine.Input.HoldKey(key, true);
        boot.Tick();
        boot.Engine.Input.HoldKey(key, false);
        boot.Tick();
    }

    public static bool IsOpen(string dialogName) =>
        Driftisle.CoreScripts.DisplayManagement.DisplayManager.Instance!.CurrentScreen()!.DialogViews.Exists(d => d.ViewName == dialogName && !d.IsReleased);

    /// <summary>Runs until the island's level has started; the help a new game opens is then closed by its button.</summary>
    public static void WaitForLevel(GameBoot boot)
    {
        boot.RunUntil(
            () => LevelManager.Instance?.CurrentScene?.SceneName == BigIsland && GlobalWorldController.Instance?.IsSceneChangeRunning() == false,
            "the level " + BigIsland + " starting",
            900);
        CloseOpeningHelp(boot);
    }

    public static void CloseOpeningHelp(GameBoot boot)
    {
        if (IsOpen(UiHelpPanel.PANEL_NAME))
        {
            Tap(boot, Dialogs + UiHelpPanel.PANEL_NAME + "/Content/CloseButton");
            boot.Tick();
        }
    }

    /// <summary>From the menu: the sandbox dialog's first slot, started afresh or continued.</summary>
    public static void StartSandbox(GameBoot boot, bool newGame)
    {
        Tap(boot, SandboxButton);
        Tap(boot, Slots + (newGame ? "NewGameButton" : "ContinueButton"));
    }

    /// <summary>Escape in the level, then the exit confirmation's accept; runs until the menu can be used again.</summary>
    public static void ExitToMenu(GameBoot boot)
    {
        CloseOpeningHelp(boot);
        PressKey(boot, KeyCode.Escape);
        Tap(boot, ExitAccept);
        WaitForMenu(boot);
    }

    public static MainMenuPanelView Panel => Controller.MainMenuPanel!;
}
