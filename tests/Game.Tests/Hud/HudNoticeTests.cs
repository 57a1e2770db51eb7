/*
 * Exercises the short-lived HUD feedback in a running game: income notices, the interaction ring,
 * the hit marker and the damage flash. Each is triggered by an event, by a call on its view or by
 * damage to the player, and HudRun.Wait then lets game time pass up to a point inside or after the
 * animation. Most checks are therefore about timing, and the waits within a test add up. Changing
 * a fade or hold time means recalculating them.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Hud;

/// <summary>Income notices, the interaction ring, the hit marker and the damage flash on the running HUD.</summary>
public sealed class HudNoticeTests
{
    [Fact]
    public void An_item_notice_shows_icon_signed_amount_and_name_and_a_text_notice_after_it_shows_the_text_alone()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiResourceIncomeWidget widget = PlayerRun.HudPanel.ResourceIncomeWidget!;
        ItemBase wood = ItemBaseManager.GetInstance().GetItem("wood");

        Post(ResourceIncomeNotification.FromItem(wood, 5, true));
        Assert.True(widget.IsShown());
        Assert.True(widget.ResourceIcon!.GameObject.ActiveSelf);
        Assert.Equal("wood", widget.ResourceIcon.SpriteName);
        Assert.Equal("+5", widget.ResChangedAmount!.Text);
        Assert.Equal(Localization.Get(wood.CommonProperties.LocalizedName), widget.ResourceNameLabel!.Text);
        Assert.Equal(string.Empty, widget.CommonTextLabel!.Text);

        // The same widget is reused, so the icon, amount and name of the wood notice must be
        // cleared or they would stand beside the new text.
        Post(ResourceIncomeNotification.FromText("The door is locked."));
        Assert.False(widget.ResourceIcon.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, widget.ResChangedAmount.Text);
        Assert.Equal(string.Empty, widget.ResourceNameLabel.Text);
        Assert.Equal("The door is locked.", widget.CommonTextLabel.Text);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_burst_of_notices_shows_only_the_last_and_hides_two_seconds_after_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiResourceIncomeWidget widget = PlayerRun.HudPanel.ResourceIncomeWidget!;

        Post(ResourceIncomeNotification.FromText("one"));
        HudRun.Wait(boot, 0.4f);
        Post(ResourceIncomeNotification.FromText("two"));
        HudRun.Wait(boot, 0.4f);
        Post(ResourceIncomeNotification.FromText("three"));

        // The notices come at about 0, 0.4 and 0.8 seconds. A timer left over from the first would
        // hide the widget 1.2 seconds after the third, so being shown at 1.85 proves that each
        // notice restarts the time; 0.3 seconds later, at 2.15, it must be gone.
        HudRun.Wait(boot, 1.85f);
        Assert.True(widget.IsShown());
        Assert.Equal("three", widget.CommonTextLabel!.Text);
        Assert.Equal(Vector3.One, widget.Transform.LocalScale);
        HudRun.Wait(boot, 0.3f);
        Assert.False(widget.IsShown());
    }

    [Fact]
    public void Notices_posted_while_the_hud_is_hidden_are_neither_shown_nor_kept()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var ui = PlayerRun.Player.UiComponent!;
        UiResourceIncomeWidget widget = PlayerRun.HudPanel.ResourceIncomeWidget!;
        Post(ResourceIncomeNotification.FromText("before"));

        ui.HideHud();
        Assert.False(widget.IsShown());
        Post(ResourceIncomeNotification.FromText("while hidden"));
        ui.ShowHud();
        boot.Tick();

        Assert.False(widget.IsShown());
        // The label still has the older text, so the notice posted while hidden did not even reach
        // the widget.
        Assert.Equal("before", widget.CommonTextLabel!.Text);
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped for the fill only: -0.5 gives an empty ring, which still
    /// fades in to full alpha, and 1.2 gives a full one.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.2f, 1f)]
    public void Progress_fades_the_ring_in_with_its_fill_clamped(float progress, float fill)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiInteractionIndicatorView ring = PlayerRun.HudPanel.InteractionIndicatorView!;
        var widget = ring.GetComponent<UiWidget>()!;
        Assert.Equal(0f, widget.Alpha);

        PlayerRun.Player.UiComponent!.SetInteractionProgress(progress);
        HudRun.Wait(boot, 0.3f);

        Assert.True(ring.Visible);
        Assert.Equal(1f, widget.Alpha, 3);
        Assert.Equal(fill, ring.ForegroundSprite!.FillAmount, 3);
    }

    [Fact]
    public void Renovation_messages_drive_the_ring_and_hiding_twice_fades_once()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiInteractionIndicatorView ring = PlayerRun.HudPanel.InteractionIndicatorView!;
        var widget = ring.GetComponent<UiWidget>()!;

        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, UiPlayerHudPanel.SurfaceRenovationProgressName, 1.2f));
        HudRun.Wait(boot, 0.3f);
        Assert.Equal(1f, ring.ForegroundSprite!.FillAmount, 3);

        ring.Hide(false);
        HudRun.Wait(boot, 0.1f);
        float midFade = widget.Alpha;
        // Called 0.1 seconds into the fade. If it started the fade again from full alpha, the
        // value 0.05 seconds later would not be below midFade.
        ring.Hide(false);
        HudRun.Wait(boot, 0.05f);
        Assert.True(widget.Alpha < midFade, "the first fade goes on");
        HudRun.Wait(boot, 0.2f);
        Assert.Equal(0f, widget.Alpha, 3);

        ring.SetProgress(0.5f);
        // No wait follows, so the finished message has to hide the ring at once and not fade it
        // like Hide(false).
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ConstructionEvents, UiPlayerHudPanel.SurfaceRenovationFinishedName, null));
        Assert.False(ring.Visible);
        Assert.Equal(0f, widget.Alpha);
    }

    [Fact]
    public void A_hit_event_flashes_the_marker_which_fades_out_a_third_of_a_second_later()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiHitIndicatorView marker = PlayerRun.HudPanel.CrosshairView!.HitIndicatorView!;

        UiEventDispatcher.GetInstance().Post(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEvent.ShowHitIndicatorName, null));
        HudRun.Wait(boot, 0.1f);
        Assert.Equal(1f, marker.Triangle1!.Alpha, 3);

        // Now 0.4 seconds after the event, past the point where the marker has faded out.
        HudRun.Wait(boot, 0.3f);
        Assert.Equal(0f, marker.Triangle1.Alpha, 3);
        Assert.Equal(new Vector3(-18f, 18f, 0f), marker.Triangle1.Transform.LocalPosition);
    }

    [Fact]
    public void A_surviving_hit_flashes_the_screen_a_hit_during_the_rise_is_ignored_and_one_during_the_hold_restarts()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiScreenEffectsController flash = PlayerRun.Player.UiComponent!.ScreenEffectsController!;

        // One point of damage is meant to leave the player alive, as the flash is for a hit that
        // is survived.
        PlayerRun.Player.ApplyDamage(1f);
        Assert.False(flash.Ready);
        HudRun.Wait(boot, 0.1f);
        float rising = flash.Alpha;
        // Ready is still false during the rise, so this call must change nothing; a restart would
        // drop the alpha below the value just read.
        flash.PlayDamageFlash();
        HudRun.Wait(boot, 0.05f);
        Assert.True(flash.Alpha > rising, "the rise goes on");

        // About 0.3 seconds after the hit the rise is over: alpha is held near 0.5 and Ready is
        // true, so the next call is accepted and starts again from almost zero.
        HudRun.Wait(boot, 0.15f);
        Assert.True(flash.Ready);
        Assert.Equal(0.5f, flash.Alpha, 1);
        flash.PlayDamageFlash();
        Assert.False(flash.Ready);
        Assert.True(flash.Alpha < 0.1f, "restarted from the beginning");

        // Adds up to WidgetShowTime plus 0.85 seconds, counted from the restart. With a show time
        // of 2 seconds that is 2.85, after which alpha must be exactly zero.
        HudRun.Wait(boot, 0.25f + flash.WidgetShowTime - 0.5f + 1.1f);
        Assert.Equal(0f, flash.Alpha);
    }

    /// <summary>
    /// Item and text notices go out under the same topic and event name; the notification itself
    /// decides which labels are filled.
    /// </summary>
    private static void Post(ResourceIncomeNotification notification) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, "ItemAdded", notification));
}
