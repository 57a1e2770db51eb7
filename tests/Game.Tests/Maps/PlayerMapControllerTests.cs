/*
 * Checks the player's map markers: one tracked marker per scene, the limit on how many fit, icon
 * and colour lookups, saving and loading, name capping and removal. Most tests build their own
 * PlayerMapController from a small JSON table and add markers through the Marker helper, so
 * nothing carries over from test to test. Save tests go out through ToSaveModel and come back
 * through LoadSaveModel on a second controller. Loading accepts a state that SetTracked would not
 * produce, and ValidateMarkers repairs it afterwards.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Maps;

public sealed class PlayerMapControllerTests
{
    /// <summary>
    /// Five icons make 4 the highest valid icon index. The second colour cannot be parsed, which
    /// gives the fallback to white something to act on, and two markers fill a scene.
    /// </summary>
    private const string Settings = """
        {"custom_player_markers": {"marker_icons": ["a", "b", "c", "d", "e"], "marker_colors": ["#ff0000", "nonsense"], "markers_count_max": 2}}
        """;

    /// <summary>
    /// The id is drawn from the controller before the marker is added, so the first marker gets 0
    /// and the counter then stands at 1. The position uses values a float holds exactly, so it can
    /// be compared for equality after a save.
    /// </summary>
    private static CustomMapMarker Marker(PlayerMapController map, string scene = "Island", string name = "waypoint")
    {
        var marker = new CustomMapMarker(map.NextMarkerId(), name, 0, 0, scene, new Vector3(12.5f, 0f, -40f));
        map.AddMarker(marker);
        return marker;
    }

    [Fact]
    public void Tracking_a_marker_untracks_the_other_of_its_scene_only()
    {
        var map = new PlayerMapController(Settings);
        CustomMapMarker a = Marker(map);
        CustomMapMarker b = Marker(map);
        CustomMapMarker elsewhere = Marker(map, "Other");
        a.SetTracked(true);
        elsewhere.SetTracked(true);

        b.SetTracked(true);

        Assert.False(a.IsTracked);
        Assert.True(b.IsTracked);
        Assert.True(elsewhere.IsTracked);
    }

    [Fact]
    public void Limit_lookups_and_validation_follow_the_table()
    {
        var map = new PlayerMapController(Settings);
        Assert.True(map.CanAddMarker("Empty"));
        Assert.Empty(map.GetMarkers("Empty"));
        CustomMapMarker marker = Marker(map);
        Marker(map);
        Assert.False(map.CanAddMarker("Island"));
        // A table without a limit refuses markers instead of allowing any number.
        Assert.False(new PlayerMapController("{}").CanAddMarker("Island"));

        // Index 7 lies past the five icons: the lookup answers with the last one, "e", and
        // validation leaves 4 as the index.
        marker.SetIconIndex(7);
        marker.SetColorIndex(1);
        Assert.Equal("e", marker.GetIconName());
        Assert.Equal(Driftisle.Platform.Color.White, marker.GetColor());
        map.ValidateMarkers();
        Assert.Equal(4, marker.IconIndex);
    }

    [Fact]
    public void A_loaded_save_with_two_tracked_markers_keeps_the_first_after_validation()
    {
        var map = new PlayerMapController(Settings);
        // The save holds two tracked markers in one scene and no visibility flags; loading keeps
        // both as tracked, and the missing transport flag reads as shown.
        map.LoadSaveModel(JsonValue.Parse("""
            {"unique_marker_id": 9, "custom_markers": [
              {"id": 3, "scene": "Island", "is_tracked": true}, {"id": 4, "scene": "Island", "is_tracked": true}]}
            """));
        Assert.True(map.IsTransportMarkersShown);
        Assert.All(map.GetMarkers("Island"), m => Assert.True(m.IsTracked));

        map.ValidateMarkers();

        Assert.Equal([true, false], map.GetMarkers("Island").Select(m => m.IsTracked));
        // The next id comes from the saved counter, not from the highest marker id, which is 4.
        Assert.Equal(9, map.NextMarkerId());
    }

    [Theory]
    [InlineData("say \"hi\" \\ there")]
    [InlineData("two\nlines\ttab")]
    [InlineData("camp 🏕️ 👨‍👩‍👧 ünï")]
    [InlineData("")]
    public void Any_name_round_trips_through_the_save_text(string name)
    {
        var map = new PlayerMapController(Settings);
        CustomMapMarker marker = Marker(map, name: name);
        marker.SetTracked(true);
        map.IsUserMarkersShown = true;

        var loaded = new PlayerMapController(Settings);
        // Going through text and back, not just through the JSON objects, puts the escaping of
        // quotes, backslashes and line breaks to the test.
        loaded.LoadSaveModel(JsonValue.Parse(map.ToSaveModel().ToJson()));

        CustomMapMarker back = Assert.Single(loaded.GetMarkers("Island"));
        Assert.Equal(name, back.Name);
        Assert.True(back.IsTracked);
        Assert.Equal(new Vector3(12.5f, 0f, -40f), back.Position);
        Assert.True(loaded.IsUserMarkersShown);
        Assert.False(loaded.IsAnimalZoneMarkersShown);
        Assert.Equal(1, loaded.NextMarkerId());
    }

    /// <summary>
    /// The limit counts characters as a reader sees them: the family emoji is eight UTF-16 units
    /// but takes only the last free place, and "tail" is dropped.
    /// </summary>
    [Fact]
    public void A_long_name_is_capped_without_cutting_an_emoji()
    {
        string name = new string('x', CustomMapMarker.MaxNameLength - 1) + "👨‍👩‍👧" + "tail";
        var marker = new CustomMapMarker(0, "w", 0, 0, "Island", Vector3.Zero);

        marker.SetName(name);

        Assert.Equal(new string('x', CustomMapMarker.MaxNameLength - 1) + "👨‍👩‍👧", marker.Name);
    }

    /// <summary>
    /// One visible character can carry hundreds of combining marks, so a second limit on the string
    /// length is needed. The cases are 501, 303 and 840 units long.
    /// </summary>
    [Theory]
    [InlineData(1, 500, "one letter and 500 combining marks keeps its letter")]
    [InlineData(3, 100, "three letters of 100 marks each keep the whole ones that fit")]
    [InlineData(40, 20, "forty letters of 20 marks each")]
    public void A_name_of_few_characters_and_many_combining_marks_is_capped_in_the_save_too(int letters, int marks, string because)
    {
        string name = string.Concat(Enumerable.Repeat("a" + new string('\u0301', marks), letters));
        var marker = new CustomMapMarker(0, name, 0, 0, "Island", Vector3.Zero);
        marker.SetName(name);

        Assert.True(marker.Name.Length <= CustomMapMarker.MaxStoredNameLength, because);
        // Even a name that is one single 501-unit character must be shortened to something that
        // still has its letter, not to nothing.
        Assert.StartsWith("a", marker.Name, StringComparison.Ordinal);
        Assert.True(CustomMapMarker.FromJson(marker.ToJson()).Name.Length <= CustomMapMarker.MaxStoredNameLength, because);
    }

    [Fact]
    public void Cycling_wraps_and_is_refused_without_icons_or_colours()
    {
        var map = new PlayerMapController(Settings);
        CustomMapMarker marker = Marker(map);
        marker.SetIconIndex(4);
        // Index 4 is the last of five, so one step wraps to 0.
        Assert.True(map.CycleIcon(marker));
        Assert.Equal(0, marker.IconIndex);

        var bare = new PlayerMapController("""{"custom_player_markers": {"markers_count_max": 1}}""");
        CustomMapMarker lone = Marker(bare);
        Assert.False(bare.CycleIcon(lone));
        Assert.False(bare.CycleColor(lone));
        Assert.Equal(0, lone.IconIndex);
        Assert.Equal(string.Empty, lone.GetIconName());
        Assert.Equal(Driftisle.Platform.Color.White, lone.GetColor());
        // With empty lists a plain clamp to count - 1 would give -1; the index has to stay 0.
        bare.ValidateMarkers();
        Assert.Equal(0, lone.ColorIndex);
    }

    [Fact]
    public void Remove_notifies_once_and_colour_changes_use_the_icon_name()
    {
        var map = new PlayerMapController(Settings);
        CustomMapMarker marker = Marker(map);
        var names = new List<string>();
        // The recorder joins after the marker has been added, so it hears only the changes below.
        marker.AddObserver(new Recorder(names));

        marker.SetColorIndex(1);
        marker.Remove();
        marker.Remove();
        map.RemoveMarker(marker);

        // A colour change is announced under the icon's name, and the second Remove and the late
        // RemoveMarker add no further entry.
        Assert.Equal([CustomMapMarker.IconChanged, CustomMapMarker.ManualDestroy], names);
        Assert.Empty(map.GetMarkers("Island"));
        // Removing a marker does not give its id back.
        Assert.Equal(1, map.NextMarkerId());
    }

    /// <summary>
    /// Writes the names into the caller's list in the order they arrive, so the test can compare
    /// the whole sequence.
    /// </summary>
    private sealed class Recorder(List<string> names) : IModelObserver
    {
        public void OnModelChanged(IObservableModel sender, string name, object? value) => names.Add(name);
    }
}
