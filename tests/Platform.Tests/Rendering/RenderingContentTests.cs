/*
 * Writes scene and prefab JSON into a test engine, loads it, and inspects the rendering components
 * that come out: mesh renderers, cameras, terrain and scattered props. Each test follows the same
 * path: write the content, load or instantiate it, find the objects by name, then compare their
 * values with the JSON. Loading a bad scene does not throw here; the problem shows up in
 * engine.Errors, so the successful cases also check that this list is empty.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class RenderingContentTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Covers both ways to describe a mesh: an object with shape, size and color, and a bare shape
    /// name such as 'sphere'.
    /// </summary>
    [Fact]
    public void Mesh_renderers_read_procedural_meshes_and_materials_from_content()
    {
        engine.Write("Scenes/Look.json", """
            { 'objects': [ { 'name': 'Crate', 'components': [ { 'type': 'MeshRenderer', 'fields': {
                'mesh': { 'shape': 'box', 'size': [1, 2, 1], 'color': '#ff0000' },
                'material': { 'color': '#00ff0080', 'transparent': true } } } ] },
              { 'name': 'Ball', 'components': [ { 'type': 'MeshRenderer', 'fields': { 'mesh': 'sphere' } } ] } ] }
            """);

        engine.Engine.Scenes.LoadScene("Look");

        MeshRenderer crate = GameObject.Find("Crate")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Vector3(1, 2, 1), crate.Mesh!.Bounds.Size);
        Assert.All(crate.Mesh.Colors, c => Assert.Equal(Color.Red, c));
        Assert.True(crate.Material.Transparent);
        // The last two hex digits are alpha: 80 is 128, so 128 / 255 or about 0.502.
        Assert.Equal(128f / 255f, crate.Material.Color.A, 3);
        Assert.Equal("sphere", GameObject.Find("Ball")!.GetComponent<MeshRenderer>()!.Mesh!.Name);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void Props_made_from_one_mesh_description_share_one_mesh_so_they_draw_together()
    {
        engine.Write("Prefabs/Rock.json", """
            { 'name': 'Rock', 'components': [ { 'type': 'MeshRenderer', 'fields': {
                'mesh': { 'shape': 'rock', 'radius': 0.8, 'seed': 41 } } } ] }
            """);
        // Differs from the prefab's rock only in its seed, which must be enough to give it a mesh
        // of its own.
        engine.Write("Scenes/Field.json", """
            { 'objects': [ { 'name': 'Other', 'components': [ { 'type': 'MeshRenderer', 'fields': {
                'mesh': { 'shape': 'rock', 'radius': 0.8, 'seed': 42 } } } ] } ] }
            """);
        engine.Engine.Scenes.LoadScene("Field");

        // Two separate instances are made, and Assert.Same compares references: equal geometry in
        // two Mesh objects would not pass.
        Mesh? first = Platform.Resources.Instantiate("Prefabs/Rock")!.GetComponent<MeshRenderer>()!.Mesh;
        Mesh? second = Platform.Resources.Instantiate("Prefabs/Rock")!.GetComponent<MeshRenderer>()!.Mesh;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.NotSame(first, GameObject.Find("Other")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void An_unknown_shape_fails_the_scene_with_the_shape_named()
    {
        engine.Write("Scenes/Bad.json", "{ 'objects': [ { 'name': 'X', 'components': [ { 'type': 'MeshRenderer', 'fields': { 'mesh': 'teapot' } } ] } ] }");

        engine.Engine.Scenes.LoadScene("Bad");

        // LoadScene returns normally, so the failure has to be read from the collected errors,
        // which must quote the unknown shape.
        Assert.Contains(engine.Errors, e => e.Contains("teapot", StringComparison.Ordinal));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_so_and_sees_the_screen()
    {
        // Each of the first two cameras fails one condition: Off has the tag but is disabled, Map
        // is enabled but has no tag. Only Eye meets both.
        engine.Write("Scenes/Cams.json", """
            { 'objects': [
              { 'name': 'Off', 'tag': 'MainCamera', 'components': [ { 'type': 'Camera', 'enabled': false } ] },
              { 'name': 'Map', 'components': [ { 'type': 'Camera', 'fields': { 'cullingMask': 4 } } ] },
              { 'name': 'Eye', 'tag': 'MainCamera', 'components': [ { 'type': 'Camera', 'fields': { 'fieldOfView': 50 } } ] } ] }
            """);
        engine.Engine.Scenes.LoadScene("Cams");
        // The camera takes its pixel size from the input's screen size, so this has to be set
        // before PixelSize and the projection are read.
        engine.Engine.Input.ScreenSize = new Vector2(640, 480);

        Camera main = Camera.Main!;

        Assert.Equal("Eye", main.Name);
        Assert.Equal(new Vector2(640, 480), main.PixelSize);
        // A point straight ahead lands in the middle of the 640 by 480 screen, and the third
        // coordinate is its depth of 5.
        Assert.Equal(new Vector3(320, 240, 5), main.WorldToScreenPoint(new Vector3(0, 0, 5)));
        Camera map = GameObject.Find("Map")!.GetComponent<Camera>()!;
        // The culling mask is a bit set: 4 is 1 << 2, so layer 2 is seen and layer 0 is not.
        Assert.True(map.SeesLayer(2));
        Assert.False(map.SeesLayer(0));
    }

    [Fact]
    public void Props_are_scattered_on_the_island_within_their_height_band()
    {
        // The '@' in the scatter's terrain field names the root object, Island, which carries the
        // Terrain component. The island sits at Y -12, while the height bands are checked against
        // world heights.
        engine.Write("Scenes/Isle.json", """
            { 'objects': [ { 'name': 'Island', 'position': [-100, -12, -100],
                'components': [ { 'type': 'Terrain', 'fields': { 'island': { 'seed': 3, 'resolution': 65, 'size': 200 } } } ],
                'children': [ { 'name': 'Props', 'components': [ { 'type': 'PropScatter', 'fields': { 'terrain': '@', 'seed': 5, 'props': [
                  { 'name': 'Tree', 'count': 12, 'minHeight': 2, 'maxHeight': 30, 'maxSteepness': 25, 'mesh': { 'shape': 'tree', 'height': 6, 'radius': 2 } },
                  { 'name': 'Rock', 'count': 6, 'minHeight': 0.5, 'maxHeight': 40, 'mesh': { 'shape': 'rock' } } ] } } ] } ] } ] }
            """);
        engine.Engine.Scenes.LoadScene("Isle");
        Terrain terrain = Terrain.Active!;

        List<MeshRenderer> props = GameObject.Find("Props")!.GetComponentsInChildren<MeshRenderer>();

        // 12 trees and 6 rocks: the full count of each kind has to find a place.
        Assert.Equal(18, props.Count);
        Assert.Equal(12, props.Count(p => p.Name.StartsWith("Tree", StringComparison.Ordinal)));
        foreach (MeshRenderer prop in props)
        {
            Vector3 at = prop.Transform.Position;
            // SampleHeight gives the height above the terrain's own origin, so the terrain's Y is
            // added to get the world height the prop must stand at.
            Assert.Equal(terrain.Transform.Position.Y + terrain.SampleHeight(at), at.Y, 3);
            Assert.InRange(at.Y, prop.Name.StartsWith("Tree", StringComparison.Ordinal) ? 2f : 0.5f, 40f);
        }

        Assert.Empty(engine.Errors);
    }
}
