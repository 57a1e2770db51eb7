using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A camera's cone and sweep from its template, and its running angles; nothing of it is saved.</summary>
public sealed class SecurityCameraDataComponent : EntityDataComponent
{
    /// <summary>Full width of the view cone, degrees.</summary>
    public float ViewAngle { get; set; } = 60f;

    public float FromPatrolAngle { get; set; } = -45f;

    public float ToPatrolAngle { get; set; } = 45f;

    public float PatrolRotationSpeed { get; set; } = 15f;

    public float FollowRotationSpeed { get; set; } = 75f;

    public SecurityCameraState CurrentState { get; set; }

    public float CaptureTargetTimer { get; set; }

    public Vector3 CameraForward { get; set; } = Vector3.UnitZ;

    public SecurityAim Aim { get; } = new();
}
