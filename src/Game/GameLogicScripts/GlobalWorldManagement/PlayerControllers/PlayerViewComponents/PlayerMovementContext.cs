using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>What the movement states share: the body, the controller, the input and the pending turn.</summary>
public sealed class PlayerMovementContext
{
    public const float DefaultWalkSpeed = 4f;

    public PlayerMovementContext(PlayerViewMovementComponent movement, Transform body, Transform? cameraRotationRoot, CharacterController? controller, PlayerViewController? player)
    {
        Movement = movement;
        Body = body;
        CameraRotationRoot = cameraRotationRoot;
        Controller = controller;
        Player = player;
    }

    public PlayerViewMovementComponent Movement { get; }

    /// <summary>Turned by the yaw.</summary>
    public Transform Body { get; }

    /// <summary>Carries the pitch; where it looks decides diving and rising.</summary>
    public Transform? CameraRotationRoot { get; }

    public CharacterController? Controller { get; }

    public PlayerViewController? Player { get; }

    /// <summary>x sideways, z forward (each -1..1); y is written by the swimming and underwater states.</summary>
    public Vector3 Input { get; set; }

    /// <summary>Metres per second; negative while falling.</summary>
    public float VerticalSpeed { get; set; }

    /// <summary>Degrees still to turn the body by.</summary>
    public float PendingYaw { get; set; }

    public float WalkSpeed { get; set; } = DefaultWalkSpeed;

    /// <summary>Keeps ground contact while standing still.</summary>
    public Vector3 IdleMove { get; set; } = new(0f, -0.001f, 0f);

    public bool IsGrounded => Controller?.IsGrounded == true;

    public void Move(Vector3 motion) => Controller?.Move(motion);

    /// <summary>The input turned with the body, at up to twice the walk speed when going forward.</summary>
    public Vector3 ComputeVelocity()
    {
        Vector3 direction = Body.TransformDirection(Input);
        float length = direction.Length();
        if (length < 1e-6f)
        {
            return Vector3.Zero;
        }

        float top = Input.Z > 0f ? WalkSpeed + (Input.Z * WalkSpeed) : WalkSpeed;
        float speed = top * Math.Clamp(length, 0f, 1f);
        return direction / length * speed;
    }

    /// <summary>The y of the camera root's forward; 0 without a camera root.</summary>
    public float CameraForwardY() => CameraRotationRoot == null ? 0f : Vector3.Normalize(CameraRotationRoot.Forward).Y;
}
