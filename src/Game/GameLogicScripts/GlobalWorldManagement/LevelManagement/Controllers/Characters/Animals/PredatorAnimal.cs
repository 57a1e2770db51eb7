/*
 * Drives a predator's behaviour tree and carries out its bite. Set-up builds the tree, subscribes
 * to the agent's movement changes and fetches the attack item; each tick updates alertness and
 * then runs the tree. Target changes, death and movement changes reach the tree as named events,
 * and the melee state calls back into AttackTarget. The subscription is undone when the animal is
 * destroyed.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A hunter: roams its zone, chases what it sees and bites it once a second within reach.</summary>
public sealed class PredatorAnimal : AnimalLifeForm
{
    public const string AttackItemName = "simple_attack_item";
    public const float AlertRise = 0.2f;
    /// <summary>
    /// From 1, alertness takes 10 seconds to sink to 0.1, below which a target is dropped; a
    /// herbivore needs 2.25.
    /// </summary>
    public const float AlertFall = 0.09f;

    public PredatorBehaviourTree? Behaviour { get; private set; }

    public ItemBase? AttackItem { get; private set; }

    protected override float AlertRisePerSecond => AlertRise;

    protected override float AlertFallPerSecond => AlertFall;

    protected override AnimalBlackboard? Blackboard => Behaviour?.States;

    /// <summary>While it must go home it stays calm and takes no target.</summary>
    public override void UpdateAlertness(float dt)
    {
        if (Behaviour != null && Behaviour.States.NeedBackToZone)
        {
            // Held at 0, so once NeedBackToZone is cleared it must climb past 0.5 again, over 2.5
            // seconds at 0.2 a second, before the finder's target is taken.
            Stats.Alertness = 0f;
            return;
        }

        base.UpdateAlertness(dt);
    }

    /// <summary>One bite on the target: the attack item's damage scaled by a random 0.25 to 1.25 of the template's attack.</summary>
    public void AttackTarget()
    {
        ImTarget? target = Behaviour?.States.Target;
        if (target?.GetHitable() is not { } hitable)
        {
            return;
        }

        // A roll of 0.5 with 20 attack points gives 0.75 * 20 = 15; without a template the
        // coefficient is 0, yet the hit is still sent.
        float coefficient = (0.25f + Random.NextSingle()) * (Template?.PointsAttack ?? 0f);
        PlaySound(Template?.SoundAttack);
        hitable.Hit(HitMessage.CreateScaled(OwnTarget, AttackItem, coefficient));
        // The health is read after the hit, so the bite's effect is in the logged number.
        Debug.Log(Template?.LifeFormName + " bites " + LifeFormLog.NameOf(target) + ", whose health is now " + hitable.GetHealth().ToString("0.#", CultureInfo.InvariantCulture));
    }

    public void OnMovingStateChanged(string state) => Behaviour?.HandleEvent(AnimalEvents.MovingStateChanged, state);

    protected override void HandleEvent(string name, object? data) => Behaviour?.HandleEvent(name, data);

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

    protected override void OnRespawn() => Behaviour?.ResetTree();

    protected override void OnDestroyed()
    {
        if (Agent != null)
        {
            Agent.OnMovingStateChanged -= OnMovingStateChanged;
        }
    }
}
