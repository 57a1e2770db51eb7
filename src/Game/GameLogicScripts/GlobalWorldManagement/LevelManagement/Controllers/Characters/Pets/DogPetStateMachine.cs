using System.Numerics;
using Driftisle.CoreScripts.Tools.FiniteStateMachine;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>The dog's states: a root per mode (FollowIdle for following, Wander for walking around), Move, Wait,
/// Sleep and FarAway. Each state is made once and checks its rules on its own period.</summary>
public sealed class DogPetStateMachine : SimpleStateMachine
{
    public const string TargetReached = "target_reached";
    public const string TargetReachFailed = "target_reach_failed";
    public const float FarAwaySqr = 90000f;

    public DogPetStateMachine(DogPet dog)
        : base(dog)
    {
        Dog = dog;
        FollowIdle = new FollowIdleState();
        Wander = new WanderState();
        Move = new MoveState();
        Wait = new WaitState();
        Sleep = new SleepState();
        FarAway = new FarAwayState();
    }

    public DogPet Dog { get; }

    public DogPetState FollowIdle { get; }

    public DogPetState Wander { get; }

    public DogPetState Move { get; }

    public DogPetState Wait { get; }

    public DogPetState Sleep { get; }

    public DogPetState FarAway { get; }

    public DogPetState Root => Dog.GetPetState() == PetState.WalkAround ? Wander : FollowIdle;

    public override void Activate() => Begin();

    public void Begin() => ChangeState(Root);

    /// <summary>A sleeping dog wakes into the new mode by itself.</summary>
    public void Restart()
    {
        if (CurrentState != Sleep)
        {
            ChangeState(Root);
        }
    }

    public void SendEvent(string name)
    {
        if (CurrentState is DogPetState state)
        {
            state.OnEvent(name);
        }
    }

    private sealed class FollowIdleState : DogPetState
    {
        private float barkCountdown;

        public override void AfterEnter()
        {
            Dog.PlayAnimation(Dog.Agent?.IsInWater() == true ? LifeFormAnimator.Walk : LifeFormAnimator.Idle);
            Dog.Agent?.SetStopped(true);
            barkCountdown = 5f + (Dog.Random.NextSingle() * 5f);
        }

        public override void Tick(float dt)
        {
            base.Tick(dt);
            if (Dog.GetPetState() != PetState.FollowByPlayer || DogMachine.CurrentState != this)
            {
                return;
            }

            barkCountdown -= dt;
            if (barkCountdown <= 0f)
            {
                if (Dog.Agent?.IsInWater() != true && Dog.Random.Next(0, 100) > 60)
                {
                    barkCountdown = 15f + (Dog.Random.NextSingle() * 15f);
                    Dog.PlayAnimation(BasicPet.BarkingTrigger);
                    Dog.PlaySound("dog_barking");
                }
                else
                {
                    barkCountdown = 5f + (Dog.Random.NextSingle() * 5f);
                }
            }
        }

        protected override void Check()
        {
            if (Dog.IsTired())
            {
                ChangeState(DogMachine.Sleep);
            }
            else if (Dog.GetPetState() == PetState.FollowByPlayer && Dog.PlayerDistanceSqr() > BasicPet.ArrivalDistanceSqr)
            {
                Dog.MoveToPlayer();
                ChangeState(DogMachine.Move);
            }
        }
    }

    private sealed class WanderState : DogPetState
    {
        public override void AfterEnter()
        {
            if (Dog.PlayerDistanceSqr() > FarAwaySqr)
            {
                ChangeState(DogMachine.FarAway);
                return;
            }

            if (Dog.IsTired() || Dog.Random.Next(0, 100) >= 96)
            {
                ChangeState(DogMachine.Sleep);
                return;
            }

            Dog.Agent?.SetStopped(false);
            for (int i = 0; i < 10; i++)
            {
                if (Dog.TryFindWanderPoint(out Vector3 point))
                {
                    Dog.Agent?.SetDestination(point, false);
                    ChangeState(DogMachine.Move);
                    return;
                }
            }

            ChangeState(DogMachine.Wait);
        }
    }

