/*
 * Checks the parts behind the map's touch control: the gesture reader, the cloud pool and the
 * top-down camera component. The gesture tests feed touches straight into
 * TouchInputCameraController, which passes its decisions to a RecordingCamera that adds them up.
 * The cloud test advances its manager by hand with a seeded random source, so it repeats exactly.
 * The camera component needs a ticking world, and there Click plays the mouse frame by frame.
 */
using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.Tools.Cameras;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;
using Driftisle.Platform;
using Driftisle.Tests.Entities;

namespace Driftisle.Tests.Maps;

public sealed class MapCameraTests
{
    /// <summary>
    /// The first row is a tap; the second is held too long and the third moves too far. The limits
    /// therefore lie between 0.1 and 0.3 for the time and between 5 and 25 for the distance. The
    /// pan is expected in full in every row, even when the touch also counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.3f, 5f, false)]
    [InlineData(0.1f, 25f, false)]
    public void Only_a_short_still_touch_is_a_tap(float held, float moved, bool tap)
    {
        var camera = new RecordingCamera();
        var input = new TouchInputCameraController(camera);
        var touch = new TrackedTouch { FingerId = 1, StartPosition = new Vector2(100f, 100f), CurrentPosition = new Vector2(100f, 100f) };

        input.OnTouchBegan(touch);
        touch.CurrentPosition += new Vector2(moved, 0f);
        input.OnTouchMoved(touch);
        touch.HeldTime = held;
        input.OnTouchEnded(touch);

        Assert.Equal(tap ? 1 : 0, camera.Taps);
        Assert.Equal(moved, camera.Pan.X);
    }

    [Fact]
    public void Two_fingers_zoom_a_third_changes_nothing_and_a_lifted_finger_pans_on_without_a_jump()
    {
        var camera = new RecordingCamera();
        var input = new TouchInputCameraController(camera);
        var first = new TrackedTouch { FingerId = 1, CurrentPosition = new Vector2(100f, 0f) };
        var second = new TrackedTouch { FingerId = 2, CurrentPosition = new Vector2(200f, 0f) };
        var third = new TrackedTouch { FingerId = 3, CurrentPosition = new Vector2(500f, 0f) };
        input.OnTouchBegan(first);
        input.OnTouchBegan(second);
        input.OnTouchBegan(third);

        second.CurrentPosition = new Vector2(250f, 0f);
        input.OnTouchMoved(second);
        // The first two fingers were 100 apart and are now 150 apart, which gives 50. The third
        // finger at 500 must not enter the distance.
        Assert.Equal(50f, camera.ZoomSum, 3);

        input.OnTouchEnded(second);
        first.CurrentPosition = new Vector2(110f, 0f);
        input.OnTouchMoved(first);
        // The remaining finger moved from 100 to 110, so the pan is 10. Measured from the midpoint
        // of the two fingers, 175, it would have jumped by -65.
        Assert.Equal(new Vector2(10f, 0f), camera.Pan);
    }

    [Fact]
    public void Clouds_spread_around_the_camera_bounds_and_a_full_pool_spawns_nothing()
    {
        var clouds = new MapCloudsManager(new Random(7));
        clouds.Init(MapBounds3.Default);

        Assert.Equal(new Vector3(-60f, 25f, -60f), clouds.CloudBounds.Min);
        Assert.Equal(new Vector3(60f, 30f, 60f), clouds.CloudBounds.Max);
        // Half the diagonal of the 120 by 120 area: 60 times the square root of 2 is about 84.85.
        // The origin lies that far back along Z.
        Assert.Equal(84.85f, clouds.Radius, 2);
        Assert.Equal(-84.85f, clouds.Origin.Z, 2);
        Assert.Equal(10, clouds.Clouds.Count);
        Assert.False(clouds.IsShown);

        clouds.Show();
        clouds.Tick(1f);
        Assert.Equal(10, clouds.Clouds.Count);
        // No cloud is free after the first tick, so the pool is full and the unchanged count shows
        // that nothing was added.
        Assert.All(clouds.Clouds, c => Assert.False(c.IsFree));
        // A step long enough to carry clouds across the area: any that passed the far edge at Z 60
        // must have been given back to the pool.
        clouds.Tick(500f);
        Assert.All(clouds.Clouds, c => Assert.True(c.IsFree || c.Position.Z <= 60f));
    }

    [Fact]
    public void The_top_down_camera_zooms_pans_and_reports_a_click_only_when_it_was_no_drag()
    {
        using var world = new EntityWorld();
        var go = new GameObject("MapCamera");
        go.AddComponent<Camera>();
        ControlTopDownCameraByTouch control = go.AddComponent<ControlTopDownCameraByTouch>();
        go.Transform.Position = new Vector3(0f, -690f, 0f);
        var taps = new List<Vector2>();
        control.OnTapAction = taps.Add;
        world.Host.Tick();

        // At -690 the coefficient is about 0.315, and 15 units higher, at -675, it reaches 1. That
        // matches the fraction, whose two numbers also differ by 15.
        Assert.Equal(6.9f / 21.9f, control.DragCoefficient, 3);
        Assert.Equal(1f, ControlTopDownCameraByTouch.DragCoefficientAt(-675f, control.BoundsY), 3);
        control.Zoom(-50f, control.ZoomSpeedTouch);
        Assert.Equal(-685f, go.Transform.Position.Y, 3);
        control.Zoom(50f, control.ZoomSpeedTouch);
        control.Zoom(50f, control.ZoomSpeedTouch);
        // One zoom of -50 raised the camera by 5. Two zooms of 50 would take it from -685 to -695,
        // but it stops at the lower bound of -690.
        Assert.Equal(-690f, go.Transform.Position.Y, 3);
        control.Move(new Vector3(5f, 0f, 0f));
        Assert.Equal(10f, go.Transform.Position.X);

        InputState input = world.Host.Engine.Input;
        Click(world, input, new Vector2(300f, 200f), drag: false);
        // Runs further frames before the list is read, so a tap reported some time after the
        // release is still caught. The drag below gets the same wait, or its missing tap would
        // prove little.
        world.Host.Tick(30);
        Assert.Equal([new Vector2(300f, 200f)], taps);

        Click(world, input, new Vector2(300f, 200f), drag: true);
        world.Host.Tick(30);
        Assert.Single(taps);
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the component sees them as
    /// separate states of the input.
    /// </summary>
    private static void Click(EntityWorld world, InputState input, Vector2 at, bool drag)
    {
        input.SetMouse(at);
        input.SetKey(KeyCode.Mouse0, true);
        world.Host.Tick();
        if (drag)
        {
            input.SetMouse(at + new Vector2(40f, 0f));
            world.Host.Tick();
        }

        input.SetKey(KeyCode.Mouse0, false);
        world.Host.Tick();
    }

    private sealed class RecordingCamera : IMapCameraView
    {
        public int Taps { get; private set; }

        public Vector2 Pan { get; private set; }

        public float ZoomSum { get; private set; }

        public void Zoom(float delta) => ZoomSum += delta;

        /// <summary>
        /// Implemented explicitly because the class already has a property called Pan, and a method
        /// of the same name would not compile beside it.
        /// </summary>
        void IMapCameraView.Pan(Vector2 delta) => Pan += delta;

        public void LongPress(Vector2 screenPosition)
        {
        }

        public void Tap(Vector2 screenPosition) => Taps++;
    }
}
