using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A change of a value over time: after <see cref="Delay"/> it reads its start value, then sets the eased value
/// each frame for <see cref="Duration"/> seconds and calls its completion once at the end. Tweens start playing
/// when made; <see cref="TweenSystem"/> advances them in the frame's update.
/// </summary>
public class Tween
{
    private readonly Func<Action<float>>? begin;
    private Action<float>? sample;
    private Action? onComplete;
    private Action? onKill;
    private bool started;

    internal Tween(float duration, Func<Action<float>>? begin)
    {
        Duration = Math.Max(0f, duration);
        this.begin = begin;
    }

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>What the tween changes; <see cref="Kill(object)"/> finds tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>Advances by real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPlaying => !IsPaused && !IsComplete && !IsKilled;

    /// <summary>Seconds since it was made, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>How many times it plays; -1 plays it again without end, each time from the same start.</summary>
    public int Loops { get; private set; } = 1;

    internal bool InSequence { get; set; }

    /// <summary>A float read and written through a getter and setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        return Add(new Tween(duration, () =>
        {
            float from = getter();
            return f => setter(from + ((end - from) * f));
        }));
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        return Add(new Tween(duration, () =>
        {
            Vector3 from = getter();
            return f => setter(from + ((end - from) * f));
        }));
    }

    /// <summary>A colour, unclamped so overshooting eases overshoot.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        return Add(new Tween(duration, () =>
        {
            Color a = getter();
            return f => setter(new Color(a.R + ((end.R - a.R) * f), a.G + ((end.G - a.G) * f), a.B + ((end.B - a.B) * f), a.A + ((end.A - a.A) * f)));
        }));
    }

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration) =>
        To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration).SetTarget(transform);

    /// <summary>The local rotation to Euler angles (degrees), the short way round.</summary>
    public static Tween RotateLocal(Transform transform, Vector3 eulerAngles, float duration)
    {
        Quaternion end = MathUtil.FromEuler(eulerAngles);
        return Add(new Tween(duration, () =>
        {
            Quaternion from = transform.LocalRotation;
            return f => transform.LocalRotation = Quaternion.Slerp(from, end, f);
        })).SetTarget(transform);
    }

    public static Tween ScaleLocal(Transform transform, Vector3 to, float duration) =>
        To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).SetTarget(transform);

    /// <summary>
    /// Scale pushed by a punch and shaken back: the offset swings <paramref name="vibrato"/> times over the duration
    /// and dies out, ending where it began. Elasticity 0 keeps every swing on the punch's side; 1 swings as far back.
    /// </summary>
    public static Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        float back = Math.Clamp(elasticity, 0f, 1f);
        int swings = Math.Max(1, vibrato);
        return Add(new Tween(duration, () =>
        {
            Vector3 from = transform.LocalScale;
            return f =>
            {
                float wave = MathF.Sin(f * MathF.PI * swings);
                if (wave < 0f)
                {
                    wave *= back;
                }

                transform.LocalScale = from + (punch * wave * (1f - f));
            };
        })).SetEase(Ease.Linear).SetTarget(transform);
    }

    public static Tween Alpha(UiWidget widget, float to, float duration) =>
        To(() => widget.Alpha, v => widget.Alpha = v, to, duration).SetTarget(widget);

    public static Tween Alpha(UiPanel panel, float to, float duration) =>
        To(() => panel.Alpha, v => panel.Alpha = v, to, duration).SetTarget(panel);

    public static Tween Tint(UiWidget widget, Color to, float duration) =>
        To(() => widget.Color, v => widget.Color = v, to, duration).SetTarget(widget);

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static TweenSequence Sequence() => Add(new TweenSequence());

    public static void PauseAll() => TweenSystem.For(Engine.Require()).PauseAll();

    public static void PlayAll() => TweenSystem.For(Engine.Require()).PlayAll();

    /// <summary>Stops every tween of the target where it is, without completing it; returns how many.</summary>
    public static int Kill(object target) => TweenSystem.For(Engine.Require()).Kill(target);

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>-1 for without end; a tween of no length plays once.</summary>
    public Tween SetLoops(int loops)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Runs once, when the tween reaches its end (never when killed).</summary>
    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Runs once, when the tween is killed before its end.</summary>
    public Tween OnKill(Action? callback)
    {
        onKill = callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops where it is; the completion does not run.</summary>
    public void Kill()
    {
        if (IsKilled || IsComplete)
        {
            return;
        }

        IsKilled = true;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Goto(Delay + TotalLength());

    internal void Advance(float dt) => Goto(Elapsed + dt);

    /// <summary>Brings the tween to a time since its start, delay included.</summary>
    internal void Goto(float time)
    {
        Elapsed = time;
        if (IsKilled || IsComplete || time < Delay)
        {
            return;
        }

        if (!started)
        {
            started = true;
            sample = begin?.Invoke();
        }

        float local = time - Delay;
        float length = TotalLength();
        if (Loops != 1 && length > 0f)
        {
            int finished = (int)MathF.Floor(local / length);
            if (Loops < 0 || finished < Loops)
            {
                Step(local - (finished * length));
                return;
            }

            local = length;
        }

        if (Step(local))
        {
            IsComplete = true;
            onComplete?.Invoke();
        }
    }

    internal virtual float TotalLength() => Duration;

    /// <summary>Applies the state at a time after the delay; true once at the end.</summary>
    internal virtual bool Step(float time)
    {
        float t = Duration <= 0f ? 1f : Math.Min(1f, time / Duration);
        sample?.Invoke(Easing.Evaluate(Ease, t));
        return t >= 1f;
    }

    internal void MarkKilledBy(object target)
    {
        if (Equals(Target, target))
        {
            Kill();
        }
    }

    private static T Add<T>(T tween)
        where T : Tween
    {
        TweenSystem.For(Engine.Require()).Add(tween);
        return tween;
    }
}
