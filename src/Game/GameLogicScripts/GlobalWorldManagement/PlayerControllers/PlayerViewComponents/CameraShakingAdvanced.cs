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

    public Camera? _cameraToShake { get; set; }

    /// <summary>Vertical offset over normalised time 0..1.</summary>
    public AnimationCurve _shakeCurve { get; set; } = new();

    /// <summary>Length of one shake in curve time.</summary>
    public float _shakeTime { get; set; } = 1f;

    /// <summary>Curve time per second.</summary>
    public float _shakeSpeed { get; set; } = 1f;

    public bool _isShaking { get; set; }

    public bool _looped { get; set; }

    public Vector3 RestPosition => restPosition;

    public float ShakeTimeElapsed => time;

    public void Init()
    {
        if (_cameraToShake == null)
        {
            Debug.LogWarning("Shaking Camera wasnt defined!");
            return;
        }

        restPosition = _cameraToShake.Transform.LocalPosition;
    }

    /// <summary>The frame time of the engine drives the shake; the given one is not used.</summary>
    public void Tick(float dt)
    {
        if (_cameraToShake == null || !_isShaking)
        {
            return;
        }

        if (time < _shakeTime)
        {
            time += GameObject.Engine.Time.DeltaTime * _shakeSpeed;
            float offset = _shakeCurve.Evaluate(_shakeTime > 0f ? time / _shakeTime : 1f);
            _cameraToShake.Transform.LocalPosition = new Vector3(restPosition.X, restPosition.Y + offset, restPosition.Z);
            return;
        }

        if (!_looped)
        {
            _isShaking = false;
        }

        time = 0f;
    }
}
