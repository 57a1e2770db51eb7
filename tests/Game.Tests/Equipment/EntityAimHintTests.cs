/*
 * Runs the game on the big island, puts one object at a time under the crosshair and checks that
 * its localized name reaches both the interaction component and the HUD label. Each row pairs an
 * entity template with a localization key.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Equipment;

/// <summary>The crosshair on the camp's objects and the cellar hatch names them, as it names trees and stones.</summary>
public sealed class EntityAimHintTests
{
    [Theory]
    [InlineData("campfire", "item-campfire")]
    [InlineData("workbench", "item-workbench")]
    [InlineData("furnace", "item-furnace")]
    [InlineData("repair_bench", "item-repair_bench")]
    [InlineData("wooden_chest", "item-wooden_chest")]
    [InlineData("wooden_door", "entity-wooden_door")]
    [InlineData("well", "entity-well")]
    [InlineData("quest_supply_box", "entity-quest_supply_box")]
    [InlineData("coast_lootbox_1", "entity-coast_lootbox_1")]
    [InlineData("cellar_hatch", "ui-travel_enter_cellar")]
    public void The_crosshair_on_an_object_shows_its_name_on_the_hud(string template, string key)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // Clears nearby producers so that none of them catches the crosshair instead of the object
        // under test.
        PlayerRun.ClearProducersAround(boot, 15f);
        var objects = LevelManager.Instance!.ObjectManager!;
        // Uses an entity the level already has, or else creates one; pending entities are finished
        // before its parts are looked up.
        EntityController entity = objects.FindEntityList(e => e.TemplateName == template).FirstOrDefault() ?? objects.CreateEntityByName(template)!;
        objects.FinishPendingEntities();
        // The well has no interaction point: the crosshair rests on its collider.
        GameObject point = entity.GetComponentInChildren<InteractionPoint>()?.GameObject ?? entity.GetComponentInChildren<Collider>()!.GameObject;
        GameObject spot = PlaceInView(2f);
        MoveAway(spot);
        // Taking 500 off the height has to bring the point back into view, so this number goes
        // with the shift made by MoveAway.
        point.Transform.Position = spot.Transform.Position - new System.Numerics.Vector3(0f, 500f, 0f);
        point.Transform.Rotation = spot.Transform.Rotation;
        // Physics queries would otherwise still see the colliders at their old places.
        Physics.SyncTransforms();

        boot.Host.RunSeconds(1.2f);

        Assert.Same(point, Interaction.ProbedObject);
        // Checked first because a missing text could come back the same on both sides of the
        // comparisons below and let them pass.
        Assert.True(Localization.Has(key), key);
        Assert.Equal(Localization.Get(key), Interaction.AimHint);
        Assert.Equal(Localization.Get(key), UiInput.Find(boot.Engine, HudRun.PanelPath + "/InteractiveObjectHint")!.GetComponentInChildren<UiLabel>()!.Text);
        Assert.Empty(boot.Errors);
    }
}
