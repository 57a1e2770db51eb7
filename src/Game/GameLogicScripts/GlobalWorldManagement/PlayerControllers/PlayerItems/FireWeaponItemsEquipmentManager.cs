/*
 * Connects a held gun with its hands view, its controller and the catcher of its commands.
 * Activate picks the view from the weapon template, gives item and view to the controller and only
 * then starts the catcher. The catcher's active flag also decides whether Tick reaches the
 * controller, so a weapon without a view stays idle.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>Pistols, rifles, shotguns and launchers; the hands view follows the weapon's category.</summary>
public sealed class FireWeaponItemsEquipmentManager : ItemEquipmentManagerBase
{
    public FireWeaponController? Controller { get; private set; }

    public FireWeaponCommandCatcher? Catcher { get; private set; }

    public override bool CanHandle(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.FireWeapon);

    /// <summary>A weapon of the category None (or without its entry) shows nothing and catches nothing.</summary>
    public override void Activate()
    {
        // The template is fetched only when the link is present; otherwise it stays null and the
        // switch below falls to its default.
        FireWeaponTemplate? template = ItemHolder.GetItem().FireWeaponLink.IsPresent ? ItemHolder.GetItem().FireWeaponLink.GetTemplate() : null;
        // Several categories share a view: a shotgun gets the rifle hands, a rocket launcher the
        // bazooka hands.
        FireWeaponHandsController? view = template?.WeaponCategory switch
        {
            WeaponCategory.Pistol => HandsViews?.FindView<PistolHandsController>(),
            WeaponCategory.Rifle or WeaponCategory.Shotgun or WeaponCategory.GrenadeLauncher or WeaponCategory.ArrowLauncher or WeaponCategory.SniperRifle =>
                HandsViews?.FindView<RifleHandsController>(),
            WeaponCategory.RocketLauncher => HandsViews?.FindView<BazookaHandsController>(),
            _ => null,
        };
        // Leaving here keeps the catcher inactive, also when the category is known but its view is
        // not registered.
        if (view == null || Controller == null)
        {
            return;
        }

        Controller.SetItem(ItemHolder, view);
        Catcher?.Activate();
    }

    public override void Deactivate() => Catcher?.Deactivate();

    /// <summary>
    /// Goes to the controller directly, whether or not the catcher is active.
    /// </summary>
    public override void Stop() => Controller?.Stop();

    public override void Tick(float dt)
    {
        if (Catcher?.IsActive == true)
        {
            Controller?.Tick(dt);
        }
    }

    protected override void OnInit()
    {
        // Must come before the catcher, which takes this controller in its constructor.
        Controller = new FireWeaponController(Owner?.Player, Owner);
        Catcher = new FireWeaponCommandCatcher(Controller);
    }
}
