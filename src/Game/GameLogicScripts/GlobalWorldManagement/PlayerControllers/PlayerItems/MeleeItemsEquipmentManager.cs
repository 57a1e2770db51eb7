/*
 * Connects a melee item to the player's attack input through one MeleeWeaponController and the
 * AttackButtonCatcher that wraps it. OnInit builds the pair, Activate loads the held item into the
 * controller and then starts the catcher, and Stop and Tick reach the controller through the
 * catcher only while that is active.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>Axes, pickaxes, knives and other melee items.</summary>
public sealed class MeleeItemsEquipmentManager : ItemEquipmentManagerBase
{
    /// <summary>
    /// Null until OnInit has run, which is why the other methods check for it.
    /// </summary>
    public MeleeWeaponController? Controller { get; private set; }

    public AttackButtonCatcher<MeleeWeaponController>? Catcher { get; private set; }

    public override bool CanHandle(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.MeleeWeapon);

    /// <summary>A melee item without its weapon entry counts as usable under water.</summary>
    public override bool IsUsableUnderwater(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        MeleeWeaponLink link = holder.GetItem().MeleeWeaponLink;
        // False only when the link is present, its template resolves and UsableUnderWater is
        // false; a link whose template is not found still gives true.
        return !link.IsPresent || (link.GetTemplate()?.UsableUnderWater ?? true);
    }

    public override void Activate()
    {
        if (Controller == null || Catcher == null)
        {
            return;
        }

        // The item goes in before the catcher starts, so no attack input is caught while the
        // controller still holds the previous item.
        Controller.SetItem(ItemHolder, HandsViews?.FindView<MeleeHandsController>());
        Catcher.Activate();
    }

    public override void Deactivate() => Catcher?.Deactivate();

    public override void Stop()
    {
        if (Catcher?.IsActive == true)
        {
            // Drops whatever state the weapon is in back to idle, leaving the catcher active.
            Catcher.Controller.SwitchState(Catcher.Controller.IdleState);
        }
    }

    public override void Tick(float dt)
    {
        if (Catcher?.IsActive == true)
        {
            Catcher.Controller.Tick(dt);
        }
    }

    protected override void OnInit()
    {
        Controller = new MeleeWeaponController(Owner?.Player, Owner);
        Catcher = new AttackButtonCatcher<MeleeWeaponController>(Controller);
    }
}
