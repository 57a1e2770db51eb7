using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// Moves its camera up and down along a curve of normalised time while shaking; a shake that is not looped ends at
/// the curve's end and leaves the camera at its last offset.
/// </summary>
public sealed class CameraShakingAdvanced : Component
{
    private Vector3 restPosition;
    private float time;

    public Camera? CameraToShake { get; set; }

    /// <summary>Vertical offset over normalised time 0..1.</summary>
    public AnimationCurve ShakeCurve { get; set; } = new();

    /// <summary>Length of one shake in curve time.</summary>
    public float ShakeTime { get; set; } = 1f;

    /// <summary>Curve time per second.</summary>
    public float ShakeSpeed { get; set; } = 1f;

    public bool IsShaking { get; set; }

    public bool Looped { get; set; }

    public Vector3 RestPosition => restPosition;

    public float ShakeTimeElapsed => time;

    public void Init()
    {
        if (CameraToShake == null)
        {
            Debug.LogWarning("Shaking Camera wasnt defined!");
            return;
        }

        restPosition = CameraToShake.Transform.LocalPosition;
    }

    /// <summary>The frame time of the engine drives the shake; the given one is not used.</summary>
    public void Tick(float dt)
    {
        if (CameraToShake == null || !IsShaking)
        {
            return;
        }

        if (time < ShakeTime)
        {
            time += GameObject.Engine.Time.DeltaTime * ShakeSpeed;
            float offset = ShakeCurve.Evaluate(ShakeTime > 0f ? time / ShakeTime : 1f);
            CameraToShake.Transform.LocalPosition = new Vector3(restPosition.X, restPosition.Y + offset, restPosition.Z);
            return;
        }

        if (!Looped)
        {
            IsShaking = false;
        }

        time = 0f;
    }
}
