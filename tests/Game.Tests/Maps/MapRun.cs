/*
 * Opens the local map as a player would and turns positions in the world into mouse input on it.
 * OpenOnBigIsland starts the game and calls OpenFromHud, which can also be used alone to reopen
 * the map in a running game. Map reads the current world on each use, so it stays right after a
 * reload, while a view kept in a variable may not.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Maps;

/// <summary>A new game on the big island with its local map opened from the HUD's map button and touched with the mouse.</summary>
internal static class MapRun
{
    public const string PanelPath = "UiRoot/GamePlayScreen/PanelsRoot/MapPanel";

    public static GlobalMapView Map => GlobalWorldController.Instance!.GlobalMap!;

    public static GameBoot OpenOnBigIsland()
    {
        GameBoot boot = PlayerRun.StartOnBigIsland();
        OpenFromHud(boot);
        return boot;
    }

    public static void OpenFromHud(GameBoot boot)
    {
        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/" + LocalMapButtonPath);
        // Waits for both the map view and its panel; a panel that does not exist yet counts as not
        // shown.
        boot.RunUntil(() => Map.IsShown && Map.Panel?.Shown == true, "the local map showing", 30);
        boot.Tick(2);
    }

    public const string LocalMapButtonPath = "HudButtons/LocalMapButton";

    /// <summary>The screen point (pixels from the bottom left) where a ground point shows.</summary>
    public static Vector2 ScreenPointOf(GameBoot boot, Vector3 ground)
    {
        Vector2 v = Map.CameraView!.MapToViewport(ground);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        // Brings the layout up to date first, so the rectangle read next belongs to the current
        // frame.
        render.Refresh();
        Assert.True(render.TryGetHitRect(Map.Panel!.MapSurface!.GameObject, out Rect rect));
        float height = boot.Engine.Input.ScreenSize.Y;
        // The viewport counts Y upwards and the rectangle counts it downwards from the top, so Y
        // is flipped twice. On a screen 1000 high, with the rectangle at 100 and 800 high, a
        // viewport Y of 0.25 lies 700 from the top and returns 300 from the bottom.
        return new Vector2(rect.X + (v.X * rect.Width), height - (rect.Y + ((1f - v.Y) * rect.Height)));
    }

    public static void Tap(GameBoot boot, Vector2 at)
    {
        HudRun.MouseDown(boot, at);
        HudRun.MouseUp(boot);
        boot.Tick();
    }

    public static void Wheel(GameBoot boot, Vector2 at, float turns)
    {
        // The turns are set for one frame only. The second call leaves them out, so the following
        // frame does not zoom again.
        boot.Engine.Input.SetMouse(at, turns);
        boot.Tick();
        boot.Engine.Input.SetMouse(at);
        boot.Tick();
    }
}
