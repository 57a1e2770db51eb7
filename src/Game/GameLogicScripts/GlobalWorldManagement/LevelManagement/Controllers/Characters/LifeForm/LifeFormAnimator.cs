using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>
/// A creature's animation by transform: the triggers "Idle", "Walk", "Run", "Attack" and "Death" pick a pose cycle
/// (legs swinging at a pace that follows the "Speed" value, the head lowered to graze, a lunge, the body fallen on its
/// side), played on the model's parts relative to their rest poses.
/// </summary>
public sealed class LifeFormAnimator : Component
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Death = "Death";

    private const float AttackSeconds = 0.4f;
    private const float DeathSeconds = 0.6f;
    private const float GrazePeriod = 6f;

    private readonly Dictionary<Transform, Quaternion> rest = new();
    private Transform?[] legs = [];
    private Vector3 rootRest;
    private Quaternion rootRestRotation = Quaternion.Identity;
    private float bodyRestHeight;
    private float phase;
    private float time;
    private bool restTaken;

    public Transform? Body { get; set; }

    public Transform? Head { get; set; }

    public Transform? LegFrontLeft { get; set; }

    public Transform? LegFrontRight { get; set; }

    public Transform? LegBackLeft { get; set; }

    public Transform? LegBackRight { get; set; }

    /// <summary>Degrees a leg swings each way at a walk; a run swings half as far again.</summary>
    public float LegSwing { get; set; } = 28f;

    /// <summary>Steps a second for each metre a second of speed.</summary>
    public float StepsPerMetre { get; set; } = 1.1f;

    public float Playback { get; set; } = 1f;

    /// <summary>Half the body's width: how high the body's middle rests once it lies on its side.</summary>
    public float LyingHeight { get; set; } = 0.2f;

    public string State { get; private set; } = Idle;

    /// <summary>The squared horizontal speed, as the creature reports it.</summary>
    public float Speed { get; set; }

    public void SetTrigger(string trigger)
    {
        if (trigger is not (Idle or Walk or Run or Attack or Death) || (State == Death && trigger != Idle))
        {
            return;
        }

        State = trigger;
        time = 0f;
    }

    /// <summary>A state left by its trigger's reset falls back to standing.</summary>
    public void ResetTrigger(string trigger)
    {
        if (State == trigger && trigger != Death && trigger != Idle)
        {
            State = Idle;
            time = 0f;
        }
    }

    /// <summary>Back on its feet, as a creature taken from the pool.</summary>
    public void Revive()
    {
        State = Idle;
        time = 0f;
        ApplyRoot(0f);
    }

    /// <summary>Advanced by the creature's own tick, so a pooled creature costs nothing.</summary>
    public void Tick(float deltaTime)
    {
        TakeRest();
        float dt = deltaTime * Playback;
        time += dt;
        float pace = MathF.Sqrt(MathF.Max(Speed, 0f));
        float swing = 0f;
        if (State is Walk or Run || pace > 0.2f)
        {
            phase += dt * MathF.Max(pace, State == Run ? 5f : 1.2f) * StepsPerMetre * MathF.Tau * 0.5f;
            swing = LegSwing * (State == Run ? 1.5f : 1f);
        }

        float s = MathF.Sin(phase) * swing;
        Pose(LegFrontLeft, s, 0f);
        Pose(LegBackRight, s, 0f);
        Pose(LegFrontRight, -s, 0f);
        Pose(LegBackLeft, -s, 0f);
        Pose(Head, HeadPitch(), 0f);
        Pose(Body, State == Run ? MathF.Sin(phase * 2f) * 3f : 0f, 0f);
        ApplyRoot(State == Death ? Math.Clamp(time / DeathSeconds, 0f, 1f) : 0f);
    }

    private float HeadPitch()
    {
        switch (State)
        {
            case Attack:
                return time < AttackSeconds ? -25f * MathF.Sin(MathF.PI * time / AttackSeconds) : 0f;
            case Idle:
                // Grazing: the head goes down to the grass for part of each cycle.
                float cycle = time % GrazePeriod;
                return cycle < 1f ? 40f * cycle : cycle < 4f ? 40f : cycle < 5f ? 40f * (5f - cycle) : 0f;
            case Death:
                return 20f;
            default:
                return 0f;
        }
    }

    private void ApplyRoot(float fallen)
    {
        if (!restTaken)
        {
            return;
        }

        // Falls over on its side about the middle of its body, which comes to rest at the lying height.
        float angle = fallen * MathF.PI / 2f;
        float middle = Body != null ? bodyRestHeight : 0f;
        var pivotShift = new Vector3(middle * MathF.Sin(angle), middle * (1f - MathF.Cos(angle)), 0f);
        Transform.LocalRotation = rootRestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Transform.LocalPosition = rootRest + pivotShift - new Vector3(0f, fallen * MathF.Max(0f, middle - LyingHeight), 0f);
    }

    private void Pose(Transform? part, float pitchDegrees, float rollDegrees)
    {
        if (part == null || !rest.TryGetValue(part, out Quaternion restRotation))
        {
            return;
        }

        part.LocalRotation = restRotation * MathUtil.FromEuler(new Vector3(pitchDegrees, 0f, rollDegrees));
    }

    private void TakeRest()
    {
        if (restTaken)
        {
            return;
        }

        restTaken = true;
        rootRest = Transform.LocalPosition;
        rootRestRotation = Transform.LocalRotation;
        bodyRestHeight = Body?.LocalPosition.Y ?? 0f;
        legs = [LegFrontLeft, LegFrontRight, LegBackLeft, LegBackRight, Head, Body];
        foreach (Transform? part in legs)
        {
            if (part != null)
            {
                rest[part] = part.LocalRotation;
            }
        }
    }
}
