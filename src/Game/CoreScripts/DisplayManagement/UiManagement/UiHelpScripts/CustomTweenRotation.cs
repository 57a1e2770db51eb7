using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Turns its object's local Euler angles from <see cref="From"/> to <see cref="To"/>, leaving the ignored axes alone.</summary>
public sealed class CustomTweenRotation : Component
{
    private Tween? running;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Duration { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.Linear;

    public bool ignoreX { get; set; }

    public bool ignoreY { get; set; }

    public bool ignoreZ { get; set; }

    /// <summary>Plays from the start; a running play is stopped where it is.</summary>
    public Tween Play()
    {
        running?.Kill();
        running = Tween.To(() => 0f, f => OnUpdate(f, false), 1f, Duration).SetEase(Ease).SetTarget(this).OnComplete(() => OnUpdate(1f, true));
        return running;
    }

    /// <summary>Samples the eased factor, clamped to 0..1 for angles.</summary>
    public void OnUpdate(float factor, bool finished)
    {
        float f = Math.Clamp(factor, 0f, 1f);
        Vector3 current = Transform.LocalEulerAngles;
        Vector3 value = Vector3.Lerp(From, To, f);
        Transform.LocalEulerAngles = new Vector3(ignoreX ? current.X : value.X, ignoreY ? current.Y : value.Y, ignoreZ ? current.Z : value.Z);
    }
}
