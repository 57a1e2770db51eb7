/*
 * Plays a trip through the cellar hatch, and optionally back up the ladder, and inspects the
 * screen after every frame. WalkThrough starts the travel and runs the ticks, while CheckFrame
 * looks at what is shown and adds the loader's titles to the list that WalkThrough returns. A
 * fault that lasts a single frame therefore fails the test, with the frame number in the message.
 * The clock field is shared: the game reads it through an override, and WalkThrough moves it.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>What covers the screen while the cellar hatch and its ladder take the player down and back up.</summary>
public sealed class PortalLoaderTests
{
    private const string Panels = "UiRoot/GamePlayScreen/PanelsRoot/";

    /// <summary>
    /// The game reads this through a lambda. Ticks do not move it, so the clock stands still except
    /// where WalkThrough adds to it.
    /// </summary>
    private DateTime now = DateTime.UtcNow;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_portal_shows_its_own_loader_under_its_title_without_tips_and_no_hud_is_drawn_over_a_loader(bool andBack)
    {
        using var boot = GameBoot.ToMainMenu();
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        boot.Tick(2);

        var titles = WalkThrough(boot, "cellar_hatch@78", "BigIslandCellar");
        // Repeats in a row are collapsed, so a single entry means that the portal loader appeared
        // and kept this one title throughout.
        Assert.Equal(new[] { "ui-travel_enter_cellar" }, titles);
        if (andBack)
        {
            titles = WalkThrough(boot, "cellar_ladder@1", BigIsland);
            Assert.Equal(new[] { "ui-travel_leave_cellar" }, titles);
        }

        Assert.Empty(boot.Errors);
    }

    /// <summary>Taps the portal and plays the travel out frame by frame; the titles the portal loader showed.</summary>
    private List<string> WalkThrough(GameBoot boot, string uniqueId, string destination)
    {
        EntityController portal = Assert.Single(CurrentLevel.ObjectManager!.FindEntityList(e => e.UniqueId == uniqueId));
        // Puts the player slightly above and in front of the portal, and the tick after it lets
        // the world take in the new place before the interaction.
        PlayerRun.Teleport(portal.Transform.Position + new Vector3(0, 1, -1.5f));
        boot.Tick();
        portal.GetComponentInChildren<InteractionPoint>()!.Interact(PlayerRun.Player);
        var titles = new List<string>();
        // Always runs the full 400 frames, so the frames after the arrival, when the loader goes
        // away and the HUD returns, are checked too.
        for (int frame = 0; frame < 400; frame++)
        {
            // By this clock the whole trip lasts six seconds, passed in one step here so that they
            // need not be ticked through.
            if (frame == 100)
            {
                now = now.AddSeconds(6);
            }

            boot.Tick();
            CheckFrame(boot, frame, titles);
        }

        Assert.Equal(destination, CurrentLevel.CurrentScene!.SceneName);
        Assert.False(DisplayManager.Instance!.LoadingScreen!.Root!.ActiveSelf);
        return titles;
    }

    /// <summary>
    /// Judges one frame. It first gathers the loaders that are showing, then compares each visible
    /// HUD widget with each of them, so with no loader up the HUD part passes whatever is drawn.
    /// </summary>
    private static void CheckFrame(GameBoot boot, int frame, List<string> titles)
    {
        UiBaseScreenView screen = DisplayManager.Instance!.CurrentScreen()!;
        // The comparison with true lets a missing panel pass, since the null-conditional call
        // gives null then.
        Assert.False(screen.FindPanel(RealtimeTravelSceneController.INSTANT_TRAVEL_LOADER_PANEL_NAME)?.IsShown() == true, "the sea-travel loader at frame " + frame);
        var loaders = new List<GameObject>();
        GameObject loaderScreen = DisplayManager.Instance.LoadingScreen!.Root!;
        if (loaderScreen.ActiveInHierarchy)
        {
            loaders.Add(loaderScreen);
            Assert.False(DisplayManager.Instance.LoadingScreen.Tip!.ActiveInHierarchy, "a loading tip at frame " + frame);
        }

        if (screen.FindPanel(UiPortalLoaderPanel.PANEL_NAME) is UiPortalLoaderPanel portal && portal.IsShown())
        {
            loaders.Add(portal.RootObject);
            string key = portal.TitleLabel!.Key!;
            // Adds a title only when it differs from the last one. Frames showing A, A, B give A,
            // B, while A, B, A would give three entries and reveal a flicker.
            if (titles.Count == 0 || titles[^1] != key)
            {
                titles.Add(key);
            }
        }

        if (GlobalWorldScene.IsSceneChangeRunning)
        {
            // While a scene is being swapped, being active is not enough: the loading screen must
            // be drawn practically opaque, or the change would show through it.
            Assert.True(loaderScreen.ActiveInHierarchy && UiRenderSystem.For(boot.Engine).DrawnAlpha(loaderScreen) > 0.99f, "the loading screen fades while a scene loads, at frame " + frame);
        }

        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        foreach (string hud in new[] { "PlayerHudPanel", "CommonHudPanel" })
        {
            GameObject? panel = UiInput.Find(boot.Engine, Panels + hud);
            // A HUD panel that is absent or switched off cannot cover a loader, so it is passed
            // over.
            if (panel == null || !panel.ActiveInHierarchy)
            {
                continue;
            }

            foreach (UiWidget widget in panel.GetComponentsInChildren<UiWidget>())
            {
                foreach (GameObject loader in loaders)
                {
                    // Fails only when a widget is both visible and above the loader. One faded to
                    // zero may keep its place in the draw order.
                    Assert.False(render.DrawnAlpha(widget.GameObject) > 0f && render.IsDrawnAbove(widget.GameObject, loader), widget.GameObject.Name + " of the HUD is drawn over " + loader.Name + " at frame " + frame);
                }
            }
        }
    }

    /// <summary>
    /// Asks WorldRoot anew at each read, so every frame gets the present state.
    /// </summary>
    private static class GlobalWorldScene
    {
        public static bool IsSceneChangeRunning => WorldRoot.IsSceneChangeRunning();
    }
}
