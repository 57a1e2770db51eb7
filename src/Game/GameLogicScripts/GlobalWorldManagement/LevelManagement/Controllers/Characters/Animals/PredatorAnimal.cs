using System.Globalization;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A hunter: roams its zone, chases what it sees and bites it once a second within reach.</summary>
public sealed class PredatorAnimal : BasicLifeForm
{
    public const string AttackItemName = "simple_attack_item";
    public const float AlertRise = 0.2f;
    public const float AlertFall = 0.09f;

    public PredatorBehaviourTree? Behaviour { get; private set; }

    public ItemBase? AttackItem { get; private set; }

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

        if (Behaviour.States.NeedBackToZone)
        {
            Stats.Alertness = 0f;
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

    /// <summary>One bite on the target: the attack item's damage scaled by a random 0.25 to 1.25 of the template's attack.</summary>
    public void AttackTarget()
    {
        ImTarget? target = Behaviour?.States.Target;
        if (target?.GetHitable() is not { } hitable)
        {
            return;
        }

        float coefficient = (0.25f + Random.NextSingle()) * (Template?.PointsAttack ?? 0f);
        PlaySound(Template?.SoundAttack);
        hitable.Hit(HitMessage.CreateScaled(OwnTarget, AttackItem, coefficient));
        Debug.Log(Template?.LifeFormName + " bites " + LifeFormLog.NameOf(target) + ", whose health is now " + hitable.GetHealth().ToString("0.#", CultureInfo.InvariantCulture));
    }

    public void OnMovingStateChanged(string state) => Behaviour?.HandleEvent(AnimalEvents.MovingStateChanged, state);

    public void SetRagdoll(bool on)
    {
    }

    protected override void OnInit()
    {
        Behaviour = new PredatorBehaviourTree(this);
        if (Agent != null)
        {
            Agent.OnMovingStateChanged += OnMovingStateChanged;
        }

        AttackItem = ItemBaseManager.GetInstance().GetItem(AttackItemName);
    }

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

    protected override void OnDestroyed()
    {
        if (Agent != null)
        {
            Agent.OnMovingStateChanged -= OnMovingStateChanged;
        }
    }
}
