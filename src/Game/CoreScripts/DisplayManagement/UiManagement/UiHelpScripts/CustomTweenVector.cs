using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Plays a vector of its object's transform from <see cref="From"/> to <see cref="To"/>, leaving the ignored axes alone.</summary>
public abstract class CustomTweenVector : Component
{
    private Tween? running;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Duration { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.Linear;

    public bool IgnoreX { get; set; }

    public bool IgnoreY { get; set; }

    public bool IgnoreZ { get; set; }

    /// <summary>Plays from the start; a running play is stopped where it is.</summary>
    public Tween Play()
    {
        running?.Kill();
        running = Tween.To(() => 0f, f => OnUpdate(f, false), 1f, Duration).SetEase(Ease).SetTarget(this).OnComplete(() => OnUpdate(1f, true));
        return running;
    }

    /// <summary>Applies the eased factor to the transform.</summary>
    public abstract void OnUpdate(float factor, bool finished);

    /// <summary>The value on the played axes, the current one on the ignored axes.</summary>
    protected Vector3 Masked(Vector3 current, Vector3 value) =>
        new(IgnoreX ? current.X : value.X, IgnoreY ? current.Y : value.Y, IgnoreZ ? current.Z : value.Z);
}
