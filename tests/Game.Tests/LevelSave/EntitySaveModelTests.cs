/*
 * Checks that entity records and the level data around them survive being read from JSON and
 * written back, and that damage in one piece does not take its neighbours with it. A case parses
 * text, builds a model with FromJson and compares the rewritten text, or a spawned entity, with
 * what went in. The EntityWorld made for the case gathers the logged errors and crash reports that
 * the failure cases inspect. The constructor registers two extra part types with the factory,
 * which has to happen before a record using them is parsed.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;
using Driftisle.Tests.Entities;

namespace Driftisle.Tests.LevelSave;

public sealed class EntitySaveModelTests : IDisposable
{
    /// <summary>
    /// The spot of test_part has two numbers where the readable records have three, so that body
    /// fails to load while its sibling is sound. The text is used both to check that the damaged
    /// body is written back unchanged and to check what the failure reports.
    /// </summary>
    private const string BrokenChest =
        """{"template_name":"chest","instance_id":4,"position":[0,0,0],"rotation":[0,0,0],"save_model_components":[{"type":"test_identified","body":{"level":2,"Id":"lid"}},{"type":"test_part","body":{"amount":3,"spot":[1,2]}}]}""";

    private readonly EntityWorld world = new();

    public EntitySaveModelTests()
    {
        // A type key the factory does not know makes its part disappear from the model, so without
        // these two calls empty_part and hinge_part would be dropped and the cases using them
        // would fail.
        ComponentSaveModelFactory.AddForTests(EmptyPart.Key, static () => new EmptyPart());
        ComponentSaveModelFactory.AddForTests(HingePart.Key, static () => new HingePart());
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("""{"template_name":"campfire","position":[0,0,0],"rotation":[0,0,0],"save_model_components":[]}""")]
    [InlineData("""{"template_name":"chest","instance_id":4,"parent_id":0,"position":[1.5,0,-3],"rotation":[0,90,0],"save_model_components":[{"type":"test_part","body":{"amount":3,"spot":[1,2,3]}},{"type":"test_identified","body":{"level":2,"Id":"car_7"}}]}""")]
    [InlineData("""{"template_name":"crate","position":[0,0,0],"rotation":[0,0,0],"save_model_components":[{"type":"empty_part","body":{}}]}""")]
    [InlineData(BrokenChest)]
    public void An_entity_record_reads_and_writes_back_key_for_key(string text)
    {
        // Comparing whole strings makes key order, number format and absent keys part of the
        // contract. The campfire has no instance_id or parent_id and must not gain them, while the
        // chest's parent_id of 0 must stay.
        Assert.Equal(text, EntitySaveModel.FromJson(JsonValue.Parse(text)).ToJson().ToJson());
    }

    [Fact]
    public void Missing_keys_take_their_defaults()
    {
        EntitySaveModel model = EntitySaveModel.FromJson(JsonValue.Parse("{}"));

        // An id of -1 means none, because 0 is a valid id that is stored and written like another
        // number.
        Assert.Equal(("ItemBaseNull", -1, -1, 0), (model.TemplateName, model.InstanceId, model.ParentId, model.PartCount));
        // A model read from a record is not fresh, even when that record was an empty object; one
        // constructed from a template name is.
        Assert.False(model.IsFresh);
        Assert.True(new EntitySaveModel("campfire").IsFresh);
    }

    [Fact]
    public void A_part_of_an_unknown_type_is_dropped_with_the_error_and_the_rest_is_kept()
    {
        const string text = """{"template_name":"car","position":[0,0,0],"rotation":[0,0,0],"save_model_components":[{"type":"test_part","body":{"amount":1,"spot":[0,0,0]}},{"type":"radio_tuner","body":{"band":3}},{"type":"test_identified","body":{"level":5,"Id":""}}]}""";

        string written = EntitySaveModel.FromJson(JsonValue.Parse(text)).ToJson().ToJson();

        // The expected text is the input with the unknown part cut out together with its trailing
        // comma, which leaves the first and third parts in their old order.
        Assert.Equal(text.Replace("""{"type":"radio_tuner","body":{"band":3}},""", string.Empty, StringComparison.Ordinal), written);
        Assert.Equal(new[] { "Not available component in factory: radio_tuner" }, world.Errors);
    }

    [Fact]
    public void A_part_whose_body_cannot_be_read_is_kept_and_reported_while_the_other_parts_load()
    {
        EntitySaveModel model = EntitySaveModel.FromJson(JsonValue.Parse(BrokenChest));

        // The damaged part cannot be fetched by its type, yet its raw JSON stays in the model and
        // is written again on the next save.
        Assert.Null(model.GetPart<TestPartSaveModel>());
        Assert.Equal(2, model.GetPart<TestIdentifiedSaveModel>()!.Level);
        Assert.Contains("Can't restore component save model test_part", world.Errors);
        Assert.Single(world.CrashReports());
    }

    [Fact]
    public void A_chest_with_one_unreadable_part_keeps_its_contents()
    {
        // The first part loads and the second fails, because hinge_part needs three axis numbers
        // and gets one.
        EntitySaveModel model = EntitySaveModel.FromJson(JsonValue.Parse(
            """{"template_name":"chest","save_model_components":[{"type":"test_part","body":{"amount":9,"spot":[0,0,0]}},{"type":"hinge_part","body":{"axis":[1]}}]}"""));

        EntityController chest = world.Spawn("chest", go => go.AddComponent<CounterDataComponent>(), model);

        Assert.False(chest.IsDisabled);
        Assert.Equal(9, chest.GetDataComponent<CounterDataComponent>()!.Amount);
        // The unread body has to pass through a live entity too: spawned from the model, then
        // collected into a new save, it comes out with its single axis number intact.
        Assert.Contains(
            """{"type":"hinge_part","body":{"axis":[1]}}""",
            chest.WriteSaveModel().ToJson().ToJson(),
            StringComparison.Ordinal);
    }

    [Fact]
    public void The_level_save_data_reads_and_writes_back_key_for_key()
    {
        // The door's instance_id of 0 must be written, unlike a missing id, and the preplaced
        // records must keep the order of their keys.
        const string text = """{"current_max_instance_id":1500,"preplaced_entity_save_data":{"base@1":{"template_name":"door","instance_id":0,"position":[0,0,0],"rotation":[0,0,0],"save_model_components":[]},"base@7":{"template_name":"chest","instance_id":1,"position":[0,0,0],"rotation":[0,0,0],"save_model_components":[{"type":"test_part","body":{"amount":2,"spot":[0,0,0]}}]}},"placed_entity_save_data":[{"template_name":"campfire","instance_id":2,"position":[4,1,4],"rotation":[0,30,0],"save_model_components":[]}]}""";

        Assert.Equal(text, LevelObjectManagerSaveModel.FromJson(JsonValue.Parse(text)).ToJson().ToJson());
    }

    [Fact]
    public void A_broken_entity_record_is_skipped_logged_and_reported_and_the_others_load()
    {
        // One record in each collection is damaged: base@1 has a position of one number and the
        // first placed record a rotation of two. Their healthy neighbours lack most keys, which is
        // allowed because defaults fill them.
        LevelObjectManagerSaveModel model = LevelObjectManagerSaveModel.FromJson(JsonValue.Parse(
            """{"preplaced_entity_save_data":{"base@1":{"position":[1]},"base@2":{"template_name":"door"}},"placed_entity_save_data":[{"rotation":[1,2]},{"template_name":"bed"}]}"""));

        Assert.Equal(new[] { "base@2" }, model.PreplacedModels.Keys);
        Assert.Equal("bed", Assert.Single(model.PlacedModels).TemplateName);
        // The preplaced records are read before the placed ones, so the two messages come in this
        // order.
        Assert.Equal(new[] { "Can't restore preplaced entity save model", "Can't restore placed entity save model" }, world.Errors);
        Assert.Equal(2, world.CrashReports().Length);
    }

    [Fact]
    public void Missing_level_save_data_keys_read_as_empty()
    {
        Assert.Equal(
            """{"current_max_instance_id":0,"preplaced_entity_save_data":{},"placed_entity_save_data":[]}""",
            LevelObjectManagerSaveModel.FromJson(JsonValue.Parse("{}")).ToJson().ToJson());
    }

    /// <summary>
    /// Overrides nothing for its body, so it shows that a part with no data still writes an empty
    /// body object.
    /// </summary>
    private sealed class EmptyPart : ComponentSaveModel
    {
        public const string Key = "empty_part";

        public override string GetTypeKey() => Key;
    }

    /// <summary>A part that cannot read an axis of fewer than three numbers.</summary>
    private sealed class HingePart : ComponentSaveModel
    {
        public const string Key = "hinge_part";

        public override string GetTypeKey() => Key;

        /// <summary>
        /// The vector is thrown away because this read matters for its failure on a short axis.
        /// </summary>
        protected override void LoadBody(JsonValue body) => body.GetVector3("axis");
    }
}
