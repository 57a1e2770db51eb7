/*
 * Runs a hold-to-apply action for the surface item in hand. Activate registers for the use
 * commands and clears old state; Deactivate undoes this. Catch only records whether the button is
 * held, and Tick does the work: it aims again, adds time while a surface is held on, and calls
 * Finish when Duration is reached. Elapsed belongs to the current Target, so a change of target
 * starts the count again. Progress and its end go out as events on the construction topic.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>
/// Paints, wallpapers and floorings in hand: held on a surface within 4 m that takes the item, the use button applies
/// it after 1.5 s and uses one from the inventory; progress goes to the HUD's indicator.
/// </summary>
public sealed class SurfaceRenovationItemController : IActionCommandCatcher
{
    public const float Reach = 4f;
    public const float Duration = 1.5f;
    public const string ProgressName = "surface_renovation_progress";
    public const string FinishedName = "surface_renovation_finished";
    public const string CancelledName = "surface_renovation_cancelled";

    /// <summary>
    /// The object that Target was found on; it lets Reaim recognise the same hit without a new
    /// component lookup. Set and cleared together with Target.
    /// </summary>
    private GameObject? targetObject;

    public ItemBase Item { get; set; } = ItemBaseNull.Instance;

    public bool IsActive { get; private set; }

    public bool IsHeld { get; private set; }

    public bool IsRenovating { get; private set; }

    public ConstructionSurfaceViewController? Target { get; private set; }

    public float Elapsed { get; private set; }

    public PlayerViewController? Player { get; set; }

    public void SetItem(ItemBase item) => Item = item ?? ItemBaseNull.Instance;

    public void Activate()
    {
        Player ??= LevelManager.Instance?.PlayerView;
        Player?.UiComponent?.SetHudMode(PlayerHudMode.MeleeWeapon);
        ActionCommandBus.AddCatcher<UsePressedCommand>(this);
        ActionCommandBus.AddCatcher<UseReleasedCommand>(this);
        // Clears a hold or target left from earlier use, so the item starts with no progress; the
        // cancelled event goes out only if a renovation was running.
        Cancel();
        ClearTarget();
        IsActive = true;
    }

    public void Deactivate()
    {
        ActionCommandBus.RemoveCatcher<UsePressedCommand>(this);
        ActionCommandBus.RemoveCatcher<UseReleasedCommand>(this);
        Cancel();
        ClearTarget();
        IsActive = false;
    }

    public void Cancel()
    {
        // Tested before the flags are reset, so cancelling while idle posts nothing.
        if (IsRenovating)
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, CancelledName, null));
        }

        IsHeld = false;
        IsRenovating = false;
    }

    public void Catch(IActionCommand command)
    {
        switch (command)
        {
            case UsePressedCommand:
                IsHeld = true;
                break;
            case UseReleasedCommand:
                IsHeld = false;
                break;
        }
    }

    public void Tick(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        // Aiming comes before the hold check, so time is never added to a surface the player has
        // just looked away from.
        Reaim();
        if (IsHeld && Target != null)
        {
            IsRenovating = true;
            Elapsed += dt;
            // Progress is a fraction: 0.75 s of 1.5 s posts 0.5. Reaching 1 is not posted as
            // progress but goes to Finish.
            float progress = Elapsed / Duration;
            if (progress < 1f)
            {
                EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, ProgressName, progress));
                return;
            }

            Finish();
            return;
        }

        // The button was released or the surface lost before completion. The elapsed time is
        // dropped, and FinishedName ends the progress here too, so that event alone does not mean
        // an item was applied.
        if (IsRenovating)
        {
            IsRenovating = false;
            ClearTarget();
            EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, FinishedName, null));
        }
    }

    private void Finish()
    {
        Target!.Apply(Item);
        PlayerInventory? inventory = PlayerInventory.OfRunningWorld();
        // The count is taken only after one item was removed, so hands are emptied when the last
        // one is used up.
        if (inventory != null && InventoryOperations.TryRemoveItem(inventory, Item, 1) && InventoryOperations.CountItem(inventory, Item) == 0)
        {
            Player?.EquipmentComponent?.UnequipToEmptyHands();
        }

        ClearTarget();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, FinishedName, null));
    }

    private void Reaim()
    {
        if (Player == null || !Player.RaycastFromScreenCenter(out RaycastHit hit, Reach, true) || hit.Collider == null)
        {
            ClearTarget();
            return;
        }

        GameObject hitObject = hit.Collider.GameObject;
        // Staying on the same object keeps Elapsed; without this return each tick would reset it
        // and the hold would never complete.
        if (hitObject == targetObject && Target != null)
        {
            return;
        }

        ConstructionSurfaceViewController? surface = hitObject.GetComponent<ConstructionSurfaceViewController>();
        // A surface that refuses the item is treated like no surface, so holding the button on it
        // builds no progress.
        if (surface != null && surface.CanApply(Item))
        {
            targetObject = hitObject;
            Target = surface;
            Elapsed = 0f;
            return;
        }

        ClearTarget();
    }

    private void ClearTarget()
    {
        targetObject = null;
        Target = null;
        Elapsed = 0f;
    }
}
