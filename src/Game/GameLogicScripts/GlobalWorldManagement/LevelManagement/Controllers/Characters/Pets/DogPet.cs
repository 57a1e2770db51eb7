using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using PhysicsApi = Driftisle.Platform.Physics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>
/// The dog: follows the player or walks around its house, sleeps when tired, eats "dog_food" from the house's feeder
/// every 10 s, and catches its needs up for the time the player was away. Tapping it acts as tapping its house. A dog
/// that can attack grows alert while its finder sees a target, goes for the nearest once alert enough and lets go once
/// calm again; its bites count as the player's.
/// </summary>
public sealed class DogPet : BasicPet, IBaseInteractive
{
    public const string DogFoodItem = "dog_food";
    public const float FeedPeriod = 10f;
    public const float AlertnessGainPerSecond = 0.2f;
    public const float AlertnessLossPerSecond = 0.09f;

    private float feedCountdown;
    private float alertness;

    /// <summary>Set on the dog's asset: whether it goes for creatures its finder sees.</summary>
    public bool CanAttack { get; set; }

    /// <summary>From 0 (calm) to 1 (on guard).</summary>
    public float Alertness
    {
        get => alertness;
        private set => alertness = Math.Clamp(value, 0f, 1f);
    }

    public ImTarget? Target { get; private set; }

    /// <summary>The finder of the dog's own object; only a dog that can attack has one.</summary>
    public LifeFormTargetFinder? TargetFinder { get; set; }

    /// <summary>The item a bite hits with (the template's "ammo").</summary>
    public ItemBase? AttackItem { get; private set; }

    public PetState State { get; private set; }

    public PetHouseLogicComponent? House { get; private set; }

    public DogPetStateMachine? Machine { get; private set; }

    /// <summary>The hunger one unit of "dog_food" takes away; 0 when the item has none.</summary>
    public float FoodValue { get; private set; }

    public PetSaveModel SaveModel { get; private set; } = new();

    public Func<ItemHolder> FoodSlot { get; set; } = static () => ItemHolderNull.Instance;

    public Random Random { get; set; } = Random.Shared;

    public void SetPetHouse(PetHouseLogicComponent house) => House = house;

    public PetState GetPetState() => State;

    public ImTarget? GetTarget() => Target;

    public LifeFormTargetFinder? GetTargetFinder() => TargetFinder;

    public PetHouseLogicComponent? GetPetHouse() => House;

    public void UpdateAlertness(float dt)
    {
        bool sees = TargetFinder is { HasTarget: true };
        Alertness += (sees ? AlertnessGainPerSecond : -AlertnessLossPerSecond) * dt;
        if (Alertness > 0.5f && Target == null && sees)
        {
            SetTarget(TargetFinder!.Nearest);
        }
        else if (Alertness < 0.1f && Target != null)
        {
            SetTarget(null);
        }
    }

    public void SetTarget(ImTarget? target)
    {
        Target = target;
        Machine?.SendEvent(DogPetStateMachine.TargetChanged, target);
    }

    /// <summary>One bite at the target, as the player's.</summary>
    public void Attack()
    {
        Target?.GetHitable()?.Hit(HitMessage.Create(LevelManager.Instance?.PlayerView?.OwnTarget, AttackItem));
    }

    public void RestoreState(PetSaveModel? model)
    {
        if (model != null)
        {
            SaveModel = model;
            Energy = model.Energy;
            Hunger = model.Hunger;
            State = model.State;
            Agent?.Teleport(State == PetState.WalkAround && House != null ? House.GetPetSpawnPoint() : RandomPointNearPlayer());
        }
        else
        {
            SaveModel = new PetSaveModel();
            State = PetState.FollowByPlayer;
            Hunger = 0f;
            Energy = 100f;
        }

        Machine?.Begin();
    }

    public PetSaveModel GetSaveModel()
    {
        SaveModel.Hunger = Hunger;
        SaveModel.Energy = Energy;
        SaveModel.State = State;
        return SaveModel;
    }

    public void SetPetState(PetState state)
    {
        if (state != State)
        {
            State = state;
            Machine?.Restart();
        }
    }

    public bool IsTired() => Energy < 5f || Hunger >= 90f;

