/*
 * Plays the starter campfire from quick slot to ground in a single test: activate the slot, aim at
 * the site, wait for the preview, accept. The checks before the accept make sure that the ground
 * placement manager is in charge and its preview valid, so a failure shows which stage broke. The
 * last checks look at both ends of the move, one more campfire in the world and an empty slot.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

/// <summary>The campfire of the starter pack goes down through the ground preview.</summary>
public sealed class StarterCampfireTests
{
    [Fact]
    public void The_starter_campfire_from_the_last_quick_slot_shows_its_preview_and_is_set_down_on_accept()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        StandAt(boot, Site + new System.Numerics.Vector3(0f, 1.5f, -3f));
        // Index 4 counts from zero; the name check below stops the test early if another item lies
        // there.
        ItemHolderSlot slot = Inventory.QuickSlots.Inventory.GetSlots()[4];
        Assert.Equal("campfire", slot.GetHolder().GetItem().GetName());
        // Counted beforehand, so only the campfire added by the accept matters.
        int campfires = Parts("campfire").Count;

        Assert.True(Inventory.QuickSlots.ActivateSlot(slot));
        slot.SetSelected(true);
        Aim(boot, Site);
        // Gives the equipment change and the preview time to follow the aim before they are
        // checked.
        boot.Tick(15);

        Assert.IsType<GroundPlacedItemEquipmentManager>(PlayerView.EquipmentComponent!.CurrentManager);
        Assert.True(PlayerRun.HudPanel.ConstructionButtons!.IsShown());
        Assert.True(PlayerRun.HudPanel.ConstructionButtons!.GridButton!.GameObject.ActiveSelf);
        // The accept should meet a valid preview; without this check a bad spot would look like a
        // failing command.
        Assert.True(PlayerView.EquipmentComponent.GroundPlacedManager!.Placer!.Preview!.IsShownValid);
        Send<PlacementAcceptCommand>(boot);
        Assert.Equal(campfires + 1, Parts("campfire").Count);
        // Setting the campfire down must also use it up, or the player could place it again and
        // again.
        Assert.True(slot.IsEmpty());
    }
}
