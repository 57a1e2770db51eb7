/*
 * Builds GlobalMapPlacesRegistry from a small world description written in JSON and checks which
 * scenes become places, what bounds they carry and what a repeated build does. LogCapture collects
 * the logged errors, and the tests compare them as exact lists, so an extra message fails them
 * too.
 */
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.World;

/// <summary>The places of a world: its Static and Domain scenes by key, with their map bounds.</summary>
public sealed class GlobalMapPlacesRegistryTests
{
    /// <summary>
    /// Covers each case once: a place with bounds, a place without, two known types that are no
    /// places, and a type that is not recognised.
    /// </summary>
    private static readonly GameWorldDescription World = new("test", JsonValue.Parse("""
        {"scenes": {
          "Island": {"SceneName": "Island", "Type": "Static", "MapBounds": {"center_x": 100, "center_y": -100, "size_x": 200, "size_y": 400}},
          "Sea": {"SceneName": "Sea", "Type": "Domain"},
          "Cave": {"SceneName": "Cave", "Type": "Temporary"},
          "Hut": {"SceneName": "Hut", "Type": "Local"},
          "Odd": {"SceneName": "Odd", "Type": "somewhere"}
        }}
        """));

    [Theory]
    [InlineData("Island", true)]
    [InlineData("Sea", true)]
    [InlineData("Cave", false)]
    [InlineData("Hut", false)]
    [InlineData("Odd", false)]
    [InlineData("Nowhere", false)]
    public void Only_static_and_domain_scenes_are_places_and_a_missing_one_is_logged(string scene, bool isPlace)
    {
        var places = new GlobalMapPlacesRegistry(World);
        // Opened after the registry is built, so only the lookups below are captured. HasPlace
        // runs under it as well and must log nothing, since a missing scene may yield just the one
        // message from GetPlace.
        using var errors = new LogCapture();

        GlobalMapPlace? place = places.GetPlace(scene);

        Assert.Equal(isPlace, places.HasPlace(scene));
        Assert.Equal(isPlace, place != null);
        Assert.Equal(isPlace ? Array.Empty<string>() : new[] { "Failed to get GlobalMapPlace for scene `" + scene + "`" }, errors.Errors);
    }

    [Fact]
    public void A_place_keeps_the_map_bounds_of_its_scene_or_has_none()
    {
        var places = new GlobalMapPlacesRegistry(World);

        SceneBoundsData bounds = places.GetPlace("Island")!.Bounds!;

        Assert.Equal((100f, -100f, 200f, 400f), (bounds.CenterX, bounds.CenterY, bounds.SizeX, bounds.SizeY));
        // Sea has no MapBounds entry, which gives null bounds and not an empty rectangle.
        Assert.Null(places.GetPlace("Sea")!.Bounds);
        Assert.Equal(new[] { "Island", "Sea" }, places.Places.Keys);
    }

    [Fact]
    public void A_second_build_of_the_same_scenes_keeps_the_first_places()
    {
        var places = new GlobalMapPlacesRegistry(World);
        GlobalMapPlace first = places.GetPlace("Island")!;
        using var errors = new LogCapture();

        // The constructor has already built these places, so both Island and Sea are refused, with
        // one message each, and the first objects stay.
        places.Build(World);

        Assert.Same(first, places.GetPlace("Island"));
        Assert.Equal(new[] { "Already have this map place", "Already have this map place" }, errors.Errors);
    }
}
