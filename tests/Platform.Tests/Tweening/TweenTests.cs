/*
 * Drives tweens through a headless engine and checks their values, callbacks and lifetimes. Each
 * engine test starts tweens with the static Tween methods, then moves time forward with Seconds,
 * which turns a duration into whole frames of 1/60 s. Since time moves in frames, the numbers
 * expected of a tween in mid-flight carry a tolerance or a range. The engine is created anew for
 * each test, so tweens left running do not reach the next one.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// InQuad gives 0.5² = 0.25 and OutQuad 1 − 0.5² = 0.75. OutBack overshoots before settling: 1
    /// + 2.70158 · (−0.5)³ + 1.70158 · (−0.5)² = 1.0876975, so an eased value can exceed 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void Eases_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void A_value_tween_waits_its_delay_reads_its_start_then_and_completes_once()
    {
        float value = 0f;
        int completions = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

        Seconds(0.4f);
        Assert.Equal(0f, value);
        // Changed after the tween was created but before its delay is over. The start is read when
        // the delay ends, so at 1 s the tween is halfway from 2 to 10, which is 6; a start read at
        // creation would give 5.
        value = 2f;
        Seconds(0.6f);
        Assert.Equal(6f, value, 2);
        Seconds(1f);
        Assert.Equal(10f, value);
        // Runs on past the end, to show that the callback does not fire again and that the
        // finished tween leaves the system.
        Seconds(1f);

        Assert.Equal(1, completions);
        Assert.Equal(0, TweenSystem.For(engine.Engine).ActiveCount);
    }

    [Fact]
    public void Killing_a_target_s_tweens_stops_them_where_they_are_without_completing()
    {
        Transform t = new GameObject("Marker").Transform;
        bool completed = false;
        Tween.MoveLocal(t, new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Tween.ScaleLocal(t, new Vector3(2f), 1f);
        Seconds(0.5f);
        float x = t.LocalPosition.X;

        // Both the move and the scale tween have this transform as their target, so one call stops
        // two.
        Assert.Equal(2, Tween.Kill(t));
        Seconds(1f);

        Assert.InRange(x, 45f, 55f);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.False(completed);
    }

    [Fact]
    public void A_sequence_runs_appended_tweens_in_turn_joined_ones_together_and_its_callbacks_on_time()
    {
        Transform a = new GameObject("A").Transform;
        UiRectangle widget = new GameObject("W").AddComponent<UiRectangle>();
        var log = new List<string>();
        TweenSequence sequence = Tween.Sequence();
        // The move runs from 0 to 1 s with the fade beside it until 0.5 s, the interval lasts
        // until 1.5 s, the callback fires there, and the rotation ends at 2 s. The log is read at
        // 0.75, 1.25, 1.75 and 2.35 s, well between those moments, so a frame of rounding cannot
        // change it.
        sequence.Append(Tween.MoveLocal(a, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => log.Add("move")))
            .Join(Tween.Alpha(widget, 0f, 0.5f).OnComplete(() => log.Add("fade")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("call"))
            .Append(Tween.RotateLocal(a, new Vector3(0f, 90f, 0f), 0.5f));
        sequence.OnComplete(() => log.Add("done"));

        Seconds(0.75f);
        Assert.Equal(new[] { "fade" }, log);
        Assert.Equal(0f, widget.Alpha);
        Seconds(0.5f);
        Assert.Equal(new[] { "fade", "move" }, log);
        Seconds(0.5f);
        Assert.Equal(new[] { "fade", "move", "call" }, log);
        Seconds(0.6f);

        Assert.Equal(new[] { "fade", "move", "call", "done" }, log);
        Assert.Equal(2f, sequence.Duration, 4);
        Assert.Equal(90f, a.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Pausing_all_holds_every_tween_until_they_play_again()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Seconds(0.25f);
        float paused = value;

        // Paused time must not count: 0.25 s before and 0.25 s after leave the value near 0.5,
        // although a full second of frames has passed.
        Tween.PauseAll();
        Seconds(0.5f);
        Assert.Equal(paused, value);
        Tween.PlayAll();
        Seconds(0.25f);

        Assert.InRange(value, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void An_unscaled_tween_runs_on_while_the_game_time_stands_still(bool unscaled, float expected)
    {
        float value = 0f;
        // Scaled time now stands still, so the ordinary tween stays at 0, while the unscaled one
        // has a full second for its half-second run.
        engine.Engine.Time.TimeScale = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetUnscaled(unscaled);

        Seconds(1f);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void An_endless_loop_starts_over_from_its_first_start_and_never_completes()
    {
        float value = 0f;
        bool completed = false;
        Tween tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);

        Seconds(1.5f);
        // The second pass is halfway from 0 to 10. A restart that read the current value as its
        // start would sit at 10 instead. Two more seconds are two whole passes, so the value is 5
        // again.
        Assert.Equal(5f, value, 1);
        Seconds(2f);
        Assert.Equal(5f, value, 1);

        Assert.False(completed);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_punch_swings_out_on_its_side_only_with_no_elasticity_and_ends_where_it_began()
    {
        Transform t = new GameObject("Icon").Transform;
        // X may swing from 1 up towards 1 + 1.1 = 2.1 and, with elasticity 0, must not dip below
        // 1. The zero in Z must leave that axis alone.
        var punch = new Vector3(1.1f, 1.2f, 0f);
        Tween.PunchScale(t, punch, 1f, 7, 0f);
        float widest = 1f;
        // Stops one frame short of the full second, so these samples fall inside the punch; the
        // ticks after the loop finish it.
        for (int i = 0; i < 59; i++)
        {
            engine.Tick();
            Assert.True(t.LocalScale.X >= 1f - 1e-4f, "no swing below the start: " + t.LocalScale.X);
            Assert.Equal(1f, t.LocalScale.Z, 4);
            widest = MathF.Max(widest, t.LocalScale.X);
        }

        Seconds(0.1f);
        Assert.InRange(widest, 1.8f, 2.1f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Killing_runs_the_kill_callback_once_and_completing_does_not()
    {
        Transform t = new GameObject("Icon").Transform;
        int kills = 0;
        int otherKills = 0;
        Tween.PunchScale(t, Vector3.One, 1f, 7, 0f).SetLoops(-1).OnKill(() => kills++);
        // Finishes after 0.1 s, long before the kill below, and so shows that normal completion
        // leaves the kill callback alone.
        Tween.ScaleLocal(new GameObject("Other").Transform, Vector3.One, 0.1f).OnKill(() => otherKills++);
        Seconds(0.5f);

        Assert.Equal(1, Tween.Kill(t));
        // The first call removed the endless tween, so nothing is left to count and the callback
        // must not run again.
        Assert.Equal(0, Tween.Kill(t));

        Assert.Equal(1, kills);
        Assert.Equal(0, otherKills);
    }

    /// <summary>
    /// Rounds to the nearest frame, because a plain cast would lose one whenever the float division
    /// lands just under a whole number; 0.25 s gives 15 frames.
    /// </summary>
    private void Seconds(float seconds) => engine.Tick((int)MathF.Round(seconds / Frame));
}
