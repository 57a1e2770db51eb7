/*
 * Checks two tween shortcuts: the time a partly finished move still needs, and the killing of a
 * running move. The first is plain arithmetic on positions; the second needs a booted game whose
 * ticks drive the tween.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.Tests.Formatters;

/// <summary>The tween shortcuts: a killed move stops where it is without its callback; the time left of a move.</summary>
public sealed class TweenHelpersTests
{
    /// <summary>
    /// Halfway, 5 of 10 units remain, so half of the 2 seconds is left.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 2f)]
    [InlineData(1f, 0f)]
    public void The_time_left_follows_the_distance_still_to_go(float along, float left) =>
        Assert.Equal(left, TweenHelpers.RemainingDuration(2f, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f * along, 0f, 0f)), 3);

    /// <summary>
    /// By proportion alone, a mover still at the start would get the full 2 seconds; a path of
    /// 0.005 counts as finished instead.
    /// </summary>
    [Fact]
    public void Start_and_end_that_nearly_meet_leave_no_time() =>
        Assert.Equal(0f, TweenHelpers.RemainingDuration(2f, Vector3.Zero, new Vector3(0.005f, 0f, 0f), Vector3.Zero));

    [Fact]
    public void A_killed_move_stops_where_it_is_and_never_completes()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var mover = new GameObject("mover");
        bool completed = false;
        TweenHelpers.Move(mover.Transform, new Vector3(10f, 0f, 0f), 1f, () => completed = true, 0f, Ease.Linear);
        boot.Tick(10);
        float x = mover.Transform.Position.X;
        // The mover must be under way but not yet there, or an unchanged position after the kill
        // would prove nothing.
        Assert.InRange(x, 0.5f, 9.5f);

        TweenHelpers.Kill(mover.Transform);
        boot.Tick(60);
        Assert.Equal(x, mover.Transform.Position.X);
        Assert.False(completed);
    }
}
