/*
 * Gives pets their shared life cycle: Init finds the scene parts and subscribes to the agent, Tick
 * moves the needs, the agent and the animator on, and Destroy unsubscribes and removes the object.
 * Subclasses add behaviour through the OnInit, OnTick, OnRemoved and OnNavigationStateChanged
 * hooks. Agent, animator and audio source are optional, so a pet lacking one skips that part of
 * the work. Tick does nothing before Init has finished or after Destroy.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>
/// A pet: a scene object made from a pet template, walking by its agent, whose energy drains and hunger grows
/// (both 0 to 100). Its house creates, ticks and destroys it.
/// </summary>
public abstract class BasicPet : Component
{
    /// <summary>
    /// Squared metres, so 2.5 m; Init also hands it to the agent as its stop distance.
    /// </summary>
    public const float ArrivalDistanceSqr = 6.25f;
    public const string SleepTrigger = "Sleep";
    public const string BarkingTrigger = "Barking";

    private float hunger;
    private float energy = 100f;

    public PetTemplate? Template { get; private set; }

    public CharacterAndNavMeshAgent? Agent { get; set; }

    public LifeFormAnimator? Animator { get; set; }

    public AudioSource? AudioSource { get; set; }

    public bool IsReady { get; private set; }

    /// <summary>
    /// The trigger last asked for, not the one the animator got: after Sleep this reads Sleep,
    /// though Death was sent.
    /// </summary>
    public string Animation { get; private set; } = LifeFormAnimator.Idle;

    public float Hunger
    {
        get => hunger;
        set => hunger = Math.Clamp(value, 0f, 100f);
    }

    public float Energy
    {
        get => energy;
        set => energy = Math.Clamp(value, 0f, 100f);
    }

    /// <summary>The player the pet follows; the level's player unless a test gives one.</summary>
    public Func<Vector3?> PlayerPosition { get; set; } = static () => LevelManager.Instance?.PlayerView?.Transform.Position;

    public Vector3 Position => Agent?.GetTransform().Position ?? Transform.Position;

    public void Init(PetTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        // Parts set beforehand are kept and only missing ones are looked up.
        Agent ??= GameObject.GetComponent<CharacterAndNavMeshAgent>();
        Animator ??= GameObject.GetComponentInChildren<LifeFormAnimator>();
        AudioSource ??= GameObject.GetComponent<AudioSource>();
        if (Agent != null)
        {
            Agent.Setup();
            Agent.StopDistanceSqr = ArrivalDistanceSqr;
            // Each call of Init would add the handlers again, so call it once per pet.
            Agent.OnTargetReached += OnNavigationStateChanged;
            Agent.OnMovingStateChanged += OnMovingStateChanged;
        }

        // The subclass sets itself up before IsReady lets Tick run, with the template and the
        // agent already in place.
        OnInit(template);
        IsReady = true;
    }

    public void Tick(float dt)
    {
        // Without a player position the whole tick is held, so energy and hunger stand still too.
        if (!IsReady || Template == null || PlayerPosition() == null)
        {
            return;
        }

        // The needs change before OnTick, so a subclass decides on this frame's values.
        Energy -= Template.EnergyPerSecond * dt;
        Hunger += Template.HungerPerSecond * dt;
        Agent?.Tick(dt);
        if (Animator != null)
        {
            // The animator is given the squared speed, 9 for 3 m/s, and 0 without an agent.
            Animator.Speed = Agent?.GetHorizontalSpeedSqr() ?? 0f;
            Animator.Tick(dt);
        }

        OnTick(dt);
    }

    public void Destroy()
    {
        if (Agent != null)
        {
            Agent.OnTargetReached -= OnNavigationStateChanged;
            Agent.OnMovingStateChanged -= OnMovingStateChanged;
        }

        // The hook runs while the pet is still ready and its game object not yet destroyed.
        OnRemoved();
        IsReady = false;
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// With no player this gives the world origin, so distances are then measured from there.
    /// </summary>
    public Vector3 GetPlayerPosition() => PlayerPosition() ?? Vector3.Zero;

    public float PlayerDistanceSqr() => Vector3.DistanceSquared(Position, GetPlayerPosition());

    public void MoveToPlayer() => Agent?.SetDestination(GetPlayerPosition(), false);

    /// <summary>Sleep lies down; barking stands.</summary>
    public void PlayAnimation(string trigger)
    {
        Animation = trigger;
        if (Animator == null)
        {
            return;
        }

        // Idle goes first, then the mapped trigger: Sleep sends Idle and Death, Barking sends Idle
        // twice, and other names pass through unchanged.
        Animator.SetTrigger(LifeFormAnimator.Idle);
        Animator.SetTrigger(trigger switch
        {
            SleepTrigger => LifeFormAnimator.Death,
            BarkingTrigger => LifeFormAnimator.Idle,
            _ => trigger,
        });
    }

    public void PlaySound(string key)
    {
        if (AudioSource != null)
        {
            CoreScripts.SoundManagement.SoundManager.Instance?.PlayOnSource(key, AudioSource, false);
        }
    }

    protected virtual void OnInit(PetTemplate template)
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    protected virtual void OnRemoved()
    {
    }

    protected virtual void OnNavigationStateChanged(bool failed)
    {
    }

    private void OnMovingStateChanged(string state)
    {
        if (state == CharacterAndNavMeshAgent.WalkState)
        {
            // Running needs an agent speed above the walk speed; an equal speed, or a missing
            // agent or template, gives Walk.
            PlayAnimation(Agent != null && Template != null && Agent.Speed > Template.WalkSpeed ? LifeFormAnimator.Run : LifeFormAnimator.Walk);
        }
        else if (state == CharacterAndNavMeshAgent.SwimState)
        {
            PlayAnimation(LifeFormAnimator.Walk);
        }
    }
}
