/*
 * Drives a MeleeWeaponController directly, with no player or hands view, through its show, idle
 * and attack states. Items and weapon data come from the JSON below, and the data fixture collects
 * the errors that the lookups raise.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.Tests.GameData;

namespace Driftisle.Tests.Equipment;

/// <summary>The melee state machine on its own, over items written in the test.</summary>
public sealed class MeleeControllerTests
{
    private const string Items = """
        {"tools": {
          "club": {"names": ["club"], "player_use_item_category": "melee_weapon", "damage_points": 5},
          "stick": {"names": ["stick"], "player_use_item_category": "melee_weapon", "damage_points": 5}}}
        """;

    /// <summary>
    /// The club is left out on purpose: it is a melee weapon by category but has no swing data.
    /// </summary>
    private const string Weapons = """
        {"stick": {"melee_weapon_data": {"attack_time": 0.5, "hit_event_time": 0.25}}}
        """;

    [Theory]
    [InlineData("stick", true)]
    [InlineData("club", false)]
    public void Only_an_item_with_its_weapon_entry_swings(string item, bool swings)
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.MeleeWeaponsData] = Weapons }, Items);
        var controller = new MeleeWeaponController(null, null);
        controller.SetItem(ItemHolderFactory.GetInstance().CreateFromName(item), null);
        Assert.IsType<MeleeShowState>(controller.CurrentState);
        // One step of 0.3 s is enough to end the show state; the attack is pressed from idle.
        controller.Tick(0.3f);
        Assert.IsType<MeleeIdleState>(controller.CurrentState);

        controller.AttackPressed();

        Assert.Equal(swings, controller.CurrentState is MeleeAttackState);
        // The missing entry is reported once, and the controller does not enter the attack state.
        Assert.Equal(swings ? [] : ["Template not found : club"], data.Errors);
    }
}
