/*
 * Ties the animal's life cycle to its behaviour tree: set-up builds the tree, each tick updates
 * alertness and then runs it, and a respawn resets it.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Prey: grazes and wanders in its zone, runs from what alarms it.</summary>
public sealed class HerbivoreAnimal : AnimalLifeForm
{
    /// <summary>
    /// From 0, alertness needs just over 2 seconds to pass the 0.5 at which a target is taken.
    /// </summary>
    public const float AlertRise = 0.25f;
    public const float AlertFall = 0.4f;

    public HerbivoreBehaviourTree? Behaviour { get; private set; }

    protected override float AlertRisePerSecond => AlertRise;

    protected override float AlertFallPerSecond => AlertFall;

    protected override AnimalBlackboard? Blackboard => Behaviour?.States;

    protected override void HandleEvent(string name, object? data) => Behaviour?.HandleEvent(name, data);

    protected override void OnInit() => Behaviour = new HerbivoreBehaviourTree(this);

    protected override void OnTick(float dt)
    {
        // Comes first, so a target taken or dropped here already steers this tick's tree.
        UpdateAlertness(dt);
        Behaviour?.Tick(dt);
    }

    protected override void OnRespawn() => Behaviour?.ResetTree();
}
