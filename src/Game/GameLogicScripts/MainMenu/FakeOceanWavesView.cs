using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.MainMenu;

/// <summary>Rocks a decor object of the menu scene up and down between two heights, like a swell, cycle after cycle.</summary>
public sealed class FakeOceanWavesView : Component
{
    private Vector3 origin;

    /// <summary>Maps the part of the cycle gone (0 to 1) to the way from the start height to the end height.</summary>
    public AnimationCurve Curve { get; set; } = new();

    /// <summary>Seconds of one cycle.</summary>
    public float MoveTime { get; set; } = 1f;

    public float StartHeight { get; set; }

    public float EndHeight { get; set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Places the object for the time reached, then moves the time on by the frame.</summary>
    public void Step(float dt)
    {
        float part = MoveTime > 0f ? Elapsed / MoveTime : 0f;
        float height = StartHeight + ((EndHeight - StartHeight) * Math.Clamp(Curve.Evaluate(part), 0f, 1f));
        Transform.LocalPosition = new Vector3(origin.X, origin.Y + height, origin.Z);
        Elapsed += dt;
        if (Elapsed > MoveTime)
        {
            Elapsed -= MoveTime;
        }
    }

    protected override void Awake() => origin = Transform.LocalPosition;

    protected override void Update() => Step(Time.DeltaTime);
}
