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
        var go = new GameObject("Crate");
        go.Transform.Position = new Vector3(0, 0, 100);
        crate = go.AddComponent<MeshRenderer>();
        crate.Mesh = MeshBuilder.Box(Vector3.One, Color.White);
        Assert.True(Changed());
        signature.MarkDrawn();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Nothing_changed_is_the_same_picture()
    {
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

        Assert.Equal(moved, Changed());
    }

    [Fact]
    public void Small_steps_add_up_against_the_picture_last_drawn()
    {
        int drawn = 0;
        for (int i = 0; i < 10; i++)
        {
            crate.Transform.Position += new Vector3(0.1f, 0, 0);
            if (Changed())
            {
                signature.MarkDrawn();
                drawn++;
            }
        }

        Assert.InRange(drawn, 1, 5);
    }

    [Fact]
    public void A_turn_of_the_camera_moves_what_it_sees()
    {
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);

        Assert.True(Changed());
    }

    [Fact]
    public void A_mesh_out_of_view_moves_unseen()
    {
        crate.Transform.Position = new Vector3(0, 0, -100);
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
        Assert.True(Changed());
    }

    private bool Changed() => signature.Changed(engine.Engine, engine.Engine.Input.ScreenSize);
}
