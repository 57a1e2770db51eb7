/*
 * Keeps the list of tweens of one engine and moves them forward each frame. Tween's factory
 * methods register through For and Add; Update first drops finished, killed, sequenced and
 * orphaned tweens, then advances the rest. Ended tweens therefore stay listed until the next
 * Update, which is why Kill and ActiveCount check the flags themselves.
 */
namespace Driftisle.Platform;

/// <summary>Advances the running tweens once per frame, in the update after the components'.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly List<Tween> tweens = new();

    public TweenSystem(Engine engine) => this.engine = engine;

    public override int Order => -10;

    /// <summary>Tweens that have not yet ended or been killed, outside sequences.</summary>
    public int ActiveCount => tweens.Count(t => !t.IsComplete && !t.IsKilled && !t.InSequence);

    public static TweenSystem For(Engine engine) => engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem(engine));

    public void Add(Tween tween) => tweens.Add(tween);

    public void PauseAll()
    {
        foreach (Tween t in tweens)
        {
            t.Pause();
        }
    }

    public void PlayAll()
    {
        foreach (Tween t in tweens)
        {
            t.Play();
        }
    }

    public int Kill(object target)
    {
        int count = 0;
        foreach (Tween t in tweens)
        {
            if (t.IsKilled || t.IsComplete)
            {
                continue;
            }

            if (Equals(t.Target, target))
            {
                t.Kill();
                count++;
            }
            else if (t is TweenSequence sequence)
            {
                // The sequence itself plays on; only its inner tweens with this target are killed.
                sequence.KillInside(target);
            }
        }

        return count;
    }

    public override void Update(float dt)
    {
        // A sequence drives its inner tweens through Goto, so advancing them here too would
        // disturb their time. Tweens with a destroyed target are dropped without Kill, so their
        // onKill does not run.
        tweens.RemoveAll(t => t.IsComplete || t.IsKilled || t.InSequence || IsGone(t.Target));
        // Callbacks may add tweens during the loop; the copy keeps enumeration valid, and new ones
        // first advance next frame.
        foreach (Tween t in tweens.ToArray())
        {
            if (t.IsPaused)
            {
                continue;
            }

            try
            {
                t.Advance(t.IsUnscaled ? engine.Time.UnscaledDeltaTime : dt);
            }
            catch (Exception e)
            {
                // Killing it gets it removed at the next Update instead of throwing every frame.
                t.Kill();
                Debug.LogException(e);
            }
        }
    }

    private static bool IsGone(object? target) => target switch
    {
        Transform tr => tr.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };
}
