/*
 * Moves the swimming player by the input and the camera's pitch at 0.7 of the computed velocity,
 * and counts the distance towards the stroke sounds.
 */
using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>At the surface: no gravity; a clear look up or down takes the player along.</summary>
public sealed class SwimmingMovementState : PlayerMovementState
{
    public const float SpeedFactor = 0.7f;
    public const float VerticalThreshold = 0.3f;
    public const float StrokeSoundDistance = 9f;

    public SwimmingMovementState(PlayerMovementContext context)
        : base(context)
    {
    }

    public override void MoveStep(float dt)
    {
        if (Context.Input == Vector3.Zero)
        {
            return;
        }

        float fy = Context.CameraForwardY();
        // A look within 0.3 of level keeps the player's height; with a fy of 0.5 the input gets Y
        // 0.5.
        bool vertical = MathF.Abs(fy) > VerticalThreshold;
        Context.Input = Context.Input with { Y = vertical ? fy : 0f };
        Vector3 velocity = Context.ComputeVelocity();
        Context.Move(new Vector3(velocity.X * SpeedFactor, vertical ? velocity.Y * SpeedFactor : 0f, velocity.Z * SpeedFactor) * dt);
        // The counted distance leaves out SpeedFactor: 9 units counted are 6.3 asked of Move.
        CountSteps(velocity.Length() * dt, StrokeSoundDistance, PlayerSoundType.Swim);
    }
}
