using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Moves its object's local position from <see cref="From"/> to <see cref="To"/>, leaving the ignored axes alone.</summary>
public sealed class CustomTweenPosition : Component
{
    private Tween? running;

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

    /// <summary>Samples the eased factor; not clamped, so overshooting curves overshoot.</summary>
    public void OnUpdate(float factor, bool finished)
    {
        Vector3 current = Transform.LocalPosition;
        Vector3 value = (From * (1f - factor)) + (To * factor);
        Transform.LocalPosition = new Vector3(ignoreX ? current.X : value.X, ignoreY ? current.Y : value.Y, ignoreZ ? current.Z : value.Z);
    }
}
