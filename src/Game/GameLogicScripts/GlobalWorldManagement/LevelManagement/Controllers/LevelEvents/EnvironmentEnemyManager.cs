/*
 * Keeps the spawn slots handed to AddSlot until each raises Deactivated or Teardown drops them
 * all; both paths remove the handler and release the slot. Init supplies the player and creates
 * the root object, which Teardown destroys. Slots exposes the live list, so it shrinks as slots
 * deactivate.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LevelEvents;

/// <summary>The creatures of an encounter around the player, under their own root; slots leave as they go to sleep.</summary>
public sealed class EnvironmentEnemyManager : Component
{
    public const string RootName = "EnvironmentEnemyRoot";

    private readonly List<LifeFormSpawnSlot> slots = new();

    public PlayerViewController? Player { get; private set; }

    public GameObject? Root { get; private set; }

    public IReadOnlyList<LifeFormSpawnSlot> Slots => slots;

    public void Init(PlayerViewController? player)
    {
        Player = player;
        Root = CoreScripts.DataManagement.AssetResourcesManager.CreateEmptyChild(RootName, null);
    }

    public void AddSlot(LifeFormSpawnSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slots.Add(slot);
        slot.Deactivated += OnSlotDeactivated;
    }

    public void Teardown()
    {
        foreach (LifeFormSpawnSlot slot in slots)
        {
            // Unsubscribing comes before Release: if releasing raised Deactivated, the handler
            // would remove from the list during this loop and the enumeration would throw.
            slot.Deactivated -= OnSlotDeactivated;
            slot.Release();
        }

        slots.Clear();
        if (Root != null)
        {
            GameObject.Destroy(Root);
            // Cleared so that a second Teardown does not destroy the same object again.
            Root = null;
        }
    }

    private void OnSlotDeactivated(LifeFormSpawnSlot slot)
    {
        slots.Remove(slot);
        slot.Deactivated -= OnSlotDeactivated;
        slot.Release();
    }
}
