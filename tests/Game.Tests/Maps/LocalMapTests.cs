/*
 * Checks the local map in a running game on the big island: camera placement, the player's icon,
 * zoom and pan, the clouds, and markers with their name plates. MapRun starts the game, opens the
 * map from the HUD and turns ground points into screen points, so that taps and expected
 * directions go through the same projection. Tests that compare what is drawn ask UiRenderSystem
 * or DrawnRects for the result instead of trusting widget properties. Placing a marker takes a
 * fixed order of steps: show the player's markers, tap the place button, then tap the map.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Ui;

namespace Driftisle.Tests.Maps;

public sealed class LocalMapTests
{
    [Fact]
    public void The_map_button_opens_the_island_from_above_with_the_player_on_it()
    {
        using GameBoot boot = MapRun.OpenOnBigIsland();

        GlobalMapView map = MapRun.Map;
        // The panel must show the very texture the map camera renders into; an equal-looking
        // second texture would leave the map blank or stale.
        Assert.Same(map.CameraView!.MapCamera!.TargetTexture, map.Panel!.MapSurface!.Texture);
        Vector3 camera = map.CameraView.Transform.Position;
        Vector3 player = PlayerRun.Player.Transform.Position;
        Assert.Equal(GlobalMapView.LowestHeight, camera.Y, 3);
        Assert.Equal(player.X, camera.X, 1);
        Assert.Equal(player.Z, camera.Z, 1);
        GlobalMapIconView playerIcon = Assert.IsType<GlobalMapPlayerView>(map.Icons[0]);
        // Depth is dropped from the comparison, so only the offset across the map counts, with one
        // unit of slack.
        Assert.Equal(Vector3.Zero, playerIcon.Transform.LocalPosition with { Z = 0f }, new Vector3Tolerance(1f));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Directions are map vectors with y up, and rolls are degrees counter-clockwise, so right is
    /// -90 and left is 90. The difference is reduced by whole turns before it is compared: for
    /// straight down, a result of -180 differs from 180 by -360, which reduces to 0 and passes.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    public void The_player_icon_turns_counter_clockwise_from_up_towards_its_map_direction(float x, float y, float roll) =>
        Assert.Equal(0f, MathF.IEEERemainder(GlobalMapPlayerView.RollTowards(new Vector2(x, y)) - roll, 360f), 3);

    [Fact]
    public void The_player_icon_points_where_the_player_faces_and_turns_with_him()
    {
        using GameBoot boot = MapRun.OpenOnBigIsland();
        GlobalMapView map = MapRun.Map;
        var icon = Assert.IsType<GlobalMapPlayerView>(map.Icons[0]);
        Vector3 at = PlayerRun.Player.Transform.Position;
        var rolls = new List<float>();
        foreach (float yaw in new[] { 0f, 90f, 200f })
        {
            PlayerRun.Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            boot.Tick(2);

            // The arrow's tip, turned as the icon is drawn, lies on the screen where a point ahead of the player shows.
            Vector2 here = MapRun.ScreenPointOf(boot, at);
            Vector2 ahead = MapRun.ScreenPointOf(boot, at + (PlayerRun.Player.Transform.Forward with { Y = 0f } * 20f));
            // Swapping the arguments and negating X measures the angle counter-clockwise from up.
            // A point straight to the right, (1, 0), gives Atan2(-1, 0), which is -90 degrees, the
            // same convention as RollTowards.
            float expected = MathF.Atan2(-(ahead - here).X, (ahead - here).Y) * 180f / MathF.PI;
            // Reducing by whole turns keeps angles on either side of the wrap close: 359.5 against
            // 0 counts as half a degree.
            Assert.True(MathF.Abs(MathF.IEEERemainder(icon.Icon!.ScreenRoll - expected, 360f)) < 1f, "yaw " + yaw + ": roll " + icon.Icon.ScreenRoll + ", expected " + expected);
            rolls.Add(icon.Icon.ScreenRoll);
        }

        // A top-down map turns the icon by as much as the player turned.
        Assert.Equal(90f, MathF.Abs(MathF.IEEERemainder(rolls[1] - rolls[0], 360f)), 0);

        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetScreenRect(icon.Icon!, out Rect drawn));
        Assert.Equal(drawn.Width, drawn.Height, 1);
    }

    [Fact]
    public void Wheel_zooms_a_drag_pans_and_a_tap_in_place_mode_places_a_tracked_marker()
    {
        using GameBoot boot = MapRun.OpenOnBigIsland();
        GlobalMapView map = MapRun.Map;
        Transform camera = map.CameraView!.Transform;
        Vector2 centre = boot.Engine.Input.ScreenSize / 2f;

        // The map opens at its lowest height, so the test zooms out first; otherwise the zoom in
        // could not be seen to move anything.
        MapRun.Wheel(boot, centre, -3f);
        float zoomedOut = camera.Position.Y;
        Assert.True(zoomedOut > GlobalMapView.LowestHeight + 1f, "the wheel back lifts the camera");
        // Far more turns than needed to get back down, which shows that the height stops at the
        // limit instead of passing it.
        MapRun.Wheel(boot, centre, 50f);
        Assert.Equal(GlobalMapView.LowestHeight, camera.Position.Y, 3);

        Vector3 before = camera.Position;
        Driftisle.Tests.Hud.HudRun.MouseDown(boot, centre);
        Driftisle.Tests.Hud.HudRun.MouseMove(boot, centre + new Vector2(100f, 0f));
        Driftisle.Tests.Hud.HudRun.MouseUp(boot);
        Assert.True(camera.Position.X < before.X - 1f, "dragging right moves the map right, the camera left");
        // The drag was a press and a release too, yet it must not leave a marker behind.
        Assert.Empty(map.Map!.GetMarkers("PlayerBigIsland"));

        // A new game starts with the player's markers hidden and no place button until they are shown.
        Assert.False(map.Panel!.PlaceMarkerButton!.ActiveSelf);
        UiInput.Tap(boot.Engine, MapRun.PanelPath + "/Filters/ShowUserMarkers");
        boot.Tick(3);
        UiInput.Tap(boot.Engine, MapRun.PanelPath + "/PlaceMarkerButton");
        boot.Tick(3);
        Assert.True(map.Panel.IsMarkerPlaceModeEnabled);

        // Taken from the camera after the pan, then moved 5 units along X and Z. A marker dropped
        // at the centre of the view instead of under the tap would fail the position checks.
        Vector3 ground = camera.Position with { Y = 0f } + new Vector3(5f, 0f, 5f);
        MapRun.Tap(boot, MapRun.ScreenPointOf(boot, ground));

        CustomMapMarker marker = Assert.Single(map.Map.GetMarkers("PlayerBigIsland"));
        Assert.True(marker.IsTracked);
        Assert.Equal(ground.X, marker.Position.X, 0);
        Assert.Equal(ground.Z, marker.Position.Z, 0);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_clouds_drift_over_the_map_under_its_icons()
    {
        using GameBoot boot = MapRun.OpenOnBigIsland();
        GlobalMapView map = MapRun.Map;
        boot.Tick(3);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        GameObject player = map.Icons[0].Icon!.GameObject;
        // Only active sprites are collected, so clouds that are switched off do not take part in
        // the comparison.
        List<GameObject> clouds = map.Panel!.CloudsRoot!.GameObject.GetComponentsInChildren<UiSprite>(false).Select(c => c.GameObject).ToList();

        // Needed because Assert.All passes on an empty list, which would let the order checks
        // below succeed with no clouds at all.
        Assert.NotEmpty(clouds);
        Assert.All(clouds, cloud => Assert.True(render.IsDrawnAbove(player, cloud), "a cloud is drawn over the player's icon"));
        Assert.All(clouds, cloud => Assert.True(render.IsDrawnAbove(cloud, map.Panel.MapSurface!.GameObject), "a cloud is drawn under the map"));
    }

    /// <summary>
    /// From a single letter to a long phrase, so a plate of fixed width would be too wide for one
    /// name or too narrow for another.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("waypoint at the cove")]
    [InlineData("waypoint at the far end of the long sandy beach")]
    public void A_tracked_marker_s_name_is_large_light_text_on_a_dark_plate_that_fits_it(string name)
    {
        using GameBoot boot = MapRun.OpenOnBigIsland();
        GlobalMapView map = MapRun.Map;
        UiInput.Tap(boot.Engine, MapRun.PanelPath + "/Filters/ShowUserMarkers");
        boot.Tick(3);
        UiInput.Tap(boot.Engine, MapRun.PanelPath + "/PlaceMarkerButton");
        boot.Tick(3);
        Vector3 ground = map.CameraView!.Transform.Position with { Y = 0f };
        MapRun.Tap(boot, MapRun.ScreenPointOf(boot, ground));
        CustomMapMarker marker = Assert.Single(map.Map!.GetMarkers("PlayerBigIsland"));
        marker.SetName(name);
        boot.Tick(2);

        CustomMarkerView icon = Assert.Single(map.CustomMarkerViews);
        UiLabel label = icon.NameLabel!;
        UiRectangle plate = icon.NamePlate!;
        Rect text = DrawnRects.Text(boot, label);
        Rect back = DrawnRects.Of(boot, plate);
        Rect pin = DrawnRects.Of(boot, icon.Icon!);
        // Screen pixels per widget unit, taken from the label's drawn width against its own width.
        // A label 200 units wide drawn 300 pixels wide gives 1.5, so a font size of 12 would just
        // reach the 18 pixels asked for below.
        float ppu = DrawnRects.Of(boot, label).Width / label.Width;
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);

        Assert.Equal(marker.Name, label.Text);
        Assert.True(label.PrintedFontSize * ppu >= 18f, "the name is printed " + (label.PrintedFontSize * ppu) + " px high");
        Assert.True(Luminance(label.Color) > 0.85f && Luminance(plate.Color) < 0.15f && plate.Color.A >= 0.6f, "the name is not light on dark");
        Assert.True(render.IsDrawnAbove(label.GameObject, plate.GameObject), "the plate is drawn over the name");
        Assert.True(DrawnRects.Inside(text, back), "the plate " + back + " does not hold the name " + text);
        // Together with the check before it, this bounds the plate from both sides: it must hold
        // the text, but may exceed its width only by the padding at each end plus one pixel for
        // rounding.
        Assert.True(back.Width <= text.Width + (2f * GlobalMapIconView.NamePadding * ppu) + 1f, "the plate " + back + " is wider than the name " + text);
        // The plate has to begin where the pin ends along Y, with half a pixel allowed for
        // rounding.
        Assert.True(back.Y >= pin.YMax - 0.5f, "the plate " + back + " covers the marker's pin " + pin);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Weighted brightness with weights that add up to 1, so white gives 1 and black gives 0. The
    /// colour components are used as they are, without any gamma conversion.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code. No hash of
        /// the coordinates could promise that, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
