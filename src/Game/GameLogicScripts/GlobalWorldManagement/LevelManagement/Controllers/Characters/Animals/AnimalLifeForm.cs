using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>What herbivores and predators share: alertness that follows the target finder, hits, death and moves
/// handed to the kind's behaviour.</summary>
public abstract class AnimalLifeForm : BasicLifeForm
{
    /// <summary>Alertness gained a second while the finder sees a target.</summary>
    protected abstract float AlertRisePerSecond { get; }

    /// <summary>Alertness lost a second while it sees none.</summary>
    protected abstract float AlertFallPerSecond { get; }

    /// <summary>The kind's blackboard; none before set-up.</summary>
    protected abstract AnimalBlackboard? Blackboard { get; }

    public void SetTarget(ImTarget? target)
    {
        if (Blackboard == null)
        {
            return;
        }

        Blackboard.Target = target;
        HandleEvent(AnimalEvents.CurrentTargetChanged, null);
    }

    public virtual void UpdateAlertness(float dt)
    {
        if (Blackboard == null || TargetFinder == null)
        {
            return;
        }

        Stats.Alertness += (TargetFinder.HasTarget ? AlertRisePerSecond : -AlertFallPerSecond) * dt;
        if (Stats.Alertness > 0.5f && Blackboard.Target == null && TargetFinder.HasTarget)
        {
            SetTarget(TargetFinder.Nearest);
        }
        else if (Stats.Alertness < 0.1f && Blackboard.Target != null)
        {
            SetTarget(null);
        }
    }

    public void SetRagdoll(bool on)
    {
    }

    /// <summary>Hands a named event to the kind's behaviour tree.</summary>
    protected abstract void HandleEvent(string name, object? data);

    protected override void OnHit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!IsAlive())
        {
            HandleEvent(AnimalEvents.OnDead, null);
            return;
        }

        Stats.Alertness = 1f;
        if (Blackboard != null && Blackboard.Target == null)
        {
            SetTarget(message.Source);
        }
    }

    protected override void Die()
    {
        if (IsAlive())
        {
            Stats.Health = 0f;
            HandleEvent(AnimalEvents.OnDead, null);
        }
    }

    protected override void OnNavigationStateChanged(bool failed)
    {
        if (Blackboard != null)
        {
            Blackboard.MoveFailed = failed;
            Blackboard.MoveFinished = true;
        }
    }

    protected override void OnPooled() => SetRagdoll(false);
}
