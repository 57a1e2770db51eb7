/*
 * Drives the brush slider of the ticker screen panel through simulated input in a running game.
 * The test places a screen entity by the player, opens the editor panel with that screen's logic
 * component as its target, then drags across the bar and presses an arrow key. Slider steps, the
 * label, the editor's brush size and the stored preference must all agree after each action.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.TickerScreen;

/// <summary>The editor panel of a screen placed on the big island, driven with the mouse and the keys.</summary>
public sealed class TickerScreenPanelTests
{
    /// <summary>
    /// Names every object from the UI root down to the bar, so renaming or moving one of them
    /// breaks the lookup.
    /// </summary>
    private const string BarPath = "UiRoot/GamePlayScreen/PanelsRoot/TickerScreenPanel/BrushSlider/Bar";

    [Fact]
    public void The_brush_slider_sets_odd_sizes_by_drag_and_by_arrow_steps_and_keeps_the_size()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Set before the panel opens, because its editor takes the starting size from this
        // preference.
        PlayerPrefs.SetInt(TickerScreenEditor.BrushSizePreference, 3);
        LevelObjectManager objects = LevelManager.Instance!.ObjectManager!;
        EntityController screen = objects.CreateEntityByName("ticker_screen")!;
        screen.CachedTransform.Position = PlayerRun.Player.Transform.Position + new Vector3(2f, 0f, 0f);
        // The entity has to be finished before its logic component is fetched as the panel's
        // target.
        objects.FinishPendingEntities();
        var panel = (UiTickerScreenPanel)DisplayManager.Instance!.OpenPanel(TickerScreenLogicComponent.EditorPanelName, new Dictionary<string, object> { ["target"] = screen.GetLogicComponent<TickerScreenLogicComponent>()! })!;
        boot.Tick(3);
        UiTickerScreenSliderView slider = panel.BrushSizeSlider!;
        // The slider counts steps while the label shows sizes, and the size is 2 * value + 1: step
        // 1 is size 3.
        Assert.Equal(1, slider.Value);
        Assert.Equal("3", slider.AmountLabel!.Text);

        GameObject bar = UiInput.Find(boot.Engine, BarPath)!;
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        // Brings the render data up to date, so that the hit rectangle matches the panel just
        // opened.
        render.Refresh();
        Assert.True(render.TryGetHitRect(bar, out Rect rect));
        // The hit rectangle and the mouse measure Y from opposite edges of the screen, hence the
        // flip.
        float y = boot.Engine.Input.ScreenSize.Y - rect.Center.Y;
        HudRun.MouseDown(boot, new Vector2(rect.X + 2f, y));
        HudRun.MouseMove(boot, new Vector2(rect.X + 40f, y));
        // Ends the drag 30 units past the right end; the value must stop at the largest size, 9,
        // and not run on.
        HudRun.MouseMove(boot, new Vector2(rect.XMax + 30f, y));
        HudRun.MouseUp(boot);
        Assert.Equal(9, panel.Editor!.BrushSize);
        Assert.Equal("9", slider.AmountLabel.Text);

        // One tick with the key down and one with it up make a single press, which must move the
        // size by one step, from 9 to 7.
        boot.Engine.Input.SetKey(KeyCode.LeftArrow, true);
        boot.Tick();
        boot.Engine.Input.SetKey(KeyCode.LeftArrow, false);
        boot.Tick();
        Assert.Equal(7, panel.Editor.BrushSize);
        Assert.Equal("7", slider.AmountLabel.Text);
        Assert.Equal(7, PlayerPrefs.GetInt(TickerScreenEditor.BrushSizePreference));
    }
}
