/*
 * Checks how holding or releasing E turns into a tap, a long tap or a continuous use, and how the
 * aim hint is probed. Make puts one probe component on a box in view; the test then presses, waits
 * and releases, and compares the probe's journal with the expected calls. One second separates a
 * tap from a long tap, while a continuous use starts at the press. Objects moved by hand need a
 * physics sync before the crosshair can find them at their new place.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Equipment;

/// <summary>Use (key E) on what the crosshair rests on: taps, long taps, continuous use and the hint.</summary>
public sealed class WorldInteractionTests
{
    /// <summary>
    /// Each row gives a kind known to Make and the calls a short press must cause. An empty list
    /// means that the object answers to holding alone.
    /// </summary>
    public static TheoryData<string, string[]> Taps => new()
    {
        { "interactable", ["tap"] },
        { "long tap used on click", ["long tap"] },
        { "long tap only", [] },
        { "old accepting", ["old"] },
        { "old refusing", ["old"] },
        { "long tap link", [] },
    };

    /// <summary>
    /// A plain interactable has no long tap of its own, so holding E on it ends in a normal tap.
    /// </summary>
    public static TheoryData<string, string[]> LongTaps => new()
    {
        { "long tap only", ["long tap"] },
        { "long tap link", ["link"] },
        { "interactable", ["tap"] },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_press_released_within_a_second_taps(string kind, string[] calls)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var notices = new MessageRecorder(Topic.NotificationEvents);
        InteractionJournal target = Make(kind, PlaceInView(2f));

        Press(boot, KeyCode.E);
        boot.Host.RunSeconds(0.5f);
        // Nothing may happen while E is down, since the press could still become a long tap.
        Assert.Empty(target.Calls);
        Release(boot, KeyCode.E);

        Assert.Equal(calls, target.Calls);
        Assert.Equal(PlayerViewWorldInteractionComponent.PlayerUseState.None, Interaction.UseState);
        if (kind == "old refusing")
        {
            // A refused use is the one case that tells the player something; the accepted and the
            // ignored ones stay silent.
            var (name, payload) = Assert.Single(notices.Messages);
            Assert.Equal("FullInventory", name);
            Assert.Equal("You do not know how to use this yet.", Assert.IsType<ResourceIncomeNotification>(payload).Text);
        }
        else
        {
            Assert.Empty(notices.Messages);
        }
    }

    [Theory]
    [MemberData(nameof(LongTaps))]
    public void Held_for_a_second_it_long_taps_while_still_held_and_the_release_adds_nothing(string kind, string[] calls)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        InteractionJournal target = Make(kind, PlaceInView(2f));

        Press(boot, KeyCode.E);
        // The two waits straddle the limit: at about 0.9 s nothing has happened, at about 1.05 s
        // the long tap has fired without a release.
        boot.Host.RunSeconds(0.9f);
        Assert.Empty(target.Calls);
        boot.Host.RunSeconds(0.15f);
        Assert.Equal(calls, target.Calls);
        Assert.Equal(PlayerViewWorldInteractionComponent.PlayerUseState.LongTap, Interaction.UseState);

        Release(boot, KeyCode.E);
        // The release ends the use state but must not add a tap to the long tap.
        Assert.Equal(calls, target.Calls);
        Assert.Equal(PlayerViewWorldInteractionComponent.PlayerUseState.None, Interaction.UseState);
    }

    [Fact]
    public void The_tap_is_aimed_at_release_not_at_press()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The door is not there yet at the press, so the tap it receives can come only from the
        // aim at release.
        Press(boot, KeyCode.E);
        TapProbe door = PlaceInView(2f, "door").AddComponent<TapProbe>();

        Release(boot, KeyCode.E);

        Assert.Equal(["tap"], door.Calls);
    }

    [Fact]
    public void A_continuous_use_runs_from_the_press_until_the_crosshair_leaves_even_with_the_button_held()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        GameObject pump = PlaceInView(2f, "pump");
        ContinuousProbe continuous = pump.AddComponent<ContinuousProbe>();

        Press(boot, KeyCode.E);
        Assert.Equal(["start"], continuous.Calls);
        // Longer than the one-second limit, to show that a continuous use does not turn into a
        // long tap.
        boot.Host.RunSeconds(1.5f);
        Assert.Equal(PlayerViewWorldInteractionComponent.PlayerUseState.Continuous, Interaction.UseState);

        MoveAway(pump);
        boot.Tick();
        // Losing the object finishes the use within one tick, with E still down.
        Assert.Equal(["start", "finish"], continuous.Calls);
        Assert.Equal(PlayerViewWorldInteractionComponent.PlayerUseState.None, Interaction.UseState);

        // Looking back while still holding does not restart it; only a new press does.
        pump.Transform.Position -= new System.Numerics.Vector3(0f, 500f, 0f);
        // Brings the collider back into view for the next tick, as MoveAway does for the way out.
        Physics.SyncTransforms();
        boot.Tick();
        Release(boot, KeyCode.E);
        Assert.Equal(["start", "finish"], continuous.Calls);
        Press(boot, KeyCode.E);
        Release(boot, KeyCode.E);
        // The second pair shows the other way to finish: releasing E with the pump still in view.
        Assert.Equal(["start", "finish", "start", "finish"], continuous.Calls);
    }

    [Fact]
    public void The_first_probe_waits_a_second_and_a_hint_is_read_once_while_the_crosshair_stays()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        GameObject bush = PlaceInView(2f, "bush");
        AimHintProbe hint = bush.AddComponent<AimHintProbe>();
        hint.Hint = "Berries";

        boot.Host.RunSeconds(0.5f);
        // At 0.5 s the first probe is not due yet; at about 1.1 s it has found the bush.
        Assert.Null(Interaction.ProbedObject);
        boot.Host.RunSeconds(0.6f);
        Assert.Same(bush, Interaction.ProbedObject);
        Assert.Equal("Berries", Interaction.AimHint);

        // Changed while the crosshair rests on the bush, so the old text must stay and the probe
        // must have been asked a single time.
        hint.Hint = "No berries";
        boot.Host.RunSeconds(0.5f);
        Assert.Equal("Berries", Interaction.AimHint);
        Assert.Single(hint.Calls);

        MoveAway(bush);
        // After the first probe 0.1 s is enough to notice a change, so the one-second wait is not
        // repeated.
        boot.Host.RunSeconds(0.1f);
        Assert.Null(Interaction.ProbedObject);
        Assert.Equal(string.Empty, Interaction.AimHint);
        bush.Transform.Position -= new System.Numerics.Vector3(0f, 500f, 0f);
        Physics.SyncTransforms();
        boot.Host.RunSeconds(0.1f);
        // Leaving and coming back makes the hint be read again, which brings in the new text.
        Assert.Equal("No berries", Interaction.AimHint);
    }

    /// <summary>
    /// UseOnClick and Accepts start as false, so the "long tap only" and "old refusing" kinds need
    /// no setup.
    /// </summary>
    private static InteractionJournal Make(string kind, GameObject target) => kind switch
    {
        "interactable" => target.AddComponent<TapProbe>(),
        "long tap used on click" => Configure(target.AddComponent<LongTapProbe>(), p => p.UseOnClick = true),
        "long tap only" => target.AddComponent<LongTapProbe>(),
        "old accepting" => Configure(target.AddComponent<OldInteractiveProbe>(), p => p.Accepts = true),
        "old refusing" => target.AddComponent<OldInteractiveProbe>(),
        "long tap link" => target.AddComponent<LongTapLinkProbe>(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Returns the probe so that adding and configuring it fit into one switch arm.
    /// </summary>
    private static T Configure<T>(T probe, Action<T> set)
    {
        set(probe);
        return probe;
    }
}
