using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Trigger parameters and states over procedural clips that move the object's own transform relative to its rest
/// pose. A set trigger stays pending until a state that it enters is reached at the next animation step (or it is
/// reset); triggers no state answers stay pending, as they would with any animator.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> pendingTriggers = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private bool restTaken;

    public List<AnimatorState> States { get; set; } = new();

    public string DefaultState { get; set; } = "Idle";

    public string CurrentStateName => current?.Name ?? string.Empty;

    /// <summary>The local pose the clips move the object around; taken from the transform at the first step, and moved by
    /// whoever poses the object as a whole (a weapon raised to aim) while its clips keep playing.</summary>
    public Vector3 RestLocalPosition
    {
        get
        {
            TakeRest();
            return restPosition;
        }

        set
        {
            TakeRest();
            restPosition = value;
        }
    }

    public Quaternion RestLocalRotation
    {
        get
        {
            TakeRest();
            return restRotation;
        }

        set
        {
            TakeRest();
            restRotation = value;
        }
    }

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    public void SetTrigger(string name) => pendingTriggers.Add(name);

    public void ResetTrigger(string name) => pendingTriggers.Remove(name);

    public bool IsTriggerSet(string name) => pendingTriggers.Contains(name);

    public AnimatorState? FindState(string name)
    {
        // A loop, not a predicate: this runs for every animator every frame, and a lambda over a local is a closure each call.
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return States[i];
            }
        }

        return null;
    }

    /// <summary>How far the current state has run, 1 at its end (and beyond for a state held past it).</summary>
    public float NormalizedTime => current is { Duration: > 0f } ? StateTime / current.Duration : 1f;

    /// <summary>Enters the state at once, at a fraction of its length; an unknown name changes nothing.</summary>
    public void Play(string name, float normalizedTime = 0f)
    {
        if (FindState(name) is not { } state)
        {
            return;
        }

        TakeRest();
        current = state;
        StateTime = Math.Max(0f, normalizedTime) * state.Duration;
    }

    internal void Advance(float dt)
    {
        TakeRest();
        AnimatorState? triggered = pendingTriggers.Count == 0 ? null : TriggeredState();
        if (triggered != null)
        {
            pendingTriggers.Remove(triggered.TriggerName);
            Enter(triggered);
        }
        else if (current == null && FindState(DefaultState) is { } idle)
        {
            Enter(idle);
        }
        else
        {
            StateTime += dt;
        }

        if (current == null)
        {
            return;
        }

        if (!current.Loop && StateTime >= current.Duration)
        {
            AnimatorState? next = FindState(string.IsNullOrEmpty(current.Next) ? DefaultState : current.Next);
            if (next != null && next != current)
            {
                Enter(next);
            }
        }

        Sample(current, current.Loop && current.Duration > 0f ? StateTime % current.Duration : StateTime);
    }

    protected internal override void OnEnable() => AnimationSystem.For(GameObject.Engine).Add(this);

    protected internal override void OnDisable() => AnimationSystem.For(GameObject.Engine).Remove(this);

    private AnimatorState? TriggeredState()
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (pendingTriggers.Contains(States[i].TriggerName))
            {
                return States[i];
            }
        }

        return null;
    }

    private void TakeRest()
    {
        if (restTaken)
        {
            return;
        }

        restTaken = true;
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        StateTime = 0f;
    }

    private void Sample(AnimatorState state, float time)
    {
        List<AnimatorKey> keys = state.Keys;
        if (keys.Count == 0)
        {
            // A state without a clip holds the rest pose.
            Transform.LocalPosition = restPosition;
            Transform.LocalRotation = restRotation;
            return;
        }

        AnimatorKey a = keys[^1];
        AnimatorKey b = keys[^1];
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i].Time >= time)
            {
                b = keys[i];
                a = i > 0 ? keys[i - 1] : keys[i];
                break;
            }
        }

        float span = b.Time - a.Time;
        float f = span <= 0f ? 1f : Math.Clamp((time - a.Time) / span, 0f, 1f);
        Transform.LocalPosition = restPosition + Vector3.Lerp(a.Position, b.Position, f);
        Transform.LocalRotation = restRotation * MathUtil.FromEuler(Vector3.Lerp(a.Rotation, b.Rotation, f));
    }
}
