using System.Collections;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;

/// <summary>
/// A safe house's teleport terminal: loaded with fuel cells, it burns five to move the player to the terminal of the
/// same level whose id the code names. A jump is checked before it starts, a second one is refused while it runs, and
/// the player's collision always comes back, even when the level goes during the jump.
/// </summary>
public sealed class TeleportTerminalLogicComponent : EntityLogicComponent
{
    public const string FUEL_ITEM_NAME = "gasoline_cell";
    public const int CELLS_PER_JUMP = 5;
    public const float JUMP_DELAY = 5f;
    public const string SHOW_UI_EVENT = "show_ui";
    public const string ON_START_TELEPORTATION_EVENT = "on_start_teleportation";

    private Routine? jump;
    private PlayerViewController? jumpingPlayer;

    /// <summary>The terminal's number, set on the placed object.</summary>
    public int TeleportId { get; set; }

    /// <summary>Where a player jumping here arrives; the terminal itself when none is set.</summary>
    public Transform? TeleportPoint { get; set; }

    public ItemBase? FuelItem { get; private set; }

    public ItemHolderSlot? FuelSlot { get; private set; }

    public bool IsJumping => jumpingPlayer != null;

    /// <summary>The terminals of the loaded level by id.</summary>
    public static IReadOnlyDictionary<int, TeleportTerminalLogicComponent> Registry => Terminals;

    private static Dictionary<int, TeleportTerminalLogicComponent> Terminals => ServiceTable.Current.GetOrAdd<TerminalTable>();

    /// <summary>The level unloads: the next one starts with no terminals.</summary>
    public static void ClearRegistry() => ServiceTable.Current.Set<TerminalTable>(null);

    public override void Restore()
    {
        FuelItem = ItemBaseManager.GetInstance().GetItem(FUEL_ITEM_NAME);
        IReadOnlyList<ItemHolderSlot>? slots = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryDataComponent.FuelInventory)?.GetSlots();
        FuelSlot = slots is { Count: > 0 } ? slots[0] : null;
        Terminals[TeleportId] = this;
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            EntityController entity = GetEntity();
            entity.RegisterForSave();
            entity.SendEvent(SHOW_UI_EVENT, this);
        }
    }

    public override void OnEntityDestroyed() => Leave();

    public bool HasFuel() => FuelItem != null && FuelSlot != null && FuelSlot.GetItemAmount(FuelItem) >= CELLS_PER_JUMP;

    /// <summary>Why a jump to the id cannot start; none when it can.</summary>
    public string? CheckJump(int targetId)
    {
        if (IsJumping)
        {
            return "a jump is running";
        }

        if (targetId == TeleportId || !Terminals.TryGetValue(targetId, out TeleportTerminalLogicComponent? target) || target.IsDestroyed)
        {
            return "no other terminal with that id";
        }

        if (!HasFuel())
        {
            return "not enough fuel";
        }

        return LevelManager.Instance?.PlayerView == null ? "no player" : null;
    }

    /// <summary>Burns five cells and starts the jump; false, with nothing used and a running jump left alone, when the
    /// jump cannot start.</summary>
    public bool TryTeleport(int targetId)
    {
        if (CheckJump(targetId) != null)
        {
            return false;
        }

        TeleportTerminalLogicComponent target = Terminals[targetId];
        FuelSlot!.RemoveAmount(CELLS_PER_JUMP);
        jumpingPlayer = LevelManager.Instance!.PlayerView!;
        jump = StartRoutine(Jump(jumpingPlayer, target));
        GetEntity().SendEvent(ON_START_TELEPORTATION_EVENT, target);
        return true;
    }

    public System.Numerics.Vector3 GetArrivalPosition() => (TeleportPoint ?? GetEntity().Transform).Position;

    private IEnumerator Jump(PlayerViewController player, TeleportTerminalLogicComponent target)
    {
        player.DisableCollisionAndClosePanels();
        yield return new WaitForSeconds(JUMP_DELAY);
        if (!player.IsDestroyed && !target.IsDestroyed)
        {
            player.Transform.Position = target.GetArrivalPosition();
            Physics.SyncTransforms();
        }

        yield return new WaitForSeconds(JUMP_DELAY);
        EndJump();
    }

    /// <summary>The level's end destroys the terminal without the entity's own teardown.</summary>
    protected override void OnDestroy() => Leave();

    private void Leave()
    {
        if (Terminals.TryGetValue(TeleportId, out TeleportTerminalLogicComponent? registered) && registered == this)
        {
            Terminals.Remove(TeleportId);
        }

        EndJump();
    }

    private void EndJump()
    {
        PlayerViewController? player = jumpingPlayer;
        jumpingPlayer = null;
        StopRoutine(jump);
        jump = null;
        if (player is { IsDestroyed: false })
        {
            player.EnableCollision();
        }
    }

    private sealed class TerminalTable : Dictionary<int, TeleportTerminalLogicComponent>
    {
    }
}
