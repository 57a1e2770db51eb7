/*
 * Takes the loading screen from start-up through a scene load to the fade after hiding, and checks
 * the progress bar, tips, version label and colours on it. Some tests boot the game and watch it
 * load; the others start from UiBoot, whose display already holds a loader. That loader can still
 * be fading out from start-up, so the tests of visibility run the clock first: 3.5 seconds to be
 * past the fade, 1.5 to be inside it.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>The loading screen: shown with a load, following its progress, fading out after it is hidden.</summary>
public sealed class LoaderScreenTests
{
    [Fact]
    public void Start_up_shows_the_loader_with_its_first_load_content_until_the_menu_hides_it()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        LoaderScreen loader = DisplayManager.Instance!.LoadingScreen!;

        Assert.True(loader.Root!.ActiveSelf);
        Assert.True(loader.LoaderContent!.ActiveSelf);
        Assert.Equal("Loader", loader.GameObject.Name);
        Assert.Same(DisplayManager.Instance.UiRoot!.Transform, loader.Transform.Parent);

        // An active menu scene is not enough: the menu gets one more tick to hide the loader.
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "loading the main menu");
        boot.Tick();
        Assert.False(loader.LoaderContent.ActiveSelf);
        Assert.False(loader.LoadingBar!.IsShown());
        Assert.Null(loader.Operation);
    }

    [Fact]
    public void The_start_placeholder_starts_the_game_after_its_wait_and_hides_its_visuals()
    {
        using var boot = GameBoot.Start();
        var placeholder = GameObject.FindObjectOfType<StartGamePlaceholderScreen>()!;
        // 0.45 seconds still falls inside the placeholder's wait, so no GameManager may exist yet.
        boot.Host.RunSeconds(0.45f);
        Assert.True(placeholder.Root!.ActiveSelf);
        Assert.Null(GameManager.Instance);

        boot.RunUntilReady();

        Assert.False(placeholder.Root.ActiveSelf);
        Assert.Same(placeholder.GameManager, GameManager.Instance);
    }

    [Fact]
    public void After_hiding_it_stays_opaque_for_a_second_then_fades_over_two_and_goes()
    {
        using var ui = new UiBoot();
        // Waits out the start-up fade (one second opaque and two fading), so that it cannot
        // disturb the timing measured below.
        ui.Boot.Host.RunSeconds(3.5f);
        LoaderScreen loader = ui.Display.LoadingScreen!;
        UiWidget root = loader.Root!.GetComponent<UiWidget>()!;
        loader.Show(null);
        Assert.True(loader.Root.ActiveSelf);
        Assert.Equal(1f, root.Alpha);

        loader.Hide();
        // Stops just short of the opaque second; the alpha must not have moved yet.
        ui.Boot.Host.RunSeconds(0.95f);
        Assert.Equal(1f, root.Alpha);

        // Two seconds after Hide, one of the two fading seconds has passed: 1 - 1/2 = 0.5, with a
        // margin for whole frames.
        ui.Boot.Host.RunSeconds(1.05f);
        Assert.InRange(root.Alpha, 0.45f, 0.55f);
        Assert.True(loader.Root.ActiveSelf);

        // 3.1 seconds in total is past the end of the fade, where the root is switched off.
        ui.Boot.Host.RunSeconds(1.1f);
        Assert.False(loader.Root.ActiveSelf);
    }

    [Fact]
    public void Showing_during_a_fade_stops_it_so_the_next_load_stays_covered()
    {
        using var ui = new UiBoot();
        LoaderScreen loader = ui.Display.LoadingScreen!;
        // Half a second into the start-up fade, so Show has a running fade to stop.
        ui.Boot.Host.RunSeconds(1.5f);

        loader.Show(null);
        Assert.Equal(1f, loader.Root!.GetComponent<UiWidget>()!.Alpha);
        // Longer than the whole hide sequence: a fade that survived Show would have switched the
        // root off by now.
        ui.Boot.Host.RunSeconds(4f);

        Assert.True(loader.Root.ActiveSelf);
        Assert.Equal(1f, loader.Root.GetComponent<UiWidget>()!.Alpha);
        loader.Hide();
        ui.Boot.Host.RunSeconds(3.2f);
        Assert.False(loader.Root.ActiveSelf);
    }

    [Fact]
    public void The_bar_follows_the_scene_load_and_vanishes_when_hidden()
    {
        using var ui = new UiBoot();
        ui.Boot.Host.RunSeconds(3.5f);
        LoaderScreen loader = ui.Display.LoadingScreen!;
        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");

        // The load is started first because the loader takes over the scene loader's current
        // operation when it is shown.
        ui.Display.ShowSceneLoader();
        AsyncOperation operation = loader.Operation!;
        Assert.Same(GameManager.Instance!.SceneLoader!.CurrentOperation, operation);
        // The loader reads the progress once a frame; the load may move on later in the same frame.
        var seen = new List<float>();
        while (!operation.IsDone)
        {
            // Taken before the tick, since the bar may hold the progress from either side of this
            // frame's loading step.
            float before = operation.Progress;
            ui.Boot.Tick();
            // The tick may finish the load, and what the bar shows from then on is not part of
            // this check.
            if (!operation.IsDone)
            {
                Assert.True(loader.LoadingBar!.IsShown());
                Assert.Contains(loader.LoadingBar.FillAmount, new[] { before, operation.Progress });
                seen.Add(loader.LoadingBar.FillAmount);
            }
        }

        // Without this, a load that reported 0 until it was done would pass the loop without the
        // bar ever moving.
        Assert.Contains(seen, f => f > 0f);
        ui.Display.HideLoader();
        Assert.False(loader.LoadingBar!.IsShown());
        Assert.Null(loader.Operation);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    public void The_bar_is_set_at_once_and_clamped(float value, float fill)
    {
        using var ui = new UiBoot();
        UiProgressBarController bar = ui.Display.LoadingScreen!.LoadingBar!;
        // Hidden first, so that the bar being shown below is the work of SetProgress.
        bar.Hide();

        // With 0 as the second argument the fill is in place at once, so no tick is needed before
        // reading it.
        bar.SetProgress(value, 0f);

        Assert.True(bar.IsShown());
        Assert.Equal(fill, bar.FillAmount);
    }

    [Fact]
    public void A_tweened_bar_moves_over_one_second_and_a_label_shows_its_text()
    {
        using var ui = new UiBoot();
        UiProgressBarController bar = ui.Display.LoadingScreen!.LoadingBar!;
        bar.SetProgress(0f, 0f);
        Assert.False(bar.ProgressBarLabel!.Enabled);

        // With false as the last argument the text is looked up as a localization key; the call
        // with true further down prints it as it stands.
        bar.SetProgressWithLabel(0.8f, "tip_text_3", 0.2f, false);
        // Half of the one-second move from 0 to 0.8 gives about 0.4.
        ui.Boot.Host.RunSeconds(0.5f);
        Assert.InRange(bar.FillAmount, 0.3f, 0.5f);
        ui.Boot.Host.RunSeconds(0.6f);

        Assert.Equal(0.8f, bar.FillAmount, 4);
        Assert.True(bar.ProgressBarLabel.Enabled);
        Assert.Equal(Localization.Get("tip_text_3"), bar.ProgressBarLabel.Text);
        bar.SetProgressWithLabel(0.8f, "tip_text_3", 0f, true);
        Assert.Equal("tip_text_3", bar.ProgressBarLabel.Text);
    }

    [Fact]
    public void The_tip_changes_only_when_its_label_becomes_active()
    {
        using var ui = new UiBoot();
        LoaderScreen loader = ui.Display.LoadingScreen!;
        UiLabel tip = loader.Root!.GetComponentInChildren<TipTextController>(true)!.TipText!;
        string[] tips = Enumerable.Range(0, 10).Select(i => Localization.Get("tip_text_" + i)).ToArray();
        // A text that still begins with the key prefix would be a key and not a tip, which would
        // make the comparison below worthless.
        Assert.All(tips, t => Assert.False(t.StartsWith("tip_text_", StringComparison.Ordinal)));
        var shown = new HashSet<string>();

        for (int i = 0; i < 40; i++)
        {
            // Switching the root off and on makes the tip label active again, which is what picks
            // a new tip.
            loader.Root.SetActive(false);
            loader.Root.SetActive(true);
            string text = tip.Text;
            Assert.Contains(text, tips);
            // Two frames without a new activation must leave the text alone.
            ui.Boot.Tick(2);
            Assert.Equal(text, tip.Text);
            shown.Add(text);
        }

        // Tips may repeat from one activation to the next, so the test asks for more than three
        // different ones and not for all ten.
        Assert.True(shown.Count > 3, "only " + shown.Count + " different tips in 40 activations");
    }

    [Fact]
    public void The_version_label_reads_V_and_the_version()
    {
        using var ui = new UiBoot();
        UiLabel version = ui.Display.LoadingScreen!.GetComponentInChildren<UiGameVersionLabel>(true)!.VersionLabel!;

        Assert.Equal("V " + Application.Version, version.Text);
    }

    [Fact]
    public void The_loader_takes_its_colours_from_the_current_scheme()
    {
        using var ui = new UiBoot();
        UiSprite fill = ui.Display.LoadingScreen!.LoadingBar!.FillSprite!;

        Assert.Equal("light_blue", ColorSchemesManager.GetCurrentScheme().Name);
        Assert.Equal(ColorSchemesManager.GetColor("button_toggle_enabled_color"), fill.Color);
    }
}
