/*
 * Drives the bow through the same command bus the controls use and lets the booted game run frame
 * by frame. Each test puts the bow in hand, sends a press and ticks, then compares the arrows
 * left, the target's hits and the controller's state. Journals that listen for markers or
 * notifications are opened before the press, so that they catch what it causes.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Tests.Play;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Weapons.WeaponRun;

namespace Driftisle.Tests.Weapons;

/// <summary>The bow on the pier, shooting at the practice target: one arrow from the inventory per draw.</summary>
public sealed class BowTests
{
    /// <summary>
    /// Looked up anew at each read, because every test boots its own game and player.
    /// </summary>
    private static BowController Bow => PlayerRun.Player.EquipmentComponent!.MeleeSpecialManager!.BowCatcher!.Controller;

    /// <summary>Held with arrows, the bow draws again every "attack_time" (1.1 s) until they run out, each arrow
    /// leaving the inventory as it leaves the bow 0.6 s into its draw; then it rests.</summary>
    [Theory]
    [InlineData(3, 4f, 3)]
    [InlineData(5, 2f, 2)]
    [InlineData(1, 0.5f, 0)]
    public void A_held_bow_shoots_an_arrow_a_draw_while_arrows_last(int arrows, float seconds, int shot)
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, "bow", slot: 4);
        Assert.Null(ScriptTestAids.Give(new[] { "arrow", arrows.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        Assert.True(PlayerRun.HudPanel.MeleeWeaponViewHud!.IsShown());
        Assert.Equal(CrosshairMode.Circle, PlayerRun.HudPanel.CrosshairView!.Mode);
        using var marker = new HitMarkerJournal();

        ActionCommandBus.Send<AttackPressedCommand>();
        // Seconds become frames at 60 a second. Draws begin at 0, 1.1 and 2.2 s, so arrows leave
        // at about 0.6, 1.7 and 2.8 s: three within 4 s, two within 2 s and none within 0.5 s.
        boot.Tick((int)MathF.Round(seconds * 60f));

        Assert.Equal(arrows - shot, Carried("arrow"));
        Assert.Equal(shot, Target.Hits);
        Assert.Equal(shot, marker.Count);
        if (shot == arrows)
        {
            // The attack is still held here, so the return to idle comes from the lack of arrows
            // and not from a release. With arrows left, the bow would go on drawing.
            boot.Tick(60);
            Assert.Same(Bow.IdleState, Bow.CurrentState);
        }

        ActionCommandBus.Send<AttackReleasedCommand>();
    }

    [Fact]
    public void A_press_without_arrows_tells_the_player_and_stays_idle()
    {
        using GameBoot boot = StartAtTarget();
        Hold(boot, "bow", slot: 4);
        using var journal = new BusJournal(Inventory, Topic.NotificationEvents);

        ActionCommandBus.Send<AttackPressedCommand>();
        // These 1.5 s are longer than a whole draw, so an arrow shot by mistake would have left
        // the bow and shown up in the hits.
        boot.Tick(90);

        Assert.Contains("NotificationEvents " + BowController.NoArrowsMessageName, journal.Entries);
        Assert.Same(Bow.IdleState, Bow.CurrentState);
        Assert.Equal(0, Target.Hits);
    }
}