    private sealed class MoveState : DogPetState
    {
        private bool running;

        public override void AfterEnter()
        {
            Dog.Agent?.SetStopped(false);
            Dog.Agent?.SetSpeed(Dog.Template?.WalkSpeed ?? 1f);
            running = false;
        }

        public override void OnEvent(string name)
        {
            if (name == TargetReached)
            {
                ChangeState(DogMachine.Root);
            }
            else if (name == TargetReachFailed)
            {
                ChangeState(DogMachine.Wait);
            }
        }

        protected override float Interval => Dog.Agent is { } agent && Vector3.DistanceSquared(agent.GetTarget(), Dog.Position) > 400f ? 1f : 0.1f;

        protected override void Check()
        {
            if (Dog.GetPetState() != PetState.FollowByPlayer)
            {
                return;
            }

            Dog.MoveToPlayer();
            bool far = Dog.Agent is { } agent && Vector3.DistanceSquared(agent.GetTarget(), Dog.Position) >= 225f;
            if (far != running)
            {
                running = far;
                Dog.Agent?.SetSpeed(running ? Dog.Template?.RunSpeed ?? 1f : Dog.Template?.WalkSpeed ?? 1f);
            }
        }
    }

    private sealed class WaitState : DogPetState
    {
        private Vector3 playerPosition;

        public override void AfterEnter()
        {
            playerPosition = Dog.GetPlayerPosition();
            Dog.PlayAnimation(Dog.Agent?.IsInWater() == true ? LifeFormAnimator.Walk : BasicPet.SleepTrigger);
            Dog.Agent?.SetStopped(true);
        }

        protected override float Interval => 2f;

        protected override void Check()
        {
            float distance = Dog.PlayerDistanceSqr();
            if (distance > FarAwaySqr)
            {
                ChangeState(DogMachine.FarAway);
            }
            else if (distance < 2500f)
            {
                if (Dog.GetPetState() == PetState.WalkAround)
                {
                    ChangeState(DogMachine.Wander);
                }
                else if (Vector3.DistanceSquared(Dog.GetPlayerPosition(), playerPosition) > 3f)
                {
                    Dog.Agent?.SetStopped(false);
                    Dog.MoveToPlayer();
                    ChangeState(DogMachine.Move);
                }
            }
        }
    }

    private sealed class SleepState : DogPetState
    {
        public override void AfterEnter()
        {
            Dog.PlayAnimation(Dog.Agent?.IsInWater() == true ? LifeFormAnimator.Walk : BasicPet.SleepTrigger);
            Dog.Agent?.SetStopped(true);
        }

        public override void Tick(float dt)
        {
            Dog.Energy += 5f * (Dog.Template?.EnergyPerSecond ?? 0f) * dt;
            base.Tick(dt);
        }

        protected override float Interval => 3f;

        protected override void Check()
        {
            if (Dog.Hunger < 90f && Dog.Energy > 50f)
            {
                ChangeState(DogMachine.Root);
            }
        }
    }

    private sealed class FarAwayState : DogPetState
    {
        public override void AfterEnter()
        {
            Dog.PlayAnimation(Dog.Agent?.IsInWater() == true ? LifeFormAnimator.Walk : BasicPet.SleepTrigger);
            Dog.Agent?.SetStopped(true);
        }

        protected override float Interval => 5f;

        protected override void Check()
        {
            if (Dog.PlayerDistanceSqr() <= FarAwaySqr)
            {
                ChangeState(DogMachine.Root);
            }
        }
    }
}

/// <summary>A dog state: its rules run every <see cref="Interval"/> seconds on a countdown the state object keeps.</summary>
public abstract class DogPetState : SimpleState
{
    private float countdown;

    public DogPetStateMachine DogMachine => (DogPetStateMachine)Machine;

    public DogPet Dog => DogMachine.Dog;

    protected virtual float Interval => 0.2f;

    public override void Tick(float dt)
    {
        countdown -= dt;
        if (countdown <= 0f)
        {
            countdown = Interval;
            Check();
        }
    }

    public virtual void OnEvent(string name)
    {
    }

    protected virtual void Check()
    {
    }
}
