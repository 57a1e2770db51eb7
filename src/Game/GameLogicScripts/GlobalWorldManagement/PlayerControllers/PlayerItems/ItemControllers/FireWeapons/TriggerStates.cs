/*
 * Runs the trigger cycle as states that share one FireWeaponTriggerModel and switch it from one to
 * the next. The initial state picks ready or empty from the magazine. A press in ready starts
 * shooting, whose ticks fire the shot and lead to the after-shot state, which picks empty, another
 * shot or ready. Empty goes back to ready when a reload has left rounds in the magazine.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

internal sealed class InitialTriggerState : TriggerState
{
    public InitialTriggerState(FireWeaponTriggerModel model)
        : base(model)
    {
    }

    public override void Enter() => Model.SwitchTriggerState(Model.Magazine <= 0 ? Model.EmptyState : Model.ReadyState);
}

internal sealed class ReadyTriggerState : TriggerState
{
    public ReadyTriggerState(FireWeaponTriggerModel model)
        : base(model)
    {
    }

    public override void TriggerPressed()
    {
        Model.SwitchTriggerState(Model.ShootingState);
        Model.FireMode?.TriggerStarted();
    }
}

internal sealed class EmptyTriggerState : TriggerState
{
    public EmptyTriggerState(FireWeaponTriggerModel model)
        : base(model)
    {
    }

    public override void TriggerPressed() => Model.FireMode?.EmptyTrigger();

    public override void ReloadFinished()
    {
        // A reload that ends with no rounds leaves the weapon empty.
        if (Model.Magazine > 0)
        {
            Model.SwitchTriggerState(Model.ReadyState);
        }
    }
}

/// <summary>Fires once "shot_event_time" into the cycle and blocks the trigger until "shot_action_time".</summary>
internal sealed class ShootingTriggerState : TriggerState
{
    private float elapsed;
    private bool fired;

    public ShootingTriggerState(FireWeaponTriggerModel model)
        : base(model)
    {
    }

    public override void Enter()
    {
        elapsed = 0f;
        fired = false;
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        float eventTime = Model.Template?.ShotEventTime ?? 0f;
        float actionTime = Model.Template?.ShotActionTime ?? 0f;
        // The comparison is strict: with an event time of 0, a tick of length 0 does not fire but
        // the first longer one does.
        if (!fired && elapsed > eventTime)
        {
            fired = true;
            Model.FireShot();

            // A shot that broke the weapon has put it away already.
            if (Model.CurrentTriggerState != this)
            {
                return;
            }
        }

        // Requiring fired keeps a cycle whose action time is shorter than its event time from
        // ending without its shot. With times 0.1 and 0.3 and ticks of 0.2, the first tick fires
        // and the second, at 0.4, moves on.
        if (fired && elapsed >= actionTime)
        {
            Model.SwitchTriggerState(Model.AfterShotState);
        }
    }
}

/// <summary>Decides what follows a shot: empty, another shot of a held automatic or burst trigger, or ready.</summary>
internal sealed class AfterShotTriggerState : TriggerState
{
    public AfterShotTriggerState(FireWeaponTriggerModel model)
        : base(model)
    {
    }

    public override void Enter()
    {
        if (Model.Magazine == 0)
        {
            Model.SwitchTriggerState(Model.EmptyState);
            Model.FireMode?.TriggerFinished();
        }
        else if (Model.Template?.FireType != FireType.Single && Model.TriggerHeld)
        {
            // TriggerFinished is not called here, so the fire mode sees repeated shots as one
            // pull. A null template also passes the test above and repeats while held.
            Model.SwitchTriggerState(Model.ShootingState);
        }
        else
        {
            Model.SwitchTriggerState(Model.ReadyState);
            Model.FireMode?.TriggerFinished();
        }
    }
}
