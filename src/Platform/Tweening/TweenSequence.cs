namespace Driftisle.Platform;

/// <summary>Tweens, pauses and callbacks laid out on one timeline: appended ones follow each other, joined ones run together.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> items = new();
    private float lastStart;

    internal TweenSequence()
        : base(0f, null)
    {
    }

    public IReadOnlyList<Tween> Tweens => items.Select(i => i.Tween).ToList();

    /// <summary>Starts the tween when everything before it has ended.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts the tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback)
    {
        var call = new Tween(0f, null);
        call.OnComplete(callback);
        return Insert(Duration, call);
    }

    internal override bool Step(float time)
    {
        foreach ((float start, Tween tween) in items.ToArray())
        {
            if (time >= start)
            {
                tween.Goto(time - start);
            }
        }

        return time >= Duration;
    }

    internal void KillInside(object target)
    {
        foreach ((_, Tween tween) in items)
        {
            tween.MarkKilledBy(target);
            if (tween is TweenSequence nested)
            {
                nested.KillInside(target);
            }
        }
    }

    private TweenSequence Insert(float start, Tween tween)
    {
        tween.InSequence = true;
        lastStart = start;
        items.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Delay + tween.TotalLength());
        return this;
    }
}
