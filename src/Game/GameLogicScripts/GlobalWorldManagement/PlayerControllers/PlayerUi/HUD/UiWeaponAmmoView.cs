/*
 * Shows magazine and carried rounds for one item stack. Init has to come before SetItemHolder,
 * which picks the stack, registers for its ammunition with the tracker and draws the first text.
 * From then on the two numbers arrive by different ways: the tracker pushes the carried total
 * through ReceiveAmount, while Refresh polls the magazine. Both end in Redraw, which uses the
 * stored values.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// The ammunition count of a fire weapon stack: rounds in the magazine next to the rounds the player carries, kept
/// up to date through the player inventory's amount tracker. Shows nothing for other stacks.
/// </summary>
public sealed class UiWeaponAmmoView : Component, IInventoryItemAmountReceiver
{
    private ItemHolder holder = ItemHolderNull.Instance;
    private FireWeaponTemplate? template;
    private int shownMagazine;
    private int inventoryTotal;
    /// <summary>
    /// The item this view is registered for; the null item means no registration, which is what
    /// UnregisterAmmo checks.
    /// </summary>
    private ItemBase trackedAmmo = ItemBaseNull.Instance;
    private InventoryItemAmountTracker? tracker;

    public UiLabel? AmmoAmountLabel { get; set; }

    public bool Active { get; private set; }

    /// <summary>Takes the item amount tracker of the running world's player inventory.</summary>
    public void Init() => tracker = PlayerInventory.OfRunningWorld()?.Tracker;

    public void SetItemHolder(ItemHolder newHolder)
    {
        ArgumentNullException.ThrowIfNull(newHolder);
        // Must run before trackedAmmo is replaced, or the registration for the previous weapon's
        // ammunition could no longer be removed.
        UnregisterAmmo();
        holder = newHolder;
        template = ResolveWeaponTemplate();
        if (template == null)
        {
            AmmoAmountLabel?.GameObject.SetActive(false);
            Active = false;
            return;
        }

        trackedAmmo = template.AmmoItem;
        if (!trackedAmmo.IsNull)
        {
            tracker?.AddReceiver(this, trackedAmmo);
        }

        // Without a tracker the carried count is 0.
        inventoryTotal = tracker?.GetTotalAmount(trackedAmmo) ?? 0;
        shownMagazine = holder.GetFireWeaponState().GetAmmo();
        Redraw();
        Active = true;
    }

    /// <summary>Per frame: the magazine changes without inventory events.</summary>
    public void Refresh()
    {
        int magazine = holder.GetFireWeaponState().GetAmmo();
        // Redraws only on a change, so the text is not rebuilt each frame.
        if (Active && magazine != shownMagazine)
        {
            shownMagazine = magazine;
            Redraw();
        }
    }

    public void ReceiveAmount(int total)
    {
        inventoryTotal = total;
        Redraw();
    }

    public void Redraw()
    {
        if (AmmoAmountLabel == null)
        {
            return;
        }

        AmmoAmountLabel.GameObject.SetActive(true);
        // 12 rounds in the magazine and 48 carried read "12/48".
        AmmoAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownMagazine, inventoryTotal);
    }

    protected override void OnDestroy() => UnregisterAmmo();

    private void UnregisterAmmo()
    {
        if (trackedAmmo.IsNull)
        {
            return;
        }

        tracker?.RemoveReceiver(this, trackedAmmo);
        // Back to the null item, so a second call, such as OnDestroy after a switch to another
        // stack, removes nothing twice.
        trackedAmmo = ItemBaseNull.Instance;
    }

    private FireWeaponTemplate? ResolveWeaponTemplate()
    {
        // The null holder is tested first, then its weapon state, then the item's link; the
        // template is fetched only when the link is present.
        if (holder.IsNull || holder.GetFireWeaponState().IsNull || !holder.GetItem().FireWeaponLink.IsPresent)
        {
            return null;
        }

        return holder.GetItem().FireWeaponLink.GetTemplate();
    }
}
