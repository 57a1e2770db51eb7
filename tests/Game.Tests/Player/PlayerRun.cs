using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Player;

/// <summary>Boots to a new sandbox game on the big island and reaches the player it built.</summary>
internal static class PlayerRun
{
    public static PlayerViewController Player => LevelManager.Instance!.PlayerView!;

    /// <summary>The player's HUD panel of the running level.</summary>
    public static UiPlayerHudPanel HudPanel => Player.UiComponent!.PlayerHudPanel!;

    public static GameBoot StartOnBigIsland() => IslandRun.OnBigIsland();

    /// <summary>The player's inventory with every slot taken by a tool except the first <paramref name="free"/> pocket
    /// slots, so that a test knows exactly what still fits.</summary>
    public static PlayerInventory InventoryWithFreePockets(int free)
    {
        PlayerInventory inventory = Player.PlayerEntity!.InventoryFacade.PlayerInventory;
        IReadOnlyList<ItemHolderSlot> pockets = inventory.Pockets.Inventory.GetSlots();
        foreach (ItemHolderSlot slot in inventory.GetSlots())
        {
            int pocket = IndexOf(pockets, slot);
            slot.SetHolder(pocket >= 0 && pocket < free
                ? ItemHolderNull.Instance
                : ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1));
        }

        return inventory;
    }

    private static int IndexOf(IReadOnlyList<ItemHolderSlot> slots, ItemHolderSlot slot)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (ReferenceEquals(slots[i], slot))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Hides the trees, stones and bushes the island scattered at random within the radius of the player, so a walk's length does not depend on what happened to grow in its way.</summary>
    public static void ClearProducersAround(GameBoot boot, float radius)
    {
        Vector3 at = Player.Transform.Position;
        foreach (HitableProducer producer in GameObject.FindObjectsOfType<HitableProducer>())
        {
            if (Vector3.Distance(producer.Transform.Position, at) < radius)
            {
                producer.GameObject.SetActive(false);
            }
        }

        boot.Tick();
    }

    /// <summary>Holds keys for a number of frames, then lets them go.</summary>
    public static void HoldKeys(GameBoot boot, int frames, params KeyCode[] keys)
    {
        foreach (KeyCode key in keys)
        {
            boot.Engine.Input.HoldKey(key, true);
        }

        boot.Tick(frames);
        foreach (KeyCode key in keys)
        {
            boot.Engine.Input.HoldKey(key, false);
        }

        boot.Tick();
    }

    /// <summary>A point of the island whose ground lies within the heights (world y), searched on a grid.</summary>
    public static Vector3 FindGround(float minY, float maxY)
    {
        Terrain terrain = Terrain.Active!;
        Bounds bounds = terrain.WorldBounds;
        for (float x = bounds.Min.X + 5f; x < bounds.Max.X - 5f; x += 2f)
        {
            for (float z = bounds.Min.Z + 5f; z < bounds.Max.Z - 5f; z += 2f)
            {
                var point = new Vector3(x, 0f, z);
                float y = terrain.SurfacePoint(point).Y;
                if (y >= minY && y <= maxY)
                {
                    return point with { Y = y };
                }
            }
        }

        throw new InvalidOperationException("no ground between " + minY + " and " + maxY);
    }

    /// <summary>Puts the player somewhere at once, physics included.</summary>
    public static void Teleport(Vector3 position)
    {
        Player.Transform.Position = position;
        Physics.SyncTransforms();
    }

    public static PlayerMovementState State => Player.MovementComponent!.CurrentState!;
}
