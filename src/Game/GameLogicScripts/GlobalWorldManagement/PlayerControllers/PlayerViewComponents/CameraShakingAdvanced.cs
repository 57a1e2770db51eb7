using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Shakes its camera by a decaying offset; nothing shakes it until weapons do.</summary>
public sealed class CameraShakingAdvanced : Component
{
    private Vector3 restPosition;
    private float strength;

    /// <summary>How fast a shake dies down, per second.</summary>
    public float Damping { get; set; } = 4f;

    public void Init() => restPosition = Transform.LocalPosition;

    public void Shake(float amount) => strength = MathF.Max(strength, amount);

    public void Tick(float dt)
    {
        if (strength <= 0f)
        {
            return;
        }

        strength = MathF.Max(0f, strength - (Damping * dt * strength) - (0.01f * dt));
        var jitter = new Vector3((Random.Shared.NextSingle() - 0.5f) * strength, (Random.Shared.NextSingle() - 0.5f) * strength, 0f);
        Transform.LocalPosition = restPosition + jitter;
    }
}
