/*
 * Defines how a weapon in hand moves between its activities. Drawing goes from initial through
 * show to idle; idle leaves for reload or aim-in; aim-in leads to aiming, then aim-out and idle
 * again. Timed states move on by themselves after their duration, while idle and aiming wait for
 * commands. Stop interrupts the activity and, outside idle, switches to idle, whereas Teardown
 * only undoes visible changes and leaves the current state to its caller.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>
/// A pass-through: entering it lands in ShowState within the same call, which gives SetItem a fixed
/// starting point.
/// </summary>
internal sealed class FireWeaponInitialState : FireWeaponControllerState
{
    public FireWeaponInitialState(FireWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.SwitchState(Controller.ShowState);
}

/// <summary>A state that leaves for another after its duration.</summary>
internal abstract class TimedFireWeaponState : FireWeaponControllerState
{
    private float elapsed;

    protected TimedFireWeaponState(FireWeaponController controller, float duration)
        : base(controller) => Duration = duration;

    public float Duration { get; }

    public override void Enter()
    {
        // The state object is reused, so time left from an earlier entry has to be cleared before
        // Begin.
        elapsed = 0f;
        Begin();
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        // With a duration of 0.3 and ticks of 0.2, the state finishes on the second tick at 0.4;
        // the surplus 0.1 is not passed on to the next state.
        if (elapsed >= Duration)
        {
            Finish();
        }
    }

    protected abstract void Begin();

    protected abstract void Finish();
}

/// <summary>
/// Release, reload and aim commands fall to the empty inherited methods here, so they are dropped
/// during the 0.3 seconds of drawing.
/// </summary>
internal sealed class FireWeaponShowState : TimedFireWeaponState
{
    public FireWeaponShowState(FireWeaponController controller)
        : base(controller, 0.3f)
    {
    }

    public override void Stop() => Controller.SwitchState(Controller.IdleState);

    protected override void Begin()
    {
        Controller.PlayHands(FireWeaponHandsAnimationType.Show);
        // The view settles in 0.15 seconds, half the drawing time; without a template 50 is used.
        Controller.TweenFieldOfView(Controller.Template?.DefaultFieldOfView ?? 50f, 0.15f);
    }

    protected override void Finish() => Controller.SwitchState(Controller.IdleState);
}

internal sealed class FireWeaponIdleState : FireWeaponControllerState
{
    /// <summary>
    /// Set by a press that started a shot; tells Tick that the attack clip has to give way to idle
    /// once the trigger settles.
    /// </summary>
    private bool firingAnimation;

    public FireWeaponIdleState(FireWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.PlayHands(FireWeaponHandsAnimationType.Idle);

    public override void Tick(float dt)
    {
        FireWeaponTriggerModel model = Controller.TriggerModel;
        model.SyncView();
        Controller.RecoverRecoil(dt);
        // Only ready and empty count as settled, so the attack clip is not cut while the trigger
        // is shooting or in its after-shot state.
        if (firingAnimation && (model.CurrentTriggerState == model.ReadyState || model.CurrentTriggerState == model.EmptyState))
        {
            firingAnimation = false;
            Controller.PlayHands(FireWeaponHandsAnimationType.Idle);
        }
    }

    public override void AttackPressed()
    {
        FireWeaponTriggerModel model = Controller.TriggerModel;
        // The press may switch the trigger state, so the state before it is kept. Comparing both
        // shows whether this press began a shot; a press made while already shooting does not
        // restart the clip.
        TriggerState before = model.CurrentTriggerState;
        // Set before the press is passed on, so the state handling it already finds the trigger
        // held.
        model.TriggerHeld = true;
        before.TriggerPressed();
        if (before != model.ShootingState && model.CurrentTriggerState == model.ShootingState)
        {
            Controller.PlayHands(FireWeaponHandsAnimationType.Attack);
            firingAnimation = true;
        }
        else
        {
            firingAnimation = false;
        }
    }

    public override void AttackReleased()
    {
        if (firingAnimation)
        {
            Controller.PlayHands(FireWeaponHandsAnimationType.Idle);
        }

        // Only drops the held flag; the trigger state is not switched here, so a shot under way is
        // not cut off.
        Controller.TriggerModel.TriggerHeld = false;
    }

    public override void ReloadPressed()
    {
        // With no carried ammunition or an exactly full magazine the weapon simply stays idle.
        if (Controller.CanReload())
        {
            Controller.SwitchState(Controller.ReloadState);
        }
    }

    public override void AimOn()
    {
        // This check also guarantees a template, which the aim-in state relies on when it reads
        // the aim data.
        if (Controller.IsAimable)
        {
            Controller.SwitchState(Controller.AimInState);
        }
    }

    public override void Stop() => Controller.TriggerModel.Stop();
}

internal sealed class FireWeaponReloadState : TimedFireWeaponState
{
    public const float ReloadTime = 3f;

    public FireWeaponReloadState(FireWeaponController controller)
        : base(controller, ReloadTime)
    {
    }

    public override void Stop()
    {
        // Cancels the reload sound. No rounds have moved yet, so an interrupted reload costs no
        // ammunition.
        Controller.TriggerModel.Stop();
        Controller.SwitchState(Controller.IdleState);
    }

    protected override void Begin()
    {
        Controller.TriggerModel.StartReload();
        Controller.PlayHands(FireWeaponHandsAnimationType.Reload);
    }

    protected override void Finish()
    {
        // Rounds move at the end of the 3 seconds, and the carried amount is counted now, so a
        // change in the inventory during the reload is taken into account.
        Controller.ReloadFromInventory();
        Controller.SwitchState(Controller.IdleState);
    }
}

/// <summary>Aim-in and aim-out share the hands' way back on teardown and stop.</summary>
internal abstract class FireWeaponAimTransitionState : TimedFireWeaponState
{
    protected FireWeaponAimTransitionState(FireWeaponController controller)
        : base(controller, 0.2f)
    {
    }

    /// <summary>
    /// Switches no state because the controller's Release calls it and then sets idle itself; Stop
    /// adds the switch.
    /// </summary>
    public override void Teardown()
    {
        Controller.ResetFieldOfView();
        Controller.PutHandsBack();
    }

    public override void Stop()
    {
        // The hands jump back at once instead of easing over the 0.2 seconds of the transition.
        Teardown();
        Controller.TriggerModel.Stop();
        Controller.SwitchState(Controller.IdleState);
    }
}

internal sealed class FireWeaponAimInState : FireWeaponAimTransitionState
{
    public FireWeaponAimInState(FireWeaponController controller)
        : base(controller)
    {
    }

    protected override void Begin()
    {
        // The template cannot be null here as long as this state is entered only through idle's
        // IsAimable check.
        var aim = Controller.Template!.ManualAimData;
        // View and hands move over the state's own duration, so the pose is due when aiming takes
        // over.
        Controller.TweenFieldOfView(aim.AimFieldOfView, Duration);
        Controller.TweenHands(aim.Position, aim.Rotation, Duration);
        Controller.PlayHands(FireWeaponHandsAnimationType.Aim);
    }

    protected override void Finish() => Controller.SwitchState(Controller.AimingState);
}

internal sealed class FireWeaponAimOutState : FireWeaponAimTransitionState
{
    public FireWeaponAimOutState(FireWeaponController controller)
        : base(controller)
    {
    }

    /// <summary>
    /// AimLeave has already restored HUD and sensitivity by now; what remains is easing the view
    /// and the hands to their starting pose.
    /// </summary>
    protected override void Begin()
    {
        Controller.TweenFieldOfView(Controller.Template?.DefaultFieldOfView ?? 50f, Duration);
        if (Controller.HandsView is { } view)
        {
            Controller.TweenHands(view.InitialLocalPosition, view.InitialLocalEulerAngles, Duration);
        }

        Controller.PlayHands(FireWeaponHandsAnimationType.Idle);
    }

    protected override void Finish() => Controller.SwitchState(Controller.IdleState);
}

/// <summary>
/// Has no reload override, so a reload command does nothing until the weapon is lowered.
/// </summary>
internal sealed class FireWeaponAimingState : FireWeaponControllerState
{
    public FireWeaponAimingState(FireWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter() => Controller.AimEnter();

    public override void Tick(float dt) => Controller.RecoverRecoil(dt);

    public override void AttackPressed()
    {
        Controller.TriggerModel.TriggerHeld = true;
        Controller.TriggerModel.CurrentTriggerState.TriggerPressed();
    }

    public override void AttackReleased() => Controller.TriggerModel.TriggerHeld = false;

    public override void AimOff()
    {
        // HUD, sensitivity and mesh change back immediately, before the aim-out state eases the
        // rest.
        Controller.AimLeave();
        Controller.SwitchState(Controller.AimOutState);
    }

    public override void Teardown()
    {
        // Needed here as well as in AimOff: putting the weapon away while aiming would otherwise
        // leave the lowered sensitivity in force.
        Controller.AimLeave();
        Controller.ResetFieldOfView();
        Controller.PutHandsBack();
    }

    public override void Stop()
    {
        Teardown();
        Controller.TriggerModel.Stop();
        Controller.SwitchState(Controller.IdleState);
    }
}
