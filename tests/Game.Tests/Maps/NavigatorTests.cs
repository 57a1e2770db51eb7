/*
 * Checks how tracked map targets are shown to the player: their place on the navigator strip, the
 * wording of distances and the life of a marker. The first two tests call pure functions with
 * numbers. The last runs a whole game, where it creates a marker, toggles tracking, leaves and
 * continues the save, and deletes the marker through its edit panel. Objects from before the
 * reload are looked up again afterwards.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD.Navigator;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Maps;

public sealed class NavigatorTests
{
    /// <summary>
    /// X is measured from the middle of the strip, which is 960 wide and so ends at 480 on either
    /// side. At 0.8 the target is 0.3 of 1920, or 576, off centre, so it is held at 480 and the
    /// right arrow shows. A target outside the view, at 1.2, or with negative depth gets no
    /// position and no arrow.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true, 0f, 0f, 0f)]
    [InlineData(0.8f, 1f, false, 480f, 0f, 0.8f)]
    [InlineData(0.2f, 1f, false, -480f, 0.8f, 0f)]
    [InlineData(1.2f, 1f, false, null, 0f, 0f)]
    [InlineData(0.5f, -1f, false, null, 0f, 0f)]
    public void A_target_sits_on_the_strip_or_at_its_end_with_a_fading_arrow(float vx, float vz, bool onStrip, float? x, float left, float right)
    {
        NavigatorPlacement placement = NavigatorStrip.Place(vx, vz, 1920f, 960f);

        Assert.Equal(onStrip, placement.OnStrip);
        Assert.Equal(x, placement.X);
        Assert.Equal(left, placement.LeftArrowAlpha, 4);
        Assert.Equal(right, placement.RightArrowAlpha, 4);
    }

    /// <summary>
    /// Short distances are rounded to whole metres and longer ones to tens, with halves going to
    /// the even ten: 155 and 165 both read 160. Exactly 1000 is still in metres. In imperial units,
    /// 10 metres are 32.8 feet and read 33, while 2000 metres read 1.24 miles.
    /// </summary>
    [Theory]
    [InlineData(42.4f, false, "42", "unit-meter")]
    [InlineData(49.4f, false, "49", "unit-meter")]
    [InlineData(120.6f, false, "120", "unit-meter")]
    [InlineData(155f, false, "160", "unit-meter")]
    [InlineData(165f, false, "160", "unit-meter")]
    [InlineData(1000f, false, "1000", "unit-meter")]
    [InlineData(1500f, false, "1.50", "unit-kilometer")]
    [InlineData(10f, true, "33", "unit-foot")]
    [InlineData(2000f, true, "1.24", "unit-mile")]
    public void Distances_read_in_the_chosen_units(float metres, bool imperial, string number, string unit)
    {
        Assert.Equal(number + " " + Localization.Get(unit), DistanceFormatter.Format(metres, imperial));
    }

    [Fact]
    public void A_tracked_marker_shows_on_the_strip_survives_save_and_continue_and_its_deletion_hides_the_strip()
    {
        using GameBoot boot = MapRun.OpenOnBigIsland();
        GlobalMapView map = MapRun.Map;
        map.Panel!.SetMarkerPlaceMode(true);
        Vector3 player = PlayerRun.Player.Transform.Position;
        CustomMapMarker marker = map.CreateCustomMarkerAt(player + new Vector3(0f, 0f, 30f))!;
        // Quotes and a backslash are characters a text save has to escape, so the name shows
        // whether saving and loading keep it unchanged.
        marker.SetName("say \"hi\" \\ there");
        UiNavigatorHudWidget navigator = PlayerRun.Player.UiComponent!.Navigator!;
        Assert.True(navigator.IsShown);
        marker.SetTracked(false);
        Assert.False(navigator.IsShown);
        marker.SetTracked(true);

        WorldRun.LeaveAndContinue(boot);

        CustomMapMarker back = Assert.Single(MapRun.Map.Map!.GetMarkers("PlayerBigIsland"));
        Assert.Equal("say \"hi\" \\ there", back.Name);
        Assert.True(back.IsTracked);
        // Fetched again because the continued game has its own player interface; the earlier
        // variable could still point to the one left behind.
        navigator = PlayerRun.Player.UiComponent!.Navigator!;
        Assert.True(navigator.IsShown);
        NavigatorMarkerView view = Assert.Single(navigator.CustomViews);
        // The strip must follow the same marker object as the map, otherwise the deletion below
        // would not reach it.
        Assert.Same(back, view.Marker);

        MapRun.OpenFromHud(boot);
        CustomMarkerView icon = Assert.Single(MapRun.Map.CustomMarkerViews);
        // Tapping the icon is what opens the edit panel, so its Instance is read only after this
        // call and a frame.
        icon.OnMapTap();
        boot.Tick();
        UiCustomMarkerEditPanelView panel = UiCustomMarkerEditPanelView.Instance!;
        Assert.Same(back, panel.Target);
        UiInput.Tap(boot.Engine, UiInput.PathOf(panel.DeleteButton!));
        boot.Tick(3);

        Assert.Empty(MapRun.Map.Map.GetMarkers("PlayerBigIsland"));
        // Deleting the only tracked marker has to hide the strip as well as close the panel, not
        // just empty the list.
        Assert.False(navigator.IsShown);
        Assert.Null(UiCustomMarkerEditPanelView.Instance);
        Assert.Empty(boot.Errors);
    }
}
