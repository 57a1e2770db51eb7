/*
 * Checks which items a slot accepts, whether it allows drag and drop, and which confirmation it
 * asks for. A template is found by name in the loaded table and handed to
 * SlotRequirementHandler.Create, whose handler then answers the questions. An unknown name gives a
 * null template and a handler that refuses everything and logs errors, unlike the default handler,
 * which has no template either but allows everything in silence.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.GameData;

public sealed class SlotRequirementTests
{
    /// <summary>
    /// The cap differs from the hat only in the capital letter of its wear point, which is enough
    /// for the head requirement to turn it down.
    /// </summary>
    private const string Items = """
        {"g": {
          "a": {"names": ["a"]},
          "b": {"names": ["b"]},
          "hat": {"names": ["hat"], "clothing_properties": {"wear_point": "head"}},
          "boots": {"names": ["boots"], "clothing_properties": {"wear_point": "feet"}},
          "cap": {"names": ["cap"], "clothing_properties": {"wear_point": "Head"}}}}
        """;

    /// <summary>
    /// The capital in "Trader" on inbox_slot and the properties_requirement without values in "odd"
    /// are deliberate: they are the inputs for the fallback cases below.
    /// </summary>
    private const string Templates = """
        {"slot_requirement_templates": {
          "open": {"locked_on_drag": true},
          "inbox_slot": {"locked_on_drop": true, "confirm_type": "Trader"},
          "trader": {"confirm_type": "trader", "item_names": ["a", "ghost"], "requirement_icon": "slot_icon", "localized_on_failure_text": "ui-no"},
          "mixed": {"requirements": {
            "concrete_items_requirement": {"item_names": ["a"]},
            "properties_requirement": {"name": "clothing_properties", "values": {"wear_point": "head"}}}},
          "odd": {"requirements": {"weight_requirement": {}, "properties_requirement": {"name": "condition_properties"}}}}}
        """;

    /// <summary>
    /// One fulfilled requirement is enough: in "mixed", "a" passes by its name and the hat by its
    /// wear point, while "b" and the boots meet neither. A template without requirements accepts
    /// anything. That holds for "open" and also for "odd", whose two requirements are both skipped
    /// while loading.
    /// </summary>
    [Theory]
    [InlineData("open", "a", true)]
    [InlineData("open", "hat", true)]
    [InlineData("mixed", "a", true)]
    [InlineData("mixed", "hat", true)]
    [InlineData("mixed", "b", false)]
    [InlineData("mixed", "boots", false)]
    [InlineData("mixed", "cap", false)]
    [InlineData("odd", "a", true)]
    public void A_template_accepts_an_item_when_any_requirement_does(string template, string item, bool accepted)
    {
        using var data = Load();
        var handler = SlotRequirementHandler.Create(SlotRequirementTemplate.Find(template));

        Assert.Equal(accepted, handler.AcceptsItem(data.Item(item)));
    }

    /// <summary>
    /// The table stores locks and the handler answers with permissions, so locked_on_drag true
    /// becomes drag false, and a lock left out means allowed. The confirm type is case sensitive:
    /// "trader" gives Trader, but "Trader" gives None.
    /// </summary>
    [Theory]
    [InlineData("open", false, true, TransferConfirmRequirement.None)]
    [InlineData("inbox_slot", true, false, TransferConfirmRequirement.None)]
    [InlineData("trader", true, true, TransferConfirmRequirement.Trader)]
    public void Locks_and_confirmation_come_from_the_template(string template, bool drag, bool drop, TransferConfirmRequirement confirm)
    {
        using var data = Load();
        var handler = SlotRequirementHandler.Create(SlotRequirementTemplate.Find(template));

        Assert.Equal((drag, drop, confirm), (handler.IsDragAllowed(), handler.IsDropAllowed(), handler.GetConfirmRequirement()));
    }

    /// <summary>
    /// Here item_names stands directly in the template instead of under requirements. The
    /// unregistered "ghost" is missing from Items and is reported.
    /// </summary>
    [Fact]
    public void The_view_fields_are_read_and_unregistered_items_left_out()
    {
        using var data = Load();
        SlotRequirementTemplate template = SlotRequirementTemplate.Find("trader")!;

        Assert.Equal(new[] { "a" }, template.Items.Select(i => i.GetName()));
        Assert.Equal(("slot_icon", "ui-no"), (template.RequirementIcon, template.LocalizedOnFailureText));
        Assert.Contains("No Item with name: ghost", data.Errors);
    }

    /// <summary>
    /// properties_requirement is a known kind and works in "mixed". In "odd" it names
    /// condition_properties and has no values, and it is then skipped with the same message as a
    /// kind that doesn't exist.
    /// </summary>
    [Fact]
    public void Unknown_requirement_kinds_are_skipped_with_an_error()
    {
        using var data = Load();

        Assert.Empty(SlotRequirementTemplate.Find("odd")!.Requirements);
        Assert.Contains("Unknown slot requirement \"weight_requirement\" is skipped", data.Errors);
        Assert.Contains("Unknown slot requirement \"properties_requirement\" is skipped", data.Errors);
    }

    /// <summary>
    /// Find logs the unknown name and returns null, and Create takes that null without throwing.
    /// The handler then refuses items, drag and drop, and asks for no confirmation.
    /// </summary>
    [Fact]
    public void An_unknown_template_name_is_reported_and_its_handler_refuses_everything()
    {
        using var data = Load();
        data.ClearLog();

        SlotRequirementTemplate? missing = SlotRequirementTemplate.Find("x");
        var handler = SlotRequirementHandler.Create(missing);

        Assert.Null(missing);
        Assert.Equal(new[] { "SlotRequirementTemplate x NOT FOUND" }, data.Errors);
        Assert.False(handler.AcceptsItem(data.Item("a")));
        Assert.False(handler.IsDragAllowed());
        Assert.False(handler.IsDropAllowed());
        Assert.Equal(TransferConfirmRequirement.None, handler.GetConfirmRequirement());
        // The first error comes from Find and the later ones from the handler. This check has to
        // stay ahead of HasTemplate, which adds an error with a different text.
        Assert.All(data.Errors.Skip(1), e => Assert.Equal("Item Slot Requirement Template is null", e));
        Assert.False(SlotRequirementHandler.HasTemplate(null));
        Assert.Equal("Item Slot Requirement is null", data.Errors.Last());
    }

    [Fact]
    public void The_default_handler_allows_everything_without_a_template()
    {
        using var data = Load();
        data.ClearLog();
        SlotRequirementHandler handler = SlotRequirementHandler.Default;

        Assert.IsType<AcceptAllSlotRequirementHandler>(handler);
        // Even the null item is accepted, so callers that mustn't place it have to check IsNull
        // themselves.
        Assert.True(handler.AcceptsItem(ItemBaseNull.Instance));
        Assert.True(handler.IsDragAllowed() && handler.IsDropAllowed());
        Assert.Equal(TransferConfirmRequirement.None, handler.GetConfirmRequirement());
        Assert.Null(handler.GetTemplate());
        Assert.Empty(data.Errors);
    }

    private static DataFixture Load() =>
        DataFixture.WithTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.SlotRequirements] = Templates }, Items);
}
