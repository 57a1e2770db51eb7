using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Building;

/// <summary>
/// Building on the big island as the player does: a plan in the first quick slot, the crosshair turned onto a point,
/// the HUD's accept. The site lies east of the camp, outside its no-construction zone; <see cref="Foundation"/> is
/// where a foundation aimed at <see cref="Site"/> stands (the ground cut to 0.1 m and raised by the 0.6 m offset).
/// </summary>
internal static class BuildRun
{
    public static readonly Vector3 Site = new(-32f, 8.76f, 83f);
    public static readonly Vector3 Foundation = new(-32f, 9.3f, 83f);
    public static readonly Vector3 Outside = new(-32f, 10.5f, 76f);
    public static readonly Vector3 AtTheFront = new(-32f, 10.5f, 79.5f);

    public static PlayerViewController PlayerView => PlayerRun.Player;

    public static PlayerInventory Inventory => PlayerInventory.OfRunningWorld()!;

    public static LevelObjectManager Objects => LevelManager.Instance!.ObjectManager!;

    /// <summary>Puts the stack into the first quick slot and takes it in hand.</summary>
    public static void Hold(GameBoot boot, string item, int amount = 1)
    {
        ItemHolderSlot slot = Inventory.QuickSlots.Inventory.GetSlots()[0];
        slot.SetHolder(ItemHolderFactory.GetInstance().CreateByName(item, amount));
        if (Inventory.QuickSlots.ActivateSlot(slot))
        {
            slot.SetSelected(true);
        }

        boot.Tick(2);
    }

    /// <summary>Moves the player and waits until the zone watch has said whether building is allowed there.</summary>
    public static void StandAt(GameBoot boot, Vector3 position)
    {
        PlayerRun.Teleport(position);
        boot.Tick(20);
        NoConstructionZonesManager zones = LevelManager.Instance!.FindLevelController<NoConstructionZonesManager>()!;
        bool expected = zones.IsAllowedAt(position);
        boot.RunUntil(() => zones.IsBuildingAllowed == expected, "the zone watch", 400);
    }

    public static void Aim(GameBoot boot, Vector3 point)
    {
        PlayerAim.LookAt(PlayerView, point);
        boot.Tick(3);
        PlayerAim.LookAt(PlayerView, point);
        boot.Tick(1);
    }

    public static void Send<T>(GameBoot boot, object? payload = null)
        where T : IActionCommand, new()
    {
        ActionCommandBus.Send<T>(payload);
        boot.Tick(2);
    }

    public static List<EntityController> Parts(string template) => Objects.FindEntityList(e => e.TemplateName == template && !e.IsDestroyQueued);

    public static ConstructionObjectLogicComponent Part(EntityController entity) => entity.GetLogicComponent<ConstructionObjectLogicComponent>()!;

    /// <summary>A foundation on the site, the way the player sets one: two height steps up, then accept.</summary>
    public static EntityController BuildFoundation(GameBoot boot)
    {
        StandAt(boot, Outside);
        Hold(boot, "wooden_foundation_plan", 2);
        Aim(boot, Site);
        Send<PlacementPlusCommand>(boot);
        Send<PlacementPlusCommand>(boot);
        boot.Tick(2);
        Send<PlacementAcceptCommand>(boot);
        return Parts("wooden_foundation_plan").Single();
    }

    // Snap points of the foundation on the site (collider centres): the back edge, the east edge, the west edge, the middle.
    public static readonly Vector3 BackEdge = Foundation + new Vector3(0f, 0.15f, 1.4f);
    public static readonly Vector3 EastEdge = Foundation + new Vector3(1.4f, 0.15f, 0f);
    public static readonly Vector3 WestEdge = Foundation + new Vector3(-1.4f, 0.15f, 0f);
    public static readonly Vector3 Middle = Foundation + new Vector3(0f, 0.05f, 0f);

    // On the walls standing on those edges: the window opening, the doorway and the back wall's top.
    public static readonly Vector3 WindowOpening = Foundation + new Vector3(0f, 1.5f, 1.4f);
    public static readonly Vector3 Doorway = Foundation + new Vector3(1.4f, 1.1f, 0f);
    public static readonly Vector3 BackTop = Foundation + new Vector3(0f, 3.1f, 1.4f);

    /// <summary>Foundation, a window wall at the back, a door wall on the east, a plain wall on the west, a window,
    /// a door, a floor and a roof; the front stays open.</summary>
    public static void BuildHouse(GameBoot boot)
    {
        BuildFoundation(boot);
        Assert.NotNull(BuildOn(boot, "wooden_wall_window_plan", BackEdge));
        Assert.NotNull(BuildOn(boot, "wooden_wall_door_plan", EastEdge));
        Assert.NotNull(BuildOn(boot, "wooden_wall_plan", WestEdge));
        Assert.NotNull(BuildOn(boot, "wooden_window_plan", WindowOpening));
        Assert.NotNull(BuildOn(boot, "wooden_door_plan", Doorway));
        Assert.NotNull(BuildOn(boot, "wooden_floor_plan", Middle));
        StandAt(boot, Outside + new Vector3(0f, 3f, 0f));
        Assert.NotNull(BuildOn(boot, "wooden_roof_plan", BackTop));
    }

    /// <summary>A part of the plan on the snap point whose collider centre is at the point.</summary>
    public static EntityController? BuildOn(GameBoot boot, string plan, Vector3 point)
    {
        int before = Parts(plan).Count;
        Hold(boot, plan, 2);
        Aim(boot, point);
        Send<PlacementAcceptCommand>(boot);
        List<EntityController> after = Parts(plan);
        if (after.Count == before)
        {
            return null;
        }

        // Its colliders come with its view, which the level of detail attaches a moment later.
        boot.RunUntil(() => after[^1].ViewPart != null, "the view of the new " + plan);
        return after[^1];
    }
}