    /// <summary>
    /// Eats as many whole portions as its hunger asks for and the feeder holds. A food of no value feeds nothing: it is
    /// refused with a log line, and nothing is taken.
    /// </summary>
    public void Feed()
    {
        if (!HasFoodValue() || Hunger < FoodValue)
        {
            return;
        }

        int eaten = Math.Min(AvailableFood(), (int)(Hunger / FoodValue));
        if (eaten > 0 && ItemHolderOperations.RemoveAmount(FoodSlot(), eaten))
        {
            Hunger -= FoodValue * eaten;
        }
    }

    /// <summary>The hunger of the time away is eaten from the feeder as far as it goes; the dog rests twice as fast.</summary>
    public void CatchUpOfflineTime(double seconds)
    {
        if (Template == null || seconds <= 0)
        {
            return;
        }

        float gained = (float)(Template.HungerPerSecond * seconds);
        if (HasFoodValue())
        {
            int portions = (int)(gained / FoodValue);
            int available = AvailableFood();
            if (portions > 0)
            {
                int eaten = Math.Min(portions, available);
                if (eaten > 0 && ItemHolderOperations.RemoveAmount(FoodSlot(), eaten))
                {
                    gained = eaten < portions ? gained - (FoodValue * eaten) : 0f;
                }
            }
        }

        Energy += (float)(2.0 * Template.EnergyPerSecond * seconds);
        Hunger += gained;
    }

    public bool TryInteract(PlayerViewController player)
    {
        if (House != null && House.GetEntity().GetLogicComponent<InteractionLogicComponent>() is { } interaction)
        {
            interaction.Interact(player);
        }

        return true;
    }

    /// <summary>One try: a point 5 to 15 m ahead (or, one time in ten, behind) within 45 degrees, on ground that is not water.</summary>
    public bool TryFindWanderPoint(out Vector3 point)
    {
        float angle = Random.Next(-45, 45) + (Random.Next(0, 100) > 90 ? 180f : 0f);
        float distance = 5f + (Random.NextSingle() * 10f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Vector3 offset = Vector3.Transform(forward * distance, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
        Vector3 guess = Position + offset;
        var from = new Vector3(guess.X, Position.Y + 10f, guess.Z);
        if (PhysicsApi.Raycast(from, -Vector3.UnitY, out RaycastHit hit, 30f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Collide)
            && hit.Collider?.GameObject.GetComponent<WaterVolumeLogicComponent>() == null)
        {
            point = hit.Point;
            return true;
        }

        point = default;
        return false;
    }

    protected override void OnInit(PetTemplate template)
    {
        FoodValue = ItemBaseManager.ItemsByName.TryGetValue(DogFoodItem, out ItemBase? food) ? food.ConsumeEffectsProperties.Hunger : 0f;
        Machine = new DogPetStateMachine(this);
        if (CanAttack)
        {
            AttackItem = ItemBaseManager.GetInstance().GetItem(template.Ammo);
            TargetFinder ??= GetComponent<LifeFormTargetFinder>();
        }
    }

    protected override void OnTick(float dt)
    {
        if (CanAttack)
        {
            TargetFinder?.Tick(dt);
            UpdateAlertness(dt);
        }

        Machine?.CurrentState.Tick(dt);
        feedCountdown -= dt;
        if (feedCountdown <= 0f)
        {
            feedCountdown = FeedPeriod;
            Feed();
        }
    }

    protected override void OnNavigationStateChanged(bool failed) => Machine?.SendEvent(failed ? DogPetStateMachine.TargetReachFailed : DogPetStateMachine.TargetReached);

    private bool HasFoodValue()
    {
        if (FoodValue > 0f)
        {
            return true;
        }

        Debug.Log("Dog: \"" + DogFoodItem + "\" has no hunger value to feed with; the feeder is left as it is");
        return false;
    }

    private int AvailableFood()
    {
        ItemHolder holder = FoodSlot();
        return !holder.IsNull && ItemBaseManager.ItemsByName.TryGetValue(DogFoodItem, out ItemBase? food) && holder.GetItem().IsSameItem(food) ? holder.GetAmount() : 0;
    }

    private Vector3 RandomPointNearPlayer()
    {
        Vector3 player = GetPlayerPosition();
        float angle = Random.NextSingle() * MathF.Tau;
        float radius = 5f * MathF.Sqrt(Random.NextSingle());
        return new Vector3(player.X + (MathF.Cos(angle) * radius), player.Y, player.Z + (MathF.Sin(angle) * radius));
    }
}
