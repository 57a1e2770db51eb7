/*
 * Checks the two stages that bring an entity back, and the writing of its save model. Bind runs
 * the data stage, which can take the pose and the component state from a model; FinishPending then
 * runs the logic components layer by layer. Spawn does both, so tests that need to look between
 * the stages, or to restore several entities together, call Make, Bind and FinishPending
 * themselves. Failures are read from the captured log, the crash report file and the entity's
 * disabled state.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

public sealed class EntityRestoreTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Layers_restore_from_Default_up_with_PreDefault_last_and_every_entity_finishes_a_layer_first()
    {
        var journal = new List<string>();
        EntityController Build(string name) => EntityWorld.Make(name, go =>
        {
            // The components are added in an order that differs from the expected restore order,
            // so the result must come from the layers. Layer is set before Bind, because Init
            // copies it into RestoreLayer.
            foreach (var layer in new[] { LogicRestoreOrder.PreDefault, LogicRestoreOrder.LocationRenewal, LogicRestoreOrder.Default })
            {
                var c = go.AddComponent<JournalLogicComponent>();
                c.Journal = journal;
                c.Layer = layer;
                c.Tag = name + " " + layer;
            }

            var lod = go.AddComponent<SecondJournalLogicComponent>();
            lod.Journal = journal;
            lod.Layer = LogicRestoreOrder.LevelOfDetails;
            lod.Tag = name + " " + lod.Layer;
        });
        EntityController a = Build("a");
        EntityController b = Build("b");
        world.Bind(a);
        world.Bind(b);

        // Both entities go into one call, since a layer is shared only by entities pending
        // together. The list is walked from the end, which is why b comes before a in each layer.
        world.Owner.FinishPending(a, b);

        // Entries look like "b Default:restore", and the slice cuts off the suffix before
        // comparing.
        Assert.Equal(
            new[]
            {
                "b Default", "a Default", "b LevelOfDetails", "a LevelOfDetails",
                "b LocationRenewal", "a LocationRenewal", "b PreDefault", "a PreDefault",
            },
            journal.Select(j => j[..^":restore".Length]));
    }

    [Fact]
    public void A_failing_data_restore_is_logged_reported_and_disables_the_entity()
    {
        var journal = new List<string>();
        EntityController entity = EntityWorld.Make("chest", go =>
        {
            go.AddComponent<CounterDataComponent>().ThrowOnRestore = true;
            go.AddComponent<JournalLogicComponent>().Journal = journal;
        });

        // Bind returns the result of the data stage. FinishPending is not called here, so no logic
        // layer runs.
        Assert.False(world.Bind(entity));

        Assert.Contains("Can't restore entity data components from save model", world.Errors);
        Assert.Contains(world.Exceptions, e => e.Contains("counter data is broken", StringComparison.Ordinal));
        string report = Assert.Single(world.CrashReports());
        Assert.Contains("counter data is broken", report, StringComparison.Ordinal);
        Assert.True(entity.IsDisabled);
        Assert.False(entity.GameObject.ActiveSelf);
        // The entity is already disabled, so the event must not reach the logic component.
        entity.SendEvent("ping");
        Assert.Empty(journal);
    }

    [Fact]
    public void A_failing_logic_layer_skips_the_rest_of_the_layer_and_disables_the_entity_without_a_report()
    {
        var journal = new List<string>();
        EntityController entity = world.Spawn("station", go =>
        {
            var broken = go.AddComponent<JournalLogicComponent>();
            broken.Journal = journal;
            broken.Tag = "first";
            // The throw comes before the journal line, so this component writes nothing either.
            broken.ThrowOnRestore = true;
            var second = go.AddComponent<SecondJournalLogicComponent>();
            second.Journal = journal;
            second.Tag = "second";
        });

        Assert.Contains("Can't restore entity logic components from save model on layer Default on station", world.Errors);
        Assert.Empty(journal);
        Assert.True(entity.IsDisabled);
        // FinishPending drops an entity whose layer fails, so it never gets to the step that marks
        // it as restored.
        Assert.False(entity.InstanceData!.IsRestored);
        Assert.Empty(world.CrashReports());
    }

    [Fact]
    public void Two_components_of_one_type_both_restore_but_only_the_later_is_found_and_hears_events()
    {
        var journal = new List<string>();
        EntityController entity = world.Spawn("twin", go =>
        {
            // Both components have the same type and differ only in their tag, which tells them
            // apart in the journal.
            foreach (string tag in new[] { "early", "late" })
            {
                var c = go.AddComponent<JournalLogicComponent>();
                c.Journal = journal;
                c.Tag = tag;
            }
        });
        journal.Clear();
        entity.SendEvent("ping");

        Assert.Equal("late", entity.GetLogicComponent<JournalLogicComponent>()!.Tag);
        // One line rather than two: the event is delivered once, to the same component that the
        // lookup returns.
        Assert.Equal(new[] { "late:ping" }, journal);
    }

    /// <summary>
    /// With the id base@3 the crate stays at (-3, 0, 2) with angle 0; in the other case it moves to
    /// (5, 1, 7) and turns to 90 degrees.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("base@3", false)]
    public void Only_a_placed_entity_takes_the_saved_pose_at_data_restore(string uniqueId, bool movesToSave)
    {
        var model = new EntitySaveModel("test_template") { Position = new Vector3(5, 1, 7), Rotation = new Vector3(0, 90, 0) };
        EntityController entity = EntityWorld.Make("crate", uniqueId: uniqueId);
        entity.Transform.Position = new Vector3(-3, 0, 2);

        // Only the data stage runs here, so no logic component can have changed the pose that is
        // checked.
        world.Bind(entity, model);

        Assert.Equal(movesToSave ? model.Position : new Vector3(-3, 0, 2), entity.Transform.Position);
        Assert.Equal(movesToSave ? 90f : 0f, entity.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void The_position_saver_moves_a_scene_entity_only_in_the_last_layer_and_applies_world_angles()
    {
        var parent = new GameObject("rotated parent");
        // The turned parent separates world angles from local ones: a saved 120 applied as a local
        // angle would end at 165 in the world.
        parent.Transform.EulerAngles = new Vector3(0, 45, 0);
        var model = EntitySaveModel.FromJson(Driftisle.Platform.Json.JsonValue.Parse(
            """{"template_name": "boat_dock", "position": [10, 2, 4], "rotation": [0, 120, 0]}"""));
        var seen = new List<Vector3>();
        EntityController entity = EntityWorld.Make("dock", go =>
        {
            go.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
            // The probe notes the position during the logic layers, before the saver has moved the
            // entity.
            go.AddComponent<PoseProbe>().Seen = seen;
        }, uniqueId: "dock@1");
        entity.Transform.SetParent(parent.Transform, false);
        entity.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Read after parenting, so it is the world position that the probe should see.
        Vector3 scenePosition = entity.Transform.Position;

        world.Bind(entity, model);
        world.Owner.FinishPending(entity);

        Assert.Equal(new[] { scenePosition }, seen);
        // Setting a world position under a rotated parent goes through floating point rotation, so
        // a small distance is allowed.
        Assert.True(Vector3.Distance(new Vector3(10, 2, 4), entity.Transform.Position) < 1e-4f);
        AssertAngles(new Vector3(0, 120, 0), entity.Transform.EulerAngles);
        Assert.True(entity.IsRegisteredForSave);
    }

    [Fact]
    public void The_position_saver_leaves_a_fresh_scene_entity_where_the_scene_put_it()
    {
        EntityController entity = EntityWorld.Make("dock", go => go.AddComponent<EntityPreplacedPositionSaverLogicComponent>(), uniqueId: "dock@1");
        entity.Transform.Position = new Vector3(3, 0, 3);

        // No model is given, so there is no saved pose to apply, yet the entity must still be
        // registered with the owner for saving.
        world.Bind(entity);
        world.Owner.FinishPending(entity);

        Assert.Equal(new Vector3(3, 0, 3), entity.Transform.Position);
        Assert.Equal(new[] { entity }, world.Owner.Saves);
    }

    [Fact]
    public void Elapsed_time_reaches_every_logic_component_but_not_a_disabled_entity()
    {
        var journal = new List<string>();
        EntityController entity = world.Spawn("farm", go => go.AddComponent<JournalLogicComponent>().Journal = journal);
        journal.Clear();

        entity.ApplyElapsedTime(90);
        entity.Disable();
        // Sent after disabling, so a line with 30 would mean that a disabled entity still receives
        // time.
        entity.ApplyElapsedTime(30);

        Assert.Equal(new[] { "logic:elapsed 90" }, journal);
    }

    [Fact]
    public void Writing_the_save_model_takes_the_world_pose_the_ids_and_the_component_state()
    {
        EntityController parent = world.Spawn("shelf", go => go.AddComponent<CounterDataComponent>());
        EntityController child = world.Spawn("jar", go => go.AddComponent<CounterDataComponent>());
        parent.AttachChild(child, true);
        // The parent moves after the attach and carries the jar along, so the saved (4, 0, 4) must
        // be the jar's world position and not its offset from the shelf.
        parent.Transform.Position = new Vector3(4, 0, 4);
        // The amount is changed only on the component; WriteSaveModel has to copy it into the save
        // part.
        child.GetDataComponent<CounterDataComponent>()!.Amount = 12;

        EntitySaveModel model = child.WriteSaveModel();

        // The world numbers slots from 0 in binding order: the shelf gets 0 and the jar 1.
        Assert.Equal((1, 0), (model.InstanceId, model.ParentId));
        Assert.Equal(new Vector3(4, 0, 4), model.Position);
        Assert.Equal(12, model.GetPart<TestPartSaveModel>()!.Amount);
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        // Euler angles can describe one rotation in several ways, so rotations are compared
        // instead. A quaternion and its negative are the same rotation, hence the absolute value;
        // a dot product above 0.9999 allows about 1.6 degrees of difference.
        Quaternion a = MathUtil.FromEuler(expected);
        Quaternion b = MathUtil.FromEuler(actual);
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f, "expected " + expected + ", got " + actual);
    }

    /// <summary>Remembers where its entity stands when the Default layer restores.</summary>
    private sealed class PoseProbe : EntityLogicComponent
    {
        public List<Vector3> Seen { get; set; } = new();

        public override void Restore() => Seen.Add(GetEntity().Transform.Position);
    }
}
