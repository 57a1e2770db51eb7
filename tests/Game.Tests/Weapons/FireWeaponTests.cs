/*
 * Runs fire weapons in a booted game: commands on the bus stand for the trigger and aim buttons,
 * and ticks advance the frames. Hold puts a weapon in hand, after which Gun gives its controller
 * and the returned holder gives the rounds in the magazine. The tests compare the trigger model's
 * shot count and state, the rounds moved between inventory and magazine, and what the HUD shows.
 * HudMode works out the HUD's mode from the widgets that are visible.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Weapons.WeaponRun;

namespace Driftisle.Tests.Weapons;

/// <summary>Fire weapons in hand on the pier, shooting at the practice target: fire modes and rates, reloading from
/// the inventory, the HUD modes of aiming.</summary>
public sealed class FireWeaponTests
{
    /// <summary>Held for the seconds at 60 frames a second. The rifle's cycle of 0.12 s takes 8 frames, its first shot
    /// leaves 2 frames in, so half a second fires 4; single-fire weapons fire once per press; a magazine running dry
    /// stops the automatic trigger and leaves it empty.</summary>
    [Theory]
    [InlineData("pistol", 8, 2f, 1, 7, "Ready")]
    [InlineData("shotgun", 6, 2f, 1, 5, "Ready")]
    [InlineData("sniper_rifle", 5, 2f, 1, 4, "Ready")]
    [InlineData("rifle", 30, 0.5f, 4, 26, "Shooting")]
    [InlineData("rifle", 3, 2f, 3, 0, "Empty")]
    [InlineData("pistol", 0, 1f, 0, 0, "Empty")]
    public void A_held_trigger_fires_as_the_weapons_fire_mode_and_rate_say(string weapon, int loaded, float seconds, int shots, int left, string state)
    {
        using GameBoot boot = StartAtTarget();
        // The loaded rounds belong to the held item's state, so the holder is kept to read the
        // magazine after firing.
        ItemHolder holder = Hold(boot, weapon, loaded: loaded);
        FireWeaponTriggerModel trigger = Gun.TriggerModel;
        // Hits are compared with the count before the press, so only those of this trigger pull
        // matter.
        int hitsBefore = Target.Hits;

        ActionCommandBus.Send<AttackPressedCommand>();
        // At 60 frames a second the rifle's 0.12 s is 7.2 frames, rounded up to 8. Its shots fall
        // at about frames 2, 10, 18 and 26 of the 30; with three rounds loaded, the fourth finds
        // the magazine empty.
        boot.Tick((int)MathF.Round(seconds * 60f));

        Assert.Equal(shots, trigger.ShotsFired);
        Assert.Equal(left, holder.GetFireWeaponState().GetAmmo());
        // The state is compared by its class name without the "TriggerState" ending, so renaming a
        // state class breaks the cases above.
        Assert.Equal(state, trigger.CurrentTriggerState.GetType().Name.Replace("TriggerState", string.Empty, StringComparison.Ordinal));
        // One hit is enough however many shots were fired, and a case without shots asks for none.
        Assert.True(Target.Hits - hitsBefore >= Math.Min(shots, 1), "the target straight ahead takes the shots");
        ActionCommandBus.Send<AttackReleasedCommand>();
        boot.Tick(60);
        // A further second after the release must add no shot, which matters most for the rifle,
        // whose trigger was still firing.
        Assert.Equal(shots, trigger.ShotsFired);
    }

    [Fact]
    public void Each_press_of_a_single_fire_weapon_fires_once_and_an_empty_one_clicks()
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, "pistol", loaded: 2);
        using var marker = new HitMarkerJournal();
        // Three presses meet two rounds. Each press is held for 5 frames and followed by 30
        // released ones, which gives the pistol time to be ready again.
        for (int i = 0; i < 3; i++)
        {
            ActionCommandBus.Send<AttackPressedCommand>();
            boot.Tick(5);
            ActionCommandBus.Send<AttackReleasedCommand>();
            boot.Tick(30);
        }

        Assert.Equal(2, Gun.TriggerModel.ShotsFired);
        Assert.Equal(2, marker.Count);
        // The third press adds neither a shot nor a hit marker and leaves the trigger in its empty
        // state.
        Assert.Same(Gun.TriggerModel.EmptyState, Gun.TriggerModel.CurrentTriggerState);
        // The hit names the ammunition as its item, not the pistol that fired it.
        Assert.Equal("pistol_ammo", Target.LastHit!.Item!.GetName());
    }

    /// <summary>The rounds a reload moves. A magazine holding more than "max_ammo" (a smaller magazine in the data
    /// than when it was loaded) asks for nothing: before, it asked for a negative number of rounds.</summary>
    [Theory]
    [InlineData(0, 8, 24, 8)]
    [InlineData(3, 8, 24, 5)]
    [InlineData(0, 8, 5, 5)]
    [InlineData(8, 8, 10, 0)]
    [InlineData(5, 8, 0, 0)]
    [InlineData(10, 8, 24, 0)]
    public void A_reload_moves_what_the_magazine_lacks_as_far_as_the_carried_rounds_go(int loaded, int size, int carried, int moved) =>
        Assert.Equal(moved, FireWeaponController.ReloadAmount(loaded, size, carried));

    /// <summary>
    /// With 3 of 8 rounds loaded, 5 of the 24 carried move, leaving 8 and 19. Five carried rounds
    /// fill an empty magazine only to 5, and a magazine holding 10 keeps them and takes none.
    /// </summary>
    [Theory]
    [InlineData(3, 24, 8, 19)]
    [InlineData(0, 5, 5, 0)]
    [InlineData(10, 24, 10, 24)]
    public void The_reload_button_fills_the_magazine_from_the_inventory_after_three_seconds(int loaded, int carried, int loadedAfter, int carriedAfter)
    {
        using GameBoot boot = StartAtTarget();
        ItemHolder pistol = Hold(boot, "pistol", loaded: loaded);
        Assert.Null(Driftisle.CoreScripts.GameUtilitiesManagement.TestAids.ScriptTestAids.Give(new[] { "pistol_ammo", carried.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        boot.Tick();

        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/FireWeapon/ReloadButton");
        // After 2.5 s nothing has moved yet; 45 more frames make 3.25 s, past the end of the
        // reload. The rounds therefore arrive together at the end, not one by one.
        boot.Tick(150);
        Assert.Equal(loaded, pistol.GetFireWeaponState().GetAmmo());
        boot.Tick(45);

        Assert.Equal(loadedAfter, pistol.GetFireWeaponState().GetAmmo());
        Assert.Equal(carriedAfter, Carried("pistol_ammo"));
        Assert.Same(Gun.IdleState, Gun.CurrentState);
        // The search includes inactive views, and Single then demands that exactly one is active.
        // For the first case its label reads "8/19".
        Assert.Equal(loadedAfter + "/" + carriedAfter, PlayerRun.HudPanel.QuickSlotsWidget!.GetComponentsInChildren<UiWeaponAmmoView>(true)
            .Single(v => v.Active).AmmoAmountLabel!.Text);
    }

    /// <summary>The pistol aims through its sights (no crosshair), the sniper rifle through its scope (the weapon
    /// buttons give way to the scope's own), the shotgun not at all.</summary>
    [Theory]
    [InlineData("pistol", PlayerHudMode.FireWeaponWithAim, PlayerHudMode.FireWeaponAim, CrosshairMode.Off)]
    [InlineData("sniper_rifle", PlayerHudMode.FireWeaponWithAim, PlayerHudMode.SniperAim, CrosshairMode.Off)]
    [InlineData("crossbow", PlayerHudMode.FireWeaponWithAim, PlayerHudMode.FireWeaponWithAim, CrosshairMode.FireWeapon)]
    [InlineData("shotgun", PlayerHudMode.FireWeapon, PlayerHudMode.FireWeapon, CrosshairMode.FireWeapon)]
    public void Aiming_switches_the_hud_mode_and_field_of_view_of_the_weapon(string weapon, PlayerHudMode held, PlayerHudMode aimed, CrosshairMode crosshair)
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, weapon);
        UiPlayerHudPanel hud = PlayerRun.HudPanel;
        Assert.Equal(held, HudMode(hud));
        // The aim button is offered only for weapons whose template has manual aim.
        Assert.Equal(Gun.Template!.HasManualAim, hud.WeaponViewHud!.AimButton!.GameObject.ActiveSelf);

        ActionCommandBus.Send<AimToggleCommand>();
        // Half a second lets the change of view finish before the field of view is compared to two
        // decimals.
        boot.Tick(30);

        Assert.Equal(aimed, HudMode(hud));
        Assert.Equal(crosshair, hud.CrosshairView!.Mode);
        // The crossbow keeps its crosshair while aiming, so its HUD mode is the same before and
        // after; the field of view is what shows that it aims. A weapon without manual aim must
        // stay at its default.
        float fieldOfView = Gun.Template.HasManualAim ? Gun.Template.ManualAimData.AimFieldOfView : Gun.Template.DefaultFieldOfView;
        Assert.Equal(fieldOfView, PlayerRun.Player.PlayerCamera!.FieldOfView, 2);
        Assert.Equal(aimed == PlayerHudMode.SniperAim, hud.SniperRifleAimView!.IsShown());

        // The same command switches aiming off again, so the mode, the controller's state and the
        // field of view must all return to where they began.
        ActionCommandBus.Send<AimToggleCommand>();
        boot.Tick(30);
        Assert.Equal(held, HudMode(hud));
        Assert.Same(Gun.IdleState, Gun.CurrentState);
        Assert.Equal(Gun.Template.DefaultFieldOfView, PlayerRun.Player.PlayerCamera!.FieldOfView, 2);
    }

    /// <summary>
    /// The order of the checks matters. The scope comes first because it hides the weapon buttons,
    /// which would otherwise read as empty hands. A crosshair that is off then means aiming through
    /// the sights, and only after that does the aim button tell the two remaining modes apart.
    /// </summary>
    private static PlayerHudMode HudMode(UiPlayerHudPanel hud) =>
        hud.SniperRifleAimView!.IsShown() ? PlayerHudMode.SniperAim
        : !hud.WeaponViewHud!.IsShown() ? PlayerHudMode.EmptyHands
        : hud.CrosshairView!.Mode == CrosshairMode.Off ? PlayerHudMode.FireWeaponAim
        : hud.WeaponViewHud.AimButton!.GameObject.ActiveSelf ? PlayerHudMode.FireWeaponWithAim
        : PlayerHudMode.FireWeapon;
}
