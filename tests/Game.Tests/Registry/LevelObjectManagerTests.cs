/*
 * Tests the registry that gives a level's entities their ids, restores them from a save, ticks
 * them and destroys them. Each test builds scene entities or save records, passes them to the
 * registry of a small headless world, and then reads slots, logged errors and the journal that the
 * probes write. Timing matters throughout: created entities stay pending until they are finished,
 * and a destroyed entity's id becomes free only with the world's tick. The two helpers at the end
 * write save records as JSON text, so restoring also goes through the parser.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Registry;

public sealed class LevelObjectManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so ids, log and files start
    /// afresh every time.
    /// </summary>
    private readonly LevelWorld world = RegistryFixtures.World();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_level_gives_scene_entities_ids_in_scene_order_and_reuses_a_destroyed_id_after_the_tick()
    {
        EntityController first = RegistryFixtures.SceneEntity("first", "first@1");
        EntityController second = RegistryFixtures.SceneEntity("second", "second@2");
        // An empty record stands for a new level; the two scene entities take ids 0 and 1 in the
        // order they were made.
        world.Registry.RestoreEntities(new SceneSaveModel());
        int firstId = first.InstanceData!.InstanceId;

        EntityController placed = world.Registry.CreateEntityByName("crate")!;
        world.Registry.FinishPendingEntities();
        first.RequestDestroy();
        // Asked for before the tick, while id 0 is still held by the entity being destroyed, so
        // this crate gets 3. The one made after the tick gets 0.
        EntityController early = world.Registry.CreateEntityByName("crate")!;
        world.Tick();
        EntityController reused = world.Registry.CreateEntityByName("crate")!;

        Assert.Equal(1500, world.Registry.SlotCount);
        Assert.Equal(0, firstId);
        Assert.Equal(new[] { 1, 2, 3, 0 }, new[] { second, placed, early, reused }.Select(e => e.InstanceData!.InstanceId));
        Assert.Null(first.InstanceData);
        Assert.Same(reused, world.Registry.GetEntityById(0));
    }

    [Fact]
    public void A_full_table_grows_by_1000_slots_and_hands_out_the_first_new_id()
    {
        for (int i = 0; i < 1500; i++)
        {
            // Marking each slot busy uses up ids 0 to 1499, so the next request finds none free
            // and the table has to grow.
            world.Registry.TakeFreeSlot().IsBusy = true;
        }

        EntityInstanceData slot = world.Registry.TakeFreeSlot();

        Assert.Equal(1500, slot.InstanceId);
        Assert.Equal(2500, world.Registry.SlotCount);
        Assert.Same(slot, world.Registry.FindSlot(1500));
        // With 2500 slots the last id is 2499. An id just past either end gives null instead of
        // throwing.
        Assert.Null(world.Registry.FindSlot(2500));
        Assert.Null(world.Registry.FindSlot(-1));
    }

    /// <summary>
    /// The size starts at 1500 and grows in steps of 1000 until the highest saved id fits: 1600
    /// needs 2500 slots, 2600 needs 3500. The stored length never sets the size, so 2000000000
    /// still gives 1500. A stored length of 0 is not reported, and an id as far out as 5000000 does
    /// not enlarge the table.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 1500, false)]
    [InlineData(1500, new[] { 3, 1499 }, 1500, false)]
    [InlineData(2500, new[] { 1600 }, 2500, false)]
    [InlineData(2000, new[] { 5 }, 1500, true)]
    [InlineData(2000000000, new[] { 7 }, 1500, true)]
    [InlineData(1500, new[] { 2600 }, 3500, true)]
    [InlineData(1500, new[] { 5000000 }, 1500, false)]
    public void The_slot_table_is_sized_from_the_saved_ids_and_a_stored_length_that_disagrees_is_logged(
        int storedLength, int[] savedIds, int expectedSlots, bool mismatchLogged)
    {
        world.Registry.RestoreEntities(Record(storedLength, preplaced: "", placed: string.Join(", ", savedIds.Select(id => Model("crate", id)))));

        Assert.Equal(expectedSlots, world.Registry.SlotCount);
        Assert.Equal(mismatchLogged, world.Errors.Any(e => e.StartsWith("Saved current_max_instance_id", StringComparison.Ordinal)));
        // Leaves out an id beyond the table, such as 5000000, which has no slot to look in.
        foreach (int id in savedIds.Where(id => id < expectedSlots))
        {
            Assert.Equal("crate", world.Registry.GetEntityById(id)?.TemplateName);
        }
    }

    [Fact]
    public void A_saved_level_restores_ids_children_with_their_saved_pose_and_runs_each_layer_on_every_entity_last_first()
    {
        JournalBoard board = JournalBoard.Make();
        EntityController a = RegistryFixtures.SceneEntity("a", "a@1");
        EntityController b = RegistryFixtures.SceneEntity("b", "b@2");
        // Mixes good and bad entries: "b@2" matches a scene entity, "gone@5" matches none, and of
        // the placed models 11 is a child of 10 while 12 and 13 can't be created.
        SceneSaveModel record = Record(10, preplaced: $$"""
            "b@2": {{Model("crate", 7)}},
            "gone@5": {{Model("crate", 8)}},
            "village_lootbox_3@11": {{Model("crate", 9)}}
            """, placed: string.Join(", ",
            Model("crate", 10, position: "[20, 0, 5]", rotation: "[0, 45, 0]"),
            Model("crate", 11, parent: 10, position: "[21, 2, 3]", rotation: "[0, 90, 0]"),
            Model("old_thing", 12),
            Model("wood_log_resource", 13)));

        world.Registry.RestoreEntities(record);

        EntityController parent = world.Registry.GetEntityById(10)!;
        EntityController child = world.Registry.GetEntityById(11)!;
        // The entity b takes its saved id 7; a has no saved model and gets the first free id, 0.
        Assert.Equal(new[] { 0, 7 }, new[] { a, b }.Select(e => e.InstanceData!.InstanceId));
        Assert.Same(parent, child.Parent);
        Assert.True(child.Transform.IsChildOf(parent.Transform));
        // The saved pose is in world space. The parent stands at (20, 0, 5) turned by 45 degrees,
        // and the child must still end at (21, 2, 3) facing 90.
        Assert.True(Vector3.Distance(new Vector3(21, 2, 3), child.Transform.Position) < 1e-3f);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);
        // One layer runs on all four entities before the next begins, so a PreDefault restore can
        // rely on each Default one being done. Within a layer the placed crates come before the
        // scene entities, and b before a.
        Assert.Equal(
            new[]
            {
                "crate#10:Default", "crate#11:Default", "b#7:Default", "a#0:Default",
                "crate#10:PreDefault", "crate#11:PreDefault", "b#7:PreDefault", "a#0:PreDefault",
            },
            board.Entries);
        Assert.True(new[] { a, b, parent, child }.All(e => e.InstanceData!.IsRestored));
        Assert.False(world.Registry.FindSlot(12)!.IsBusy);
        Assert.False(world.Registry.FindSlot(8)!.IsBusy);
        // An entry whose scene entity is gone stays in the record although its slot 8 is left
        // free, while the lootbox entry is removed.
        Assert.Equal(new[] { "b@2", "gone@5" }, record.EntitySaveData!.PreplacedModels.Keys);
        // Both broken models are logged, but only old_thing is kept in the record;
        // wood_log_resource is dropped from it.
        Assert.Equal(new[] { "crate", "crate", "old_thing" }, record.EntitySaveData.PlacedModels.Select(m => m.TemplateName));
        Assert.Contains("Found broken Entity Save Model for old_thing", world.Errors);
        Assert.Contains("Found broken Entity Save Model for wood_log_resource", world.Errors);
        // Id 0 belongs to a, so the lowest free id is 1. The failed entries hold no ids back.
        Assert.Equal(1, world.Registry.CreateEntityByName("crate")!.InstanceData!.InstanceId);
    }

    [Fact]
    public void A_saved_parent_id_that_names_the_entity_itself_is_logged_and_not_attached()
    {
        // Parent 4 on entity 4 would make a loop in the hierarchy. The entity is still created,
        // only without a parent.
        world.Registry.RestoreEntities(Record(1500, preplaced: "", placed: Model("crate", 4, parent: 4)));

        Assert.Null(world.Registry.GetEntityById(4)!.Parent);
        Assert.Contains("Can't attach entity 4 to its own descendant 4", world.Errors);
    }

    [Fact]
    public void An_entity_is_restored_saved_and_given_elapsed_time_only_after_the_pending_entities_are_finished()
    {
        EntityController crate = world.Registry.CreateEntityByName("crate")!;
        crate.RegisterForSave();
        crate.Transform.Position = new Vector3(4, 0, 2);

        bool restoredBefore = crate.InstanceData!.IsRestored;
        // Collected while the crate is pending: its save model keeps position zero although the
        // transform has already moved.
        world.Registry.CollectEntitySaves();
        Vector3 savedBefore = crate.SaveModel!.Position;
        world.Registry.FinishPendingEntities();
        LevelObjectManagerSaveModel saved = world.Registry.CollectEntitySaves();

        Assert.False(restoredBefore);
        Assert.Equal(Vector3.Zero, savedBefore);
        Assert.True(crate.InstanceData.IsRestored);
        // After finishing, the same call picks up the moved position, and the crate appears once
        // among the placed models.
        Assert.Equal(new Vector3(4, 0, 2), Assert.Single(saved.PlacedModels).Position);
        Assert.Equal(1500, saved.CurrentMaxInstanceId);
    }

    [Fact]
    public void Destroying_a_parent_runs_its_childrens_destroys_first_frees_every_id_and_ignores_a_second_request()
    {
        JournalBoard board = JournalBoard.Make();
        EntityController parent = RegistryFixtures.SceneEntity("parent", "parent@1");
        RegistryFixtures.SceneEntity("left", "left@2");
        RegistryFixtures.SceneEntity("right", "right@3");
        world.Registry.RestoreEntities(new SceneSaveModel());
        // Ids follow scene order here: parent 0, left 1, right 2.
        parent.AttachChild(world.Registry.GetEntityById(1)!, false);
        parent.AttachChild(world.Registry.GetEntityById(2)!, false);
        // Drops the restore entries, so that only destroy entries are compared.
        board.Entries.Clear();

        parent.RequestDestroy();
        parent.RequestDestroy();
        // Read before the tick, because the save entry must go with the request itself and not
        // with the later destruction.
        bool leftSaveAtOnce = !world.Registry.SaveData.PreplacedModels.ContainsKey("parent@1");
        world.Tick();

        Assert.True(leftSaveAtOnce);
        // Children go first, the last attached before the first, and the parent ends the list. The
        // "-" shows that instance data is already released when the callback runs. Distinct folds
        // the repeats that come from an entity carrying more than one probe.
        Assert.Equal(new[] { "right#-:destroyed", "left#-:destroyed", "parent#-:destroyed" }, board.Entries.Distinct());
        Assert.Empty(world.Registry.FindEntityList(_ => true));
        Assert.Equal(0, world.Registry.TakeFreeSlot().InstanceId);
    }

    [Theory]
    [InlineData("missing", "Template not found : missing|PlacedObjectTemplate is null")]
    [InlineData("hollow", "No prefab on PlacedObjectTemplate: hollow")]
    [InlineData("ghost", "No EntityController on object asset no_entity of template ghost")]
    public void A_creation_that_cannot_make_an_entity_gives_none_and_logs_why(string templateName, string errors)
    {
        Assert.Null(world.Registry.CreateEntityByName(templateName));

        Assert.Equal(errors.Split('|'), world.Errors);
        // A failed creation must leave nothing in the pending queue.
        Assert.Equal(0, world.Registry.PendingCount);
    }

    [Fact]
    public void Creations_from_save_models_keep_or_replace_the_saved_id()
    {
        var model = EntitySaveModel.FromJson(JsonValue.Parse(Model("crate", 42, position: "[1, 0, 1]")));

        EntityController? none = world.Registry.CreateEntityFromSave(null);
        EntityController kept = world.Registry.CreateEntityFromSave(model)!;
        EntityController renewed = world.Registry.CreateEntityFromSaveNewId(EntitySaveModel.FromJson(JsonValue.Parse(Model("crate", 42))))!;
        EntityController missing = world.Registry.CreateEntityFromSave(EntitySaveModel.FromJson(JsonValue.Parse(Model("crate", 9000))))!;

        Assert.Null(none);
        Assert.Contains("Trying create entity with Null save model!", world.Errors);
        // The same saved id 42 is kept by the first call and replaced by the lowest free id, 0, in
        // the second. Id 9000 lies outside the 1500 slots, so it is logged and the crate gets 1
        // instead.
        Assert.Equal(new[] { 42, 0, 1 }, new[] { kept, renewed, missing }.Select(e => e.InstanceData!.InstanceId));
        Assert.Contains("Can't find instance data with id 9000 template crate", world.Errors);
        Assert.True(renewed.IsRegisteredForSave);
        Assert.Equal(new Vector3(1, 0, 1), kept.Transform.Position);
    }

    [Fact]
    public void A_scene_entity_whose_template_is_missing_is_disabled_and_an_empty_template_entity_is_registered()
    {
        EntityController broken = RegistryFixtures.SceneEntity("broken", "broken@1");
        // Template names are resolved during RestoreEntities, so they have to be changed before
        // that call.
        broken.SceneTemplateName = "no_such_template";
        EntityController marker = RegistryFixtures.SceneEntity("marker", "marker@2");
        marker.SceneTemplateName = "marker";
        marker.EmptyTemplate = true;

        world.Registry.RestoreEntities(new SceneSaveModel());

        Assert.True(broken.IsDisabled);
        Assert.Contains("Invalid TemplateName (no_such_template) on preplacedEntity : broken", world.Errors);
        // The disabled entity used up no id, so the marker gets 0 although it comes second in the
        // scene.
        Assert.Equal(0, marker.InstanceData!.InstanceId);
        Assert.Equal(string.Empty, marker.Template!.GetWorldObjectKey());
    }

    [Fact]
    public void Queries_walk_busy_slots_in_id_order()
    {
        EntityController[] crates = Enumerable.Range(0, 4).Select(_ => world.Registry.CreateEntityByName("crate")!).ToArray();
        world.Registry.FinishPendingEntities();
        crates[1].RequestDestroy();
        world.Tick();

        List<EntityController> all = world.Registry.FindEntityList(_ => true);
        // This query runs only when it is enumerated, in the assertion below. It therefore sees
        // the crate added afterwards, which took the freed id 1, while the list above was fixed
        // when it was built.
        IEnumerable<EntityController> lazy = world.Registry.FindEntities(e => e.InstanceData!.InstanceId <= 1);
        EntityController added = world.Registry.CreateEntityByName("crate")!;

        Assert.Equal(new[] { crates[0], crates[2], crates[3] }, all);
        Assert.Equal(new[] { crates[0], added }, lazy);
        Assert.Same(added, world.Registry.GetEntityById(1));
    }

    [Fact]
    public void An_updatable_removed_while_the_list_is_walked_is_not_ticked_and_the_list_compacts_on_the_next_tick()
    {
        var ticks = new List<string>();
        EntityController a = world.Registry.CreateEntityByName("crate")!;
        EntityController b = world.Registry.CreateEntityByName("crate")!;
        world.Registry.FinishPendingEntities();
        var bTicker = new UpdatableAction(() => ticks.Add("b"));
        a.AddUpdatable(new UpdatableAction(() =>
        {
            ticks.Add("a");
            // Runs again on every later tick, so removing an updatable that is already gone must
            // do no harm.
            b.RemoveUpdatable(bTicker);
        }));
        b.AddUpdatable(bTicker);

        world.Registry.Tick(0.1f);
        int countAfterFirstTick = world.Registry.UpdateListCount;
        world.Registry.Tick(0.1f);
        world.Registry.Tick(0.1f);

        // The list is walked from its end: the first tick runs b, then a, which removes b; the
        // next two ticks run only a.
        Assert.Equal(new[] { "b", "a", "a", "a" }, ticks);
        // Removal during the walk leaves the entry in place, so the count is still 2 and falls to
        // 1 on a later tick.
        Assert.Equal(2, countAfterFirstTick);
        Assert.Equal(1, world.Registry.UpdateListCount);
    }

    /// <summary>
    /// Takes ready JSON text: comma-separated members for preplaced and comma-separated models for
    /// placed. Either may be empty.
    /// </summary>
    private static SceneSaveModel Record(int storedLength, string preplaced, string placed) => SceneSaveModel.FromJson(JsonValue.Parse($$"""
        {"LevelObjectManagerSaveModel": {
          "current_max_instance_id": {{storedLength}},
          "preplaced_entity_save_data": { {{preplaced}} },
          "placed_entity_save_data": [ {{placed}} ] } }
        """), "test scene");

    /// <summary>
    /// A parent of -1 means none. Position and rotation are pasted in as JSON arrays, with rotation
    /// in degrees.
    /// </summary>
    private static string Model(string template, int id, int parent = -1, string position = "[0, 0, 0]", string rotation = "[0, 0, 0]") =>
        $$"""{"template_name": "{{template}}", "instance_id": {{id}}, "parent_id": {{parent}}, "position": {{position}}, "rotation": {{rotation}} }""";
}
