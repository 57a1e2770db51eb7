/*
 * Boots the game to its main menu and gives view tests a clean start: no main menu panel, the test
 * prefabs registered as assets, and an empty journal and log. Tests open views through the typed
 * helpers and read the results from ViewJournal and Boot.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>The real game at its main menu, with the test views of Ui/Prefabs registered as assets.</summary>
internal sealed class UiBoot : IDisposable
{
    public const string Panel = "TestPanel";
    public const string PanelB = "TestPanelB";
    public const string FullScreenPanel = "TestFullScreenPanel";
    public const string Dialog = "TestDialog";
    public const string HiddenDialog = "TestHiddenDialog";
    public const string BlockerDialog = "TestBlockerDialog";
    public const string NoView = "TestNoView";

    private static readonly string[] Assets = { Panel, PanelB, FullScreenPanel, Dialog, HiddenDialog, BlockerDialog, NoView };

    public UiBoot()
    {
        // Makes the component types of the test assembly known before anything is booted or
        // opened.
        ComponentTypes.Register(typeof(UiBoot).Assembly);
        Boot = GameBoot.ToMainMenu();

        // The tests count the screen's views from none.
        Display.CurrentScreen()?.FindPanel("MainMenuPanelView")?.Close();
        // Runs a frame after the close, so that its effects come before the journal and log are
        // cleared.
        Boot.Tick();
        foreach (string asset in Assets)
        {
            AssetResourcesManager.Paths[asset] = "Prefabs/Tests/" + asset;
        }

        ViewJournal.Clear();
        Boot.ClearLog();
    }

    public GameBoot Boot { get; }

    public Engine Engine => Boot.Engine;

    public DisplayManager Display => DisplayManager.Instance!;

    public UiBaseScreenView Screen => Display.CurrentScreen()!;

    /// <summary>
    /// The exact type is required, so a null result or a view of another class fails the test here.
    /// </summary>
    public RecordingPanelView OpenPanel(string name = Panel, Dictionary<string, object>? parameters = null) =>
        Assert.IsType<RecordingPanelView>(Display.OpenPanel(name, parameters));

    public RecordingFullScreenPanelView OpenFullScreen() =>
        Assert.IsType<RecordingFullScreenPanelView>(Display.OpenPanel(FullScreenPanel, null));

    public RecordingDialogView OpenDialog(string name = Dialog, Dictionary<string, object>? parameters = null) =>
        Assert.IsType<RecordingDialogView>(Display.OpenDialog(name, parameters));

    public void Dispose()
    {
        Boot.Dispose();
        // The journal is shared by all tests, so it is cleared last, after anything the shutdown
        // may have added.
        ViewJournal.Clear();
    }
}
