/*
 * Places a chest on a built floor, picks it up through the crosshair and carries it to a second
 * spot, then either accepts or cancels. Both endings share the same checks, so colliders, hands
 * and preview must be restored whichever command ends the move.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

/// <summary>Carrying a placed chest: set down where the preview is green, or left where it was on cancel.</summary>
public sealed class FurnitureMoveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carried_chest_moves_to_the_preview_on_accept_and_stays_on_cancel_solid_again_either_way(bool accept)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        BuildFoundation(boot);
        BuildOn(boot, "wooden_floor_plan", Middle);
        StandAt(boot, AtTheFront);
        Hold(boot, "wooden_chest");
        Aim(boot, Middle + new Vector3(0.3f, 0.02f, 0f));
        boot.Tick(15);
        Send<PlacementAcceptCommand>(boot);
        EntityController chest = Parts("wooden_chest").Single(e => Vector3.Distance(e.Transform.Position, Foundation) < 2f);
        Vector3 before = chest.Transform.Position;
        // Equips the null item so that nothing is in hand when the move starts.
        PlayerView.EquipmentComponent!.Equip(GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemHolderNull.Instance);
        boot.Tick(2);

        // Aims 0.3 m above the chest's origin so that the crosshair finds the chest and not the
        // floor under it.
        Aim(boot, before + new Vector3(0f, 0.3f, 0f));
        IPlaceableObject movable = MoveInteriorItemsManager.FindMovableAtCrosshair(PlayerView)!;
        PlayerView.EquipmentComponent!.StartMovingFurniture(movable);
        // The new spot is about 0.8 m from the old one (0.7 across and 0.4 along), well over the
        // 0.3 m that counts as moved below.
        Aim(boot, Middle + new Vector3(-0.4f, 0.02f, -0.4f));
        boot.Tick(15);
        // The carried chest must not be solid, or it could block the crosshair and its own
        // preview.
        Assert.All(chest.GetDataComponent<GroundplacedDataComponent>()!.MainColliders, static c => Assert.False(c.Enabled));
        if (accept)
        {
            Send<PlacementAcceptCommand>(boot);
        }
        else
        {
            Send<PlacementCancelCommand>(boot);
        }

        Assert.Equal(accept, Vector3.Distance(chest.Transform.Position, before) > 0.3f);
        Assert.All(chest.GetDataComponent<GroundplacedDataComponent>()!.MainColliders, static c => Assert.True(c.Enabled));
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerView.EquipmentComponent!.CurrentManager);
        // No placement preview may be left in the scene after either ending.
        Assert.Empty(GameObject.FindObjectsOfType<GroundPlacementRuntimePlaceSelector>());
    }
}
