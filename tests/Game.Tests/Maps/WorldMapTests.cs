/*
 * Tests the world map at three levels: the pure placement sums for fog and edge icons, a route
 * curve built from a path record, and the whole map in a running game. The game tests open the map
 * with its HUD button, wait until it reports itself shown and tick twice more before reading its
 * views. Islands are tapped through TapIsland, which turns a picture's place on screen into an
 * input position.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Entities;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Maps;

public sealed class WorldMapTests
{
    /// <summary>
    /// The fog sits midway between the island centres, (10 + 14) / 2 = 12 by 4, so the origin does
    /// not shift it. The origin shows in the size: 17.1 and 7.1 differ by 10, as do the farthest
    /// centre coordinates 14 and 4 counted from zero, whereas the islands alone would give a
    /// difference of 4.
    /// </summary>
    [Fact]
    public void The_fog_covers_the_islands_and_the_origin()
    {
        (Vector3 position, Vector3 scale) = WorldMapView.FogOf([(new Vector2(10f, 4f), new Vector2(2f, 2f)), (new Vector2(14f, 4f), new Vector2(2f, 2f))]);

        Assert.Equal(new Vector3(12f, 0.1f, 4f), position);
        Assert.Equal(17.1f, scale.X, 4);
        Assert.Equal(7.1f, scale.Y, 4);
    }

    /// <summary>
    /// Seven points make two cubic segments that share the fourth point, so the first segment has
    /// four children and the second only three.
    /// </summary>
    [Fact]
    public void A_route_curve_takes_its_control_points_in_order_and_is_walked_either_way()
    {
        using var world = new EntityWorld();
        var record = new ScenePathRecord(JsonValue.Parse("""
            {"name": "r", "place_name_a": "A", "place_name_b": "B", "position": [1, 0, 0],
             "points": [[0, 0, 0], [1, 0, 0], [2, 0, 0], [3, 0, 0], [4, 0, 0], [5, 0, 0], [6, 0, 0]]}
            """));

        BezierCurveController curve = BezierCurveController.CreateFromPath(record, null);

        Assert.Equal(["segment_0_0", "segment_0_1", "segment_0_2", "segment_0_3", "segment_1_0", "segment_1_1", "segment_1_2"],
            Enumerable.Range(0, curve.Transform.ChildCount).Select(i => curve.Transform.GetChild(i).Name));
        Assert.Equal(Vector3.Zero, curve.GetPoint(0f));
        // The parameter covers the whole curve, so 0.5 is the joint between the segments, and a
        // value past 1 stops at the end point.
        Assert.Equal(new Vector3(3f, 0f, 0f), curve.GetPoint(0.5f));
        Assert.Equal(new Vector3(6f, 0f, 0f), curve.GetPoint(2f));
        Assert.Equal(101, curve.Line.Count);
        Assert.Equal(new Vector3(1f, 0f, 0f), curve.Transform.LocalPosition);
        // The fraction is counted from the named place: 0.25 from B is 0.75 along the curve, while
        // 0.25 from A is 0.25. The curve's own position is added because GetPoint answers relative
        // to it.
        Assert.Equal(curve.Transform.LocalPosition + curve.GetPoint(0.75f), WorldMapPlayerView.RoutePoint(curve, "B", 0.25f));
        Assert.Equal(curve.Transform.LocalPosition + curve.GetPoint(0.25f), WorldMapPlayerView.RoutePoint(curve, "A", 0.25f));
    }

    [Fact]
    public void The_world_map_fogs_a_locked_island_and_a_tap_on_an_open_one_offers_the_trip()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GlobalWorldController world = GlobalWorldController.Instance!;
        // The lock has to take effect before the map opens, or the fog checks below would prove
        // nothing.
        Assert.True(world.Entities!.RadioModules.Lock("PlayerFirstIsland"));

        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/HudButtons/GlobalMapButton");
        boot.RunUntil(() => world.WorldMap!.IsShown, "the world map showing", 30);
        boot.Tick(2);

        WorldMapView map = world.WorldMap!;
        Assert.Equal(world.WorldDescription!.Paths.Count, map.Routes.Count);
        Assert.NotNull(map.FindRouteCurve("PlayerBaseIsland", "PlayerBigIsland"));
        Assert.Null(map.FindRouteCurve("PlayerBigIsland", "PlayerFirstIsland"));
        // Building the dictionary throws on a repeated scene name, so it also checks that no
        // island is shown twice. The keys are sorted before comparing because their order does not
        // matter.
        var islands = map.Panel!.Islands.ToDictionary(i => i.Place!.Scene.SceneName);
        Assert.Equal(["PlayerBaseIsland", "PlayerBigIsland", "PlayerFirstIsland"], islands.Keys.Order());
        Assert.True(islands["PlayerFirstIsland"].Fog!.GameObject.ActiveSelf);
        Assert.False(islands["PlayerBaseIsland"].Fog!.GameObject.ActiveSelf);
        Assert.Equal(WorldMapPlaceView.LockedNameColor, islands["PlayerFirstIsland"].NameLabel!.Color);

        // The locked island and the one the player is on come first and must open nothing, so the
        // dialog found at the end can only come from the third tap.
        TapIsland(boot, islands["PlayerFirstIsland"]);
        Assert.Null(GameObject.FindObjectOfType<UiTravelInfoDialogView>());
        TapIsland(boot, islands["PlayerBigIsland"]);
        Assert.Null(GameObject.FindObjectOfType<UiTravelInfoDialogView>());
        TapIsland(boot, islands["PlayerBaseIsland"]);
        UiTravelInfoDialogView dialog = Assert.IsType<UiTravelInfoDialogView>(GameObject.FindObjectOfType<UiTravelInfoDialogView>());
        Assert.Equal("PlayerBaseIsland", dialog.Destination!.Scene.SceneName);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// The view runs from 0 to 1 on both axes, and the last two numbers are the point clamped into
    /// it. Roll 0 points up, -90 right and 90 left. The corner case gives exactly -45 although the
    /// panel is wider than high, so the angle is taken in view units and not in pixels.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0.5f, -90f, 1f, 0.5f)]
    [InlineData(-0.3f, 0.5f, 90f, 0f, 0.5f)]
    [InlineData(0.5f, 2f, 0f, 0.5f, 1f)]
    [InlineData(0.5f, -1f, 180f, 0.5f, 0f)]
    [InlineData(1.5f, 1.5f, -45f, 1f, 1f)]
    public void An_edge_icon_rides_75_units_inside_the_edge_and_turns_towards_its_place(float vx, float vy, float roll, float cx, float cy)
    {
        var h = new Vector2(960f, 540f);
        (bool outside, Vector3 position, float r) = UiWorldMapPanel.PlaceEdgeIcon(new Vector2(vx, vy), h);

        Assert.True(outside);
        Assert.Equal(roll, r, 3);
        // The clamped point is spread over a span 150 shorter than the panel and moved in by 75.
        // At cx = 1 that is 1770 - 960 + 75 = 885, which is 75 inside the right edge at 960.
        Assert.Equal((cx * (1920f - 150f)) - 960f + 75f, position.X, 3);
        Assert.Equal((cy * (1080f - 150f)) - 540f + 75f, position.Y, 3);
        Assert.False(UiWorldMapPanel.PlaceEdgeIcon(new Vector2(0.3f, 0.9f), h).Outside);
    }

    [Fact]
    public void Islands_and_the_player_outside_the_view_get_edge_icons_that_point_at_them()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GlobalWorldController world = GlobalWorldController.Instance!;
        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/HudButtons/GlobalMapButton");
        boot.RunUntil(() => world.WorldMap!.IsShown, "the world map showing", 30);
        boot.Tick(2);
        UiWorldMapPanel panel = world.WorldMap!.Panel!;
        Assert.All(panel.EdgeIcons, icon => Assert.False(icon.GameObject.ActiveSelf));

        // Far out east of every island: all of them and the player lie beyond the view's left edge.
        var camera = world.WorldMap!.CameraView!;
        camera.Transform.LocalPosition += new Vector3(5000f, 0f, 0f);
        boot.Tick(2);
        // Makes sure that the map has not pulled the camera back, since the edge checks below need
        // the islands out of view.
        Assert.True(camera.Transform.LocalPosition.X > 4000f, "camera at " + camera.Transform.LocalPosition);

        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetScreenRect(panel.Sea!, out Rect sea));
        foreach (GlobalMapPlaceIconView icon in panel.EdgeIcons)
        {
            Assert.True(icon.GameObject.ActiveSelf, icon.GameObject.Name);
            // Positions in the panel count from its middle, so the left edge lies at minus half
            // the width.
            Assert.Equal(-(panel.Sea!.Size.X / 2f) + UiWorldMapPanel.EdgeInset, icon.Transform.LocalPosition.X, 1);
            UiSprite arrow = icon.RotationRoot!.Find("Arrow")!.GameObject.GetComponent<UiSprite>()!;
            // The remainder folds the difference into -180 to 180, so equal directions compare as
            // equal: a roll of -170 gives -350, which folds to 10 and passes.
            Assert.True(MathF.Abs(MathF.IEEERemainder(arrow.ScreenRoll - 180f, 360f)) < 20f, icon.GameObject.Name + " arrow at " + arrow.ScreenRoll);
            Assert.True(render.TryGetScreenRect(arrow, out Rect drawn));
            Assert.True(drawn.X >= sea.X && drawn.Center.X < sea.X + 150f, icon.GameObject.Name + " drawn at " + drawn);
        }
    }

    /// <summary>
    /// Fails at once if the picture cannot be hit, so a test expecting no dialog cannot pass on a
    /// tap that missed.
    /// </summary>
    private static void TapIsland(GameBoot boot, WorldMapPlaceView island)
    {
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetHitRect(island.Picture!.GameObject, out Rect rect));
        // The rectangle and the input count height from opposite edges of the screen, so y is
        // flipped: on a screen 1080 high, a centre at 200 is tapped at 880.
        MapRun.Tap(boot, new Vector2(rect.Center.X, boot.Engine.Input.ScreenSize.Y - rect.Center.Y));
        boot.Tick(2);
    }
}
