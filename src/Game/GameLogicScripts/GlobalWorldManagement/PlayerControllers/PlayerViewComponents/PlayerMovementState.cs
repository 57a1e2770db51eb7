using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>One way of moving: turns the body by the pending yaw, then takes its own move step.</summary>
public abstract class PlayerMovementState
{
    // Fixed easing of the turn, not the player's sensitivity.
    private const float YawEasing = 25f;

    protected PlayerMovementState(PlayerMovementContext context)
    {
        Context = context;
    }

    protected PlayerMovementContext Context { get; }

    /// <summary>Distance moved since the last step sound.</summary>
    protected float StepDistance { get; set; }

    public void Tick(float dt)
    {
        float pending = Context.PendingYaw;
        float step = MathHelper.WrapAngle(pending) * Math.Clamp(YawEasing * dt, 0f, 1f);
        Context.PendingYaw = pending - step;
        var euler = Context.Body.LocalEulerAngles;
        Context.Body.LocalEulerAngles = euler with { Y = euler.Y + step };
        MoveStep(dt);
    }

    public virtual void Enter()
    {
    }

    public virtual void Leave()
    {
    }

    public virtual void Jump()
    {
    }

    public virtual void AddYaw(float degrees) => Context.PendingYaw += degrees;

    public virtual void MoveStep(float dt)
    {
    }

    /// <summary>Adds the distance; each time it passes the threshold the sound plays once.</summary>
    protected void CountSteps(float distance, float threshold, PlayerSoundType sound)
    {
        StepDistance += distance;
        if (StepDistance > threshold)
        {
            StepDistance -= threshold;
            Context.Player?.SoundComponent?.PlaySound(sound);
        }
    }
}
