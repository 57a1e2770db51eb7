/*
 * Checks small scene components and a comparer: a view cone that lists the targets it sees, a
 * ragdoll switch, a component that activates marked objects, a fog setting for one camera, and
 * sorting by distance. Components that work over time are driven by world.Tick, which runs a
 * number of frames, while the others are called directly. The helpers at the top place targets by
 * angle and distance around an eye at the origin, so that each case reads as a direction and a
 * range.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.Utility;
using Driftisle.Platform;
using Driftisle.Tests.EntityComponents;
using Driftisle.Tests.Targets;

namespace Driftisle.Tests.Utilities;

/// <summary>The small components level designers put into scenes.</summary>
public sealed class SceneToolsTests : IDisposable
{
    private readonly ComponentWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Angles start at the forward Z axis and grow towards X: 0 lies straight ahead and 90 on the
    /// positive X axis.
    /// </summary>
    private static ImTarget Target(float angleDegrees, float distance)
    {
        float radians = angleDegrees * MathF.PI / 180f;
        return TestHitable.Target("target " + angleDegrees, new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * distance, _ => { });
    }

    /// <summary>
    /// A view angle of 90 means 45 degrees to either side. The list type allows null entries, which
    /// one test uses on purpose.
    /// </summary>
    private static FieldOfView Eye(params ImTarget[] targets)
    {
        var go = new GameObject("eye");
        FieldOfView eye = go.AddComponent<FieldOfView>();
        eye.ViewAngle = 90f;
        eye.ViewRadius = 10f;
        eye.Targets = targets.ToList<ImTarget?>();
        return eye;
    }

    /// <summary>
    /// The two limits differ: exactly 45 degrees is outside, while a distance of exactly 10 is
    /// still inside.
    /// </summary>
    [Theory]
    [InlineData(44f, 9f, true)]
    [InlineData(45f, 9f, false)]
    [InlineData(-44f, 10f, true)]
    [InlineData(0f, 10.01f, false)]
    public void A_view_cone_sees_targets_strictly_inside_half_its_angle_and_up_to_its_radius(float angle, float distance, bool seen)
    {
        ImTarget target = Target(angle, distance);

        Assert.Equal(seen, Eye().IsInView(target.Transform));
    }

    /// <summary>
    /// At 0.05 seconds a frame, two frames make 0.1 seconds, too early for a search, and six make
    /// 0.3, past the first one. The five frames after the move cover 0.25 seconds, enough for
    /// another search. The destroyed and the null target have to be passed over without an error.
    /// </summary>
    [Fact]
    public void The_search_starts_after_a_fifth_of_a_second_and_drops_targets_that_left_the_view()
    {
        world.FrameTime = 0.05f;
        ImTarget near = Target(10f, 5f);
        ImTarget side = Target(-30f, 8f);
        ImTarget behind = Target(180f, 3f);
        ImTarget gone = Target(0f, 2f);
        FieldOfView eye = Eye(near, side, behind, gone, null!);
        // Destroyed only after the eye has received it, so the list holds an entry whose object is
        // gone.
        GameObject.Destroy(gone.GameObject);

        world.Tick(2);
        Assert.Empty(eye.DetectedTargetsList);
        world.Tick(4);
        Assert.Equal(new[] { near.Transform, side.Transform }, eye.DetectedTargetsList);

        near.Transform.Position = new Vector3(0, 0, 30);
        side.Transform.Position = new Vector3(0, 0, -5);
        world.Tick(5);
        Assert.Empty(eye.DetectedTargetsList);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// A global heading ignores the object: 90 points along X despite its turn of 150. A local one
    /// is added to that turn: 30 + 150 = 180 points backwards along Z.
    /// </summary>
    [Theory]
    [InlineData(90f, true, 1f, 0f)]
    [InlineData(30f, false, 0f, -1f)]
    public void Directions_come_from_headings_turned_by_the_object_unless_global(float angle, bool global, float x, float z)
    {
        FieldOfView eye = Eye();
        eye.Transform.EulerAngles = new Vector3(0, 150, 0);

        Vector3 direction = eye.DirectionFromAngle(angle, global);

        Assert.Equal(x, direction.X, 4);
        Assert.Equal(0f, direction.Y);
        Assert.Equal(z, direction.Z, 4);
    }

    /// <summary>
    /// Init makes the bodies kinematic, so the animation is in charge at first. Switching on frees
    /// them and disables the component passed to Init; switching off reverses both.
    /// </summary>
    [Fact]
    public void A_ragdoll_switch_frees_the_bodies_once_and_gives_the_animation_back()
    {
        var body = new GameObject("body");
        var animator = body.AddComponent<MeshRenderer>();
        var bones = Enumerable.Range(0, 2).Select(i =>
        {
            var bone = new GameObject("bone " + i);
            bone.Transform.SetParent(body.Transform, false);
            return bone.AddComponent<Rigidbody>();
        }).ToList();
        RagdollHelper ragdoll = body.AddComponent<RagdollHelper>();

        ragdoll.Init(animator);
        Assert.All(bones, b => Assert.True(b.IsKinematic));
        ragdoll.SetRagdoll(false);
        Assert.True(animator.Enabled);

        ragdoll.SetRagdoll(true);
        // Changed by hand so that the repeated call can be told apart from the first: had it done
        // the work again, this body would be free afterwards.
        bones[0].IsKinematic = true;
        ragdoll.SetRagdoll(true);
        Assert.True(bones[0].IsKinematic);
        Assert.False(bones[1].IsKinematic);
        Assert.False(animator.Enabled);

        ragdoll.SetRagdoll(false);
        Assert.All(bones, b => Assert.True(b.IsKinematic));
        Assert.True(animator.Enabled);
        Assert.False(ragdoll.IsRagdoll);
    }

    /// <summary>
    /// The search has to include inactive objects, since the marked one lies below a parent that is
    /// switched off. Unmarked objects on the way stay as they are.
    /// </summary>
    [Fact]
    public void Marked_objects_below_are_activated_at_start_even_under_an_inactive_parent()
    {
        var root = new GameObject("root");
        // The root stays inactive while the tree is built, so that the component starts only when
        // everything is in place.
        root.SetActive(false);
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform, false);
        hidden.SetActive(false);
        var marked = new GameObject("marked");
        marked.Transform.SetParent(hidden.Transform, false);
        marked.AddComponent<EnableObjectOnStartMarker>();
        marked.SetActive(false);
        var plain = new GameObject("plain");
        plain.Transform.SetParent(root.Transform, false);
        plain.SetActive(false);
        root.AddComponent<EnablerObjectsOnStart>();

        root.SetActive(true);
        world.Tick();

        // ActiveSelf is the object's own switch. The object still does not appear in the scene,
        // because its parent remains inactive.
        Assert.True(marked.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.False(plain.ActiveSelf);
    }

    /// <summary>
    /// The layer's values apply only between the two render calls. Afterwards the switch, the
    /// distances and the colour are those of the scene again, but the mode stays Linear, although
    /// it was ExponentialSquared before.
    /// </summary>
    [Fact]
    public void A_camera_fog_layer_gives_its_camera_a_linear_fog_and_puts_the_scene_fog_back_but_linear()
    {
        var camera = new GameObject("map camera").AddComponent<Camera>();
        CameraFogLayer layer = camera.GameObject.AddComponent<CameraFogLayer>();
        layer.FogColor = new Color(0.1f, 0.2f, 0.3f);
        layer.FogStartDistance = 5f;
        layer.FogEndDistance = 60f;
        RenderSettings fog = camera.GameObject.Engine.Scenes.ActiveScene.Render;
        fog.Fog = false;
        fog.FogStartDistance = 20f;
        fog.FogEndDistance = 900f;
        fog.FogColor = new Color(0.7f, 0.8f, 0.9f);
        fog.FogMode = FogMode.ExponentialSquared;

        layer.OnPreRender(camera);
        Assert.Equal((true, 5f, 60f, new Color(0.1f, 0.2f, 0.3f), FogMode.Linear), (fog.Fog, fog.FogStartDistance, fog.FogEndDistance, fog.FogColor, fog.FogMode));
        layer.OnPostRender(camera);

        Assert.Equal((false, 20f, 900f, new Color(0.7f, 0.8f, 0.9f), FogMode.Linear), (fog.Fog, fog.FogStartDistance, fog.FogEndDistance, fog.FogColor, fog.FogMode));
    }

    /// <summary>
    /// The distances from the reference are 10, 1, 5 and 3, which gives the expected order. Two
    /// points equally far away on opposite sides compare as equal, so direction plays no part.
    /// </summary>
    [Fact]
    public void Positions_are_ordered_from_the_nearest_to_the_reference()
    {
        var reference = new GameObject("reference");
        reference.Transform.Position = new Vector3(10, 0, 0);
        var points = new List<Vector3> { new(0, 0, 0), new(10, 0, 1), new(13, 0, 4), new(10, 3, 0) };

        points.Sort(new DistanceComparer(reference.Transform));

        Assert.Equal(new Vector3[] { new(10, 0, 1), new(10, 3, 0), new(13, 0, 4), new(0, 0, 0) }, points);
        Assert.Equal(0, new DistanceComparer(reference.Transform).Compare(new Vector3(11, 0, 0), new Vector3(9, 0, 0)));
    }
}
