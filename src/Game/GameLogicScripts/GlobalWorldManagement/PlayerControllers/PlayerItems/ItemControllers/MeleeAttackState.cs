using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>
/// One swing of "attack_time" seconds that hits once at "hit_event_time". Held, the button starts the next swing at
/// the end of this one; released, the hands wait here for the next press.
/// </summary>
public sealed class MeleeAttackState : MeleeWeaponState
{
    private float swingTime;
    private float hitTime;
    private float elapsed;
    private bool hitDone;

    public MeleeAttackState(MeleeWeaponController controller)
        : base(controller)
    {
    }

    public override void Enter()
    {
        swingTime = Controller.Template?.AttackTime ?? 0f;
        hitTime = Controller.Template?.HitEventTime ?? 0f;
        elapsed = 0f;
        hitDone = false;
        Controller.HandsView?.Play(MeleeHandsAnimationType.Attack);
    }

    public override void Tick(float dt)
    {
        elapsed += dt;
        if (!hitDone && elapsed >= hitTime)
        {
            hitDone = true;
            Controller.PerformHit();

            // A hit that broke the tool has put the hands away already.
            if (Controller.CurrentState != this)
            {
                return;
            }
        }

        if (elapsed >= swingTime && Controller.AttackHeld)
        {
            Controller.SwitchState(this);
        }
    }
}
