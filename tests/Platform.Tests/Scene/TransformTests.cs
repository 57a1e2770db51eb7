/*
 * Checks the arithmetic of Transform: Euler angles, world against local placement, reparenting,
 * LookAt and path lookup. Objects are created in the engine's active scene, set up with simple
 * numbers, and read back through the public properties, with AssertNear absorbing rounding. The
 * expected values rest on one convention: Z is forward, Y is up, X is right, and a yaw of 90 turns
 * forward from Z to X.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    /// <summary>
    /// Has to exist before objects are created, even in tests that never mention it, because new
    /// objects land in its active scene.
    /// </summary>
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>Euler angles, then where forward, up and right point. Angles apply roll (Z), pitch (X), then yaw (Y).</summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Axes => new()
    {
        { new(0, 0, 0), Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX },
        { new(0, 90, 0), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ },
        { new(0, -90, 0), -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ },
        { new(0, 180, 0), -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX },
        { new(90, 0, 0), -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX },
        { new(0, 0, 90), Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY },
        { new(90, 90, 0), -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ },
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY },
    };

    /// <summary>
    /// The rows with two angles fix the order. For (0, 90, 90) the roll takes up from Y to -X and
    /// the yaw then takes it to Z; with the yaw first, up would end at -X.
    /// </summary>
    [Theory]
    [MemberData(nameof(Axes))]
    public void Euler_angles_are_degrees_applied_roll_pitch_then_yaw(Vector3 euler, Vector3 forward, Vector3 up, Vector3 right)
    {
        Transform t = new GameObject().Transform;
        t.EulerAngles = euler;

        AssertNear(forward, t.Forward);
        AssertNear(up, t.Up);
        AssertNear(right, t.Right);
    }

    /// <summary>
    /// Negative angles come back with 360 added, so -30 reads as 330, and 360 reads as 0. At a
    /// pitch of 90 or -90 yaw and roll turn about the same axis, so many pairs describe one
    /// rotation; the turn must come back as yaw, with a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-30, 200, 45, 330, 200, 45)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(45, 0, -170, 45, 0, 190)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(-90, 60, 0, 270, 60, 0)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void Euler_angles_read_back_as_written_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Transform t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        Vector3 read = t.LocalEulerAngles;

        Assert.Equal(ex, read.X, 0.05f);
        Assert.Equal(ey, read.Y, 0.05f);
        Assert.Equal(ez, read.Z, 0.05f);
    }

    [Fact]
    public void World_placement_combines_the_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 90, 0);
        var grandchild = new GameObject("grandchild", child).Transform;
        grandchild.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), the yaw of 90 turns
        // it to (0, 0, -2), and adding (1, 2, 3) gives (1, 2, 1).
        AssertNear(new Vector3(1, 2, 1), child.Position);
        AssertNear(-Vector3.UnitZ, child.Forward);
        AssertNear(new Vector3(2), child.LossyScale);
        AssertNear(new Vector3(1, 2, 1) + (2 * -Vector3.UnitZ), grandchild.Position);
        AssertNear(grandchild.Position, parent.TransformPoint(new Vector3(2, 0, 0)));
        AssertNear(new Vector3(2, 0, 0), parent.InverseTransformPoint(grandchild.Position));

        // Moves the parent after the world values below it were read, so a stale value would be
        // caught. The child is now at 11 + 2 = 13 and, facing X, puts the grandchild 2 further on.
        parent.Position += new Vector3(10, 0, 0);
        parent.EulerAngles = Vector3.Zero;

        AssertNear(new Vector3(13, 2, 3), child.Position);
        AssertNear(new Vector3(15, 2, 3), grandchild.Position);
    }

    [Fact]
    public void Setting_world_position_and_rotation_under_a_parent_sets_the_matching_local_values()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = new GameObject("child", parent).Transform;

        child.Position = new Vector3(5, 0, -4);
        child.Rotation = Quaternion.Identity;

        // The way back: the offset from the parent is (0, 0, -4), undoing the yaw gives (4, 0, 0),
        // and dividing by the scale of 2 gives (2, 0, 0). Facing straight ahead under a yaw of 90
        // takes a local yaw of -90, read as 270.
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(5, 0, -4), child.Position);
        AssertNear(Vector3.UnitZ, child.Forward);
        AssertNear(new Vector3(0, 270, 0), child.LocalEulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_unless_told_otherwise(bool worldPositionStays)
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 1, 1);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(5, 0, 0);
        t.EulerAngles = new Vector3(0, 45, 0);
        // Reads the world position before the move, so that a value remembered from then would
        // show up as wrong afterwards.
        _ = t.Position;

        t.SetParent(parent, worldPositionStays);

        Assert.Same(parent, t.Parent);
        Assert.DoesNotContain(t.GameObject, engine.Engine.Scenes.ActiveScene.RootObjects);
        if (worldPositionStays)
        {
            AssertNear(new Vector3(5, 0, 0), t.Position);
            AssertNear(new Vector3(0, 45, 0), t.EulerAngles);
            AssertNear(Vector3.One, t.LossyScale);
        }
        else
        {
            // Here the local values stay and the world ones change: the yaws add up to 90 + 45 =
            // 135, and the position is seen through the parent.
            AssertNear(new Vector3(5, 0, 0), t.LocalPosition);
            AssertNear(parent.TransformPoint(new Vector3(5, 0, 0)), t.Position);
            AssertNear(new Vector3(0, 135, 0), t.EulerAngles);
        }

        // Without the second argument the world placement is kept, so both cases stay where the
        // parent had left them, and the object is a root again.
        t.SetParent(null);
        Assert.Contains(t.GameObject, engine.Engine.Scenes.ActiveScene.RootObjects);
        AssertNear(worldPositionStays ? new Vector3(5, 0, 0) : parent.TransformPoint(new Vector3(5, 0, 0)), t.Position);
    }

    [Theory]
    [InlineData(0, 0, 5, 0, 0)]
    [InlineData(3, 0, 0, 0, 90)]
    [InlineData(-3, 0, 0, 0, 270)]
    [InlineData(0, 0, -2, 0, 180)]
    [InlineData(0, 4, 4, 315, 0)]
    public void LookAt_turns_forward_toward_the_target_and_keeps_right_level(float x, float y, float z, float pitch, float yaw)
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // A turned and tilted parent makes local and world rotation differ, so a LookAt that wrote
        // its result as a local rotation would fail.
        parent.EulerAngles = new Vector3(0, 70, 20);
        var t = new GameObject("t", parent).Transform;
        t.Position = new Vector3(1, 2, 3);
        var target = new Vector3(1 + x, 2 + y, 3 + z);

        t.LookAt(target);

        AssertNear(Vector3.Normalize(target - t.Position), t.Forward);
        // A level right axis rules out roll, and the next check rules out hanging upside down. A
        // target up and ahead at 45 degrees needs a pitch of -45, read as 315, because positive
        // pitch turns forward down.
        Assert.Equal(0f, t.Right.Y, 1e-4f);
        Assert.True(t.Up.Y > 0f);
        Assert.Equal(pitch, t.EulerAngles.X, 0.05f);
        Assert.Equal(yaw, t.EulerAngles.Y, 0.05f);
    }

    [Fact]
    public void Find_follows_slash_paths_of_direct_children()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a", root).Transform;
        var b = new GameObject("b", a).Transform;

        Assert.Same(a, root.Find("a"));
        Assert.Same(b, root.Find("a/b"));
        // A plain name matches direct children only. Since b lies one level deeper, it takes the
        // path a/b or FindDeep to reach it.
        Assert.Null(root.Find("b"));
        Assert.Null(root.Find("a/c"));
        Assert.Same(b, root.FindDeep("b"));
    }

    [Theory]
    [InlineData("self")]
    [InlineData("child")]
    [InlineData("grandchild")]
    public void An_object_cannot_be_parented_under_itself_or_its_descendants(string under)
    {
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        var grandchild = new GameObject("grandchild", child).Transform;
        Transform target = under switch { "self" => root, "child" => child, _ => grandchild };

        Assert.Throws<InvalidOperationException>(() => root.SetParent(target));

        // The refusal must come before anything changes: the root keeps its lack of a parent, its
        // one child and its place among the scene's root objects.
        Assert.Null(root.Parent);
        Assert.Equal([child], root.Children);
        Assert.Contains(root.GameObject, engine.Engine.Scenes.ActiveScene.RootObjects);
    }

    /// <summary>
    /// A new parent changes whether the object is active in the hierarchy, so the move itself fires
    /// OnDisable and OnEnable, without a frame and without a second Awake.
    /// </summary>
    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_enables_it()
    {
        var sleeping = new GameObject("sleeping");
        sleeping.SetActive(false);
        var go = new GameObject("a");
        go.AddComponent<Probe>();

        go.Transform.SetParent(sleeping.Transform);
        go.Transform.SetParent(null);

        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], Trace.Of("a"));
    }

    /// <summary>
    /// Compares by distance, within 0.0001. Euler angles are treated as plain numbers too, so 0 and
    /// 360 count as far apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
    }
}
