/*
 * Checks when FrameSignature asks for a new picture and how much of it: the overlay, some regions
 * or the whole. Changed compares the scene with what was last marked as drawn, and MarkDrawn makes
 * the current state the new baseline, so tests call it after Changed wherever a renderer would
 * have drawn. The constructor draws and marks the first picture, so each test starts from a still
 * scene with one crate 100 m in front of the camera.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

/// <summary>Whether a frame would draw the picture last drawn: what changes it, and what moves too little to.</summary>
public sealed class FrameSignatureTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly FrameSignature signature = new();
    private readonly Camera camera;
    private readonly MeshRenderer crate;

    public FrameSignatureTests()
    {
        engine.Engine.Input.ScreenSize = new Vector2(640, 480);
        camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FarClip = 500f;
        crate = Crate(new Vector3(0, 0, 100));
        // With nothing drawn yet there is nothing to compare with, so the first picture is a
        // change and is drawn whole.
        Assert.True(Changed());
        Assert.Equal(PictureChange.Whole, signature.Change);
        signature.MarkDrawn();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Nothing_changed_is_the_same_picture()
    {
        // Asked twice without marking, since the question itself must not make the next answer
        // differ.
        Assert.False(Changed());
        Assert.False(Changed());
    }

    // At 100 m with a 60° view 480 pixels high, a metre is about 4 pixels.
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, false)]
    [InlineData(0.5f, true)]
    [InlineData(3f, true)]
    public void A_mesh_counts_as_moved_once_it_has_moved_a_pixel_on_the_picture(float metres, bool moved)
    {
        crate.Transform.Position += new Vector3(metres, 0, 0);

        // The threshold lies between 0.2 m, about 0.8 pixels, and 0.5 m, about 2 pixels.
        Assert.Equal(moved, Changed());
    }

    [Fact]
    public void Small_steps_add_up_against_the_picture_last_drawn()
    {
        int drawn = 0;
        for (int i = 0; i < 10; i++)
        {
            // Each step is about 0.4 pixels, too little by itself. Measured from the frame before,
            // none would ever count; measured from the picture last drawn, about every third one
            // does.
            crate.Transform.Position += new Vector3(0.1f, 0, 0);
            if (Changed())
            {
                signature.MarkDrawn();
                drawn++;
            }
        }

        // The whole way is 1 m or about 4 pixels, so ten draws would mean that steps below a pixel
        // count as well.
        Assert.InRange(drawn, 1, 5);
    }

    [Fact]
    public void A_turn_of_the_camera_moves_what_it_sees()
    {
        // At the middle of the picture 0.01 radians shift things by about 4 pixels, though the
        // crate itself stands still.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);

        Assert.True(Changed());
    }

    [Fact]
    public void A_mesh_out_of_view_moves_unseen()
    {
        crate.Transform.Position = new Vector3(0, 0, -100);
        // Leaving the view is itself a change, as the crate vanishes from the picture. It is
        // marked as drawn, so that only the move behind the camera is left to judge.
        Assert.True(Changed());
        signature.MarkDrawn();

        crate.Transform.Position += new Vector3(5, 0, 0);

        Assert.False(Changed());
    }

    public static TheoryData<string> Changes => new() { "colour", "mesh", "layer", "overlay", "light", "fog", "size" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_look_is_a_new_picture(string change)
    {
        switch (change)
        {
            case "colour":
                crate.Material = new Material { Color = Color.Red };
                break;
            case "mesh":
                crate.Mesh = MeshBuilder.Box(new Vector3(1, 2, 1), Color.White);
                break;
            case "layer":
                crate.GameObject.Layer = 3;
                break;
            case "overlay":
                engine.Engine.Overlay.FillRect(new Rect(0, 0, 10, 10), Color.Red);
                break;
            case "light":
                new GameObject("Sun").AddComponent<Light>();
                break;
            case "fog":
                // Doubling is a change only while the scene's default density is not zero.
                engine.Engine.Scenes.ActiveScene.Render.FogDensity *= 2f;
                break;
            case "size":
                engine.Engine.Input.ScreenSize = new Vector2(800, 600);
                break;
        }

        Assert.True(Changed());
    }

    [Fact]
    public void Living_particles_are_drawn_every_frame()
    {
        ParticleSystem particles = new GameObject("Sparks").AddComponent<ParticleSystem>();
        particles.Emit(3);

        Assert.True(Changed());
        signature.MarkDrawn();
        // Nothing has moved and no tick has run since the mark, so the living particles alone make
        // this frame count.
        Assert.True(Changed());
    }

    [Fact]
    public void A_mesh_moved_under_a_still_camera_draws_only_where_it_was_and_is()
    {
        // Taken before the move: the region has to cover the old place too, or the crate would
        // stay visible there.
        Vector2 before = Pixel(crate.Transform.Position);
        crate.Transform.Position += new Vector3(3, 0, 0);
        Vector2 after = Pixel(crate.Transform.Position);

        Assert.True(Changed());
        Assert.Equal(PictureChange.Region, signature.Change);
        Rect region = Assert.Single(signature.Regions);
        Assert.True(region.Contains(before) && region.Contains(after));
        // At least one pixel, so an empty region fails, and at most 5 % of the picture, which is
        // 15360 pixels, so a region that is nearly the whole picture fails too.
        Assert.InRange(region.Width * region.Height, 1f, 0.05f * 640 * 480);
    }

    [Fact]
    public void Movers_far_apart_draw_a_region_each_and_many_are_joined()
    {
        var crates = new List<MeshRenderer> { crate };
        for (int i = 1; i < 8; i++)
        {
            // Odd crates go left and even ones right, 6 m further out each time and on three
            // heights: the first stands at (-6, 12), the second at (12, 24), the third at (-18,
            // 0).
            crates.Add(Crate(new Vector3((i % 2 == 0 ? 1 : -1) * i * 6f, (i % 3) * 12f, 100)));
        }

        Assert.True(Changed());
        signature.MarkDrawn();
        crate.Transform.Position += new Vector3(2, 0, 0);
        crates[1].Transform.Position += new Vector3(2, 0, 0);
        // The two moved crates are 12 m apart in height, about 50 pixels, so they keep a region
        // each. This state is not marked as drawn, so the next check still compares with the
        // picture before both moves.
        Assert.True(Changed());
        Assert.Equal(2, signature.Regions.Count);

        crates.ForEach(c => c.Transform.Position += new Vector3(0, 2, 0));
        Assert.True(Changed());
        Assert.Equal(PictureChange.Region, signature.Change);
        // Eight movers have to fit into four regions at most, so near ones are joined.
        Assert.InRange(signature.Regions.Count, 1, 4);
        for (int i = 0; i < signature.Regions.Count; i++)
        {
            for (int k = i + 1; k < signature.Regions.Count; k++)
            {
                // Regions may touch but not overlap, as shared pixels would be drawn twice. The
                // check counts on Intersect giving a zero width or height for rectangles that do
                // not meet.
                Rect overlap = signature.Regions[i].Intersect(signature.Regions[k]);
                Assert.True(overlap.Width * overlap.Height == 0f);
            }
        }

        // Joining must not lose a mover: each crate's present place lies in some region.
        foreach (MeshRenderer moved in crates)
        {
            Vector2 at = Pixel(moved.Transform.Position);
            Assert.Contains(signature.Regions, r => r.Contains(at));
        }
    }

    public static TheoryData<string, PictureChange> WholeOrNot => new()
    {
        { "camera turned", PictureChange.Whole },
        { "look changed", PictureChange.Whole },
        { "overlay only", PictureChange.Overlay },
        { "moved into the camera", PictureChange.Whole },
        { "moved, a camera draws into a texture", PictureChange.Whole },
        { "overlay, a camera draws into a texture", PictureChange.Whole },
    };

    [Theory]
    [MemberData(nameof(WholeOrNot))]
    public void What_a_change_draws_again(string change, PictureChange drawn)
    {
        // Adding the second camera is a change in itself, so it is drawn and marked first; what
        // follows is then judged alone. With such a camera, even a move or an overlay change that
        // would draw only a part calls for the whole picture.
        if (change.Contains("texture", StringComparison.Ordinal))
        {
            Camera map = new GameObject("Map").AddComponent<Camera>();
            map.TargetTexture = new RenderTexture(64, 64);
            Assert.True(Changed());
            signature.MarkDrawn();
        }

        switch (change)
        {
            case "camera turned":
                camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
                break;
            case "look changed":
                crate.Material = new Material { Color = Color.Red };
                break;
            case "overlay only" or "overlay, a camera draws into a texture":
                engine.Engine.Overlay.FillRect(new Rect(0, 0, 10, 10), Color.Red);
                break;
            case "moved into the camera":
                // A corner behind the near plane has no place on the picture.
                crate.Transform.Position = new Vector3(0, 0, 0.5f);
                break;
            default:
                crate.Transform.Position += new Vector3(3, 0, 0);
                break;
        }

        Assert.True(Changed());
        Assert.Equal(drawn, signature.Change);
    }

    [Fact]
    public void A_sun_moving_every_frame_draws_every_frame_whole_and_once_more_when_it_stops()
    {
        Light sun = new GameObject("Sun").AddComponent<Light>();
        var changes = new List<PictureChange>();
        for (int i = 0; i < 8; i++)
        {
            // The sun turns in frames 0 to 3 and rests from frame 4 on. The crate creeps along by
            // about 0.04 pixels a frame, too little to count by itself.
            if (i < 4)
            {
                sun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.01f * i);
                crate.Transform.Position += new Vector3(0.01f, 0, 0);
            }

            // Change is read only after Changed has said yes, and a frame is marked only if it was
            // drawn, as a renderer would do it.
            changes.Add(Changed() ? signature.Change : PictureChange.None);
            if (changes[^1] != PictureChange.None)
            {
                signature.MarkDrawn();
            }
        }

        // Frame 4 moves nothing but is still drawn whole, once; the frames after it draw nothing.
        Assert.Equal(
            new[] { PictureChange.Whole, PictureChange.Whole, PictureChange.Whole, PictureChange.Whole, PictureChange.Whole, PictureChange.None, PictureChange.None, PictureChange.None },
            changes);
    }

    [Fact]
    public void A_drift_keeps_counting_through_frames_that_drew_only_the_overlay()
    {
        bool regionDrawn = false;
        for (int i = 0; i < 10 && !regionDrawn; i++)
        {
            crate.Transform.Position += new Vector3(0.1f, 0, 0);
            engine.Engine.Overlay.Clear();
            // The rectangle shifts with i, so the overlay differs in each frame and Changed is
            // true even while the crate has moved less than a pixel.
            engine.Engine.Overlay.FillRect(new Rect(i, 0, 10, 10), Color.Red);
            Assert.True(Changed());
            regionDrawn = signature.Change == PictureChange.Region;
            // Marking a frame that drew only the overlay must not take over the crate's new
            // position as drawn. Otherwise steps of 0.4 pixels would never add up to a region.
            signature.MarkDrawn();
        }

        Assert.True(regionDrawn);
    }

    private MeshRenderer Crate(Vector3 at)
    {
        var go = new GameObject("Crate");
        go.Transform.Position = at;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One, Color.White);
        return renderer;
    }

    /// <summary>
    /// Uses the camera as it stands at the call and drops the depth, so the result means something
    /// only for points in front of the camera.
    /// </summary>
    private Vector2 Pixel(Vector3 world)
    {
        Vector3 p = camera.View.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The screen size is read anew for each call, which is how the \"size\" case reaches the
    /// signature.
    /// </summary>
    private bool Changed() => signature.Changed(engine.Engine, engine.Engine.Input.ScreenSize);
}
