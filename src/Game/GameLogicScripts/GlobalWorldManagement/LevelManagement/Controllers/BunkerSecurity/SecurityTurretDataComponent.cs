/*
 * Holds a ceiling turret's settings beside the values that SecurityTurretLogicComponent changes as
 * it runs: the cooldown, the attack flag and the aim.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A ceiling turret's camera, rate, damage and turn speed, and its running aim.</summary>
public sealed class SecurityTurretDataComponent : EntityDataComponent
{
    public SecurityCameraLogicComponent? SecurityCameraLogicComponent { get; set; }

    /// <summary>Seconds between shots.</summary>
    public float AttackSpeed { get; set; } = 1f;

    public float AttackDamage { get; set; } = 10f;

    public float RotationSpeed { get; set; } = 150f;

    /// <summary>
    /// Seconds left before the next shot is allowed; set to AttackSpeed by a shot and counted down
    /// while the turret ticks.
    /// </summary>
    public float AttackCooldown { get; set; }

    public bool AttackTarget { get; set; }

    public Vector3 TurretForward { get; set; } = Vector3.UnitZ;

    public SecurityAim Aim { get; } = new();
}
