using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Prey: grazes and wanders in its zone, runs from what alarms it.</summary>
public sealed class HerbivoreAnimal : BasicLifeForm
{
    public const float AlertRise = 0.25f;
    public const float AlertFall = 0.4f;

    public HerbivoreBehaviourTree? Behaviour { get; private set; }

    public void SetTarget(ImTarget? target)
    {
        if (Behaviour == null)
        {
            return;
        }

        Behaviour.States.Target = target;
        Behaviour.HandleEvent(AnimalEvents.CurrentTargetChanged, null);
    }

    public void UpdateAlertness(float dt)
    {
        if (Behaviour == null || TargetFinder == null)
        {
            return;
        }

        Stats.Alertness += (TargetFinder.HasTarget ? AlertRise : -AlertFall) * dt;
        if (Stats.Alertness > 0.5f && Behaviour.States.Target == null && TargetFinder.HasTarget)
        {
            SetTarget(TargetFinder.Nearest);
        }
        else if (Stats.Alertness < 0.1f && Behaviour.States.Target != null)
        {
            SetTarget(null);
        }
    }

    public void SetRagdoll(bool on)
    {
    }

    protected override void OnInit() => Behaviour = new HerbivoreBehaviourTree(this);

    protected override void OnTick(float dt)
    {
        UpdateAlertness(dt);
        Behaviour?.Tick(dt);
    }

    protected override void OnHit(HitMessage message)
    {
        if (!IsAlive())
        {
            Behaviour?.HandleEvent(AnimalEvents.OnDead, null);
            return;
        }

        Stats.Alertness = 1f;
        if (Behaviour != null && Behaviour.States.Target == null)
        {
            SetTarget(message.Source);
        }
    }

    protected override void Die()
    {
        if (IsAlive())
        {
            Stats.Health = 0f;
            Behaviour?.HandleEvent(AnimalEvents.OnDead, null);
        }
    }

    protected override void OnNavigationStateChanged(bool failed)
    {
        if (Behaviour != null)
        {
            Behaviour.States.MoveFailed = failed;
            Behaviour.States.MoveFinished = true;
        }
    }

    protected override void OnPooled() => SetRagdoll(false);

    protected override void OnRespawn() => Behaviour?.ResetTree();
}
