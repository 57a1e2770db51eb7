using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;

/// <summary>Turns its object about its own position: the y speed about the world x axis, then the x speed about the
/// world y axis, then the z speed about the world z axis, degrees per second.</summary>
public sealed class ParticleSystemRotator : Component
{
    public float XSpeed { get; set; }

    public float YSpeed { get; set; }

    public float ZSpeed { get; set; }

    protected override void Update()
    {
        float dt = GameObject.Engine.Time.DeltaTime;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ZSpeed * dt * MathUtil.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, XSpeed * dt * MathUtil.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, YSpeed * dt * MathUtil.Deg2Rad);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
