/*
 * Checks that the managers for construction plans and ground-placed items refuse a breakable item
 * whose condition is 0.05 or less. Each case creates a holder from the JSON items, sets its
 * condition and asks CanHandle of a manager on a plain GameObject, so no player is involved.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.Platform;
using Driftisle.Tests.GameData;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.Equipment;

/// <summary>Plans and placed items judge their wear on their own, more strictly than tools.</summary>
public sealed class PlacedItemConditionTests
{
    /// <summary>
    /// Both items are breakable, with the same maximum, so the cases differ in category and
    /// condition alone.
    /// </summary>
    private const string Items = """
        {"constructions": {
          "worn_plan": {"names": ["worn_plan"], "player_use_item_category": "construction_object",
                        "condition_properties": {"is_breakable": true, "max_condition_points": 10}},
          "worn_box": {"names": ["worn_box"], "player_use_item_category": "groundplaced_object",
                       "condition_properties": {"is_breakable": true, "max_condition_points": 10}}}}
        """;

    [Theory]
    [InlineData("worn_plan", 0.04f, false)]
    // 0.05f is a little above 0.05 once widened to double, so it passes.
    [InlineData("worn_plan", 0.05f, true)]
    [InlineData("worn_plan", 0.06f, true)]
    [InlineData("worn_box", 0.04f, false)]
    [InlineData("worn_box", 0.06f, true)]
    public void A_breakable_placed_item_is_refused_at_five_hundredths_or_less(string item, float condition, bool taken)
    {
        using var engine = new BareEngine();
        // The item table must be loaded before the factory can create a holder by name.
        using var data = DataFixture.WithItems(Items);
        ItemHolder holder = ItemHolderFactory.GetInstance().CreateFromName(item);
        ItemHolderOperations.SetCondition(holder, condition, false);
        var managers = new GameObject("Managers");
        // The item name picks the manager, matching the category given in the JSON.
        ItemEquipmentManagerBase manager = item == "worn_plan"
            ? managers.AddComponent<ConstructionItemsEquipmentManager>()
            : managers.AddComponent<GroundPlacedItemEquipmentManager>();

        Assert.Equal(taken, manager.CanHandle(holder));
    }
}
