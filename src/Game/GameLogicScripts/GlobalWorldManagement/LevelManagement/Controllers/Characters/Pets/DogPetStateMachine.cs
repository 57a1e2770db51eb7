/*
 * Decides what the dog does from moment to moment. DogPet.OnTick ticks the current state, whose
 * Check runs on a countdown and may change state; arrivals, failed paths and target changes come
 * in between through SendEvent. Begin and Restart enter the root of the dog's mode, and most
 * behaviour flows from there through Move and back to the root. States share no data with each
 * other but act on the same dog, its agent and its target, so each one sets the agent's stop flag
 * or speed as it needs on entry.
 */
using System.Numerics;
using Driftisle.CoreScripts.Tools.FiniteStateMachine;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>The dog's states: a root per mode (FollowIdle for following, Wander for walking around), Move, Wait,
/// Sleep, FarAway, and Chase and Attack for a target. Each state is made once and checks its rules on its own
/// period.</summary>
public sealed class DogPetStateMachine : SimpleStateMachine
{
    public const string TargetReached = "target_reached";
    public const string TargetReachFailed = "target_reach_failed";
    public const string TargetChanged = "target_changed";
    /// <summary>
    /// Squared metres: 300 m. Beyond it the Wander and Wait states hand over to FarAway.
    /// </summary>
    public const float FarAwaySqr = 90000f;
    /// <summary>
    /// Equals BasicPet.ArrivalDistanceSqr, the agent's stop distance, so a dog that has arrived can
    /// bite. A smaller value could send it back and forth between Chase and Attack.
    /// </summary>
    public const float BiteDistanceSqr = 6.25f;

    public DogPetStateMachine(DogPet dog)
        : base(dog)
    {
        Dog = dog;
        // The state objects are reused on each visit, so their fields keep old values unless
        // AfterEnter resets them.
        FollowIdle = new FollowIdleState();
        Wander = new WanderState();
        Move = new MoveState();
        Wait = new WaitState();
        Sleep = new SleepState();
        FarAway = new FarAwayState();
        Chase = new ChaseState();
        Attack = new AttackState();
    }

    public DogPet Dog { get; }

    public DogPetState FollowIdle { get; }

    public DogPetState Wander { get; }

    public DogPetState Move { get; }

    public DogPetState Wait { get; }

    public DogPetState Sleep { get; }

    public DogPetState FarAway { get; }

    public DogPetState Chase { get; }

    public DogPetState Attack { get; }

    /// <summary>
    /// Read afresh on each use, so a dog whose mode changed while it slept wakes into the new one.
    /// Modes other than WalkAround get FollowIdle.
    /// </summary>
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

    /// <summary>
    /// Goes to the current state only and is not queued: an event that state doesn't handle, or one
    /// sent before Begin, is lost.
    /// </summary>
    public void SendEvent(string name, object? payload = null)
    {
        if (CurrentState is DogPetState state)
        {
            state.OnEvent(name, payload);
        }
    }

    private sealed class FollowIdleState : DogPetState
    {
        private float barkCountdown;

        public override void AfterEnter()
        {
            Dog.PlayAnimation(Dog.Agent?.IsInWater() == true ? LifeFormAnimator.Walk : LifeFormAnimator.Idle);
            Dog.Agent?.SetStopped(true);
            // The first bark is tried 5 to 10 s after entering.
            barkCountdown = 5f + (Dog.Random.NextSingle() * 5f);
        }

        public override void Tick(float dt)
        {
            base.Tick(dt);
            // The base tick may just have left this state through Check; without this test the dog
            // could still bark after it moved off or fell asleep.
            if (Dog.GetPetState() != PetState.FollowByPlayer || DogMachine.CurrentState != this)
            {
                return;
            }

            barkCountdown -= dt;
            if (barkCountdown <= 0f)
            {
                // Next gives 0 to 99, so 61 to 99 bark: 39 tries in 100. After a bark the next try
                // is 15 to 30 s away, otherwise 5 to 10 s.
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

        public override void OnEvent(string name, object? payload)
        {
            // The null payload sent when a target is let go fails the type test, so only a new
            // target starts a chase.
            if (name == TargetChanged && payload is ImTarget)
            {
                ChangeState(DogMachine.Chase);
            }
        }

        protected override void Check()
        {
            // Tiredness is tested first, so a tired dog sleeps even when the player walks away.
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

    /// <summary>
    /// A state the dog only passes through: each path of AfterEnter ends in a change to another
    /// state, so it needs no Check. When Move reports arrival, the root leads back here and the
    /// next point is chosen.
    /// </summary>
    private sealed class WanderState : DogPetState
    {
        public override void AfterEnter()
        {
            if (Dog.PlayerDistanceSqr() > FarAwaySqr)
            {
                ChangeState(DogMachine.FarAway);
                return;
            }

            // Besides real tiredness, a roll of 96 to 99 gives a nap on 4 entries in 100.
            if (Dog.IsTired() || Dog.Random.Next(0, 100) >= 96)
            {
                ChangeState(DogMachine.Sleep);
                return;
            }

            Dog.Agent?.SetStopped(false);
            // A single try fails when its ray meets water or no ground, so up to ten are made
            // before the dog settles for waiting.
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
            // Matches the walk speed just set; a value left from an earlier visit would keep Check
            // from switching to running.
            running = false;
        }

        public override void OnEvent(string name, object? payload)
        {
            if (name == TargetReached)
            {
                ChangeState(DogMachine.Root);
            }
            else if (name == TargetReachFailed)
            {
                // Going to the root at once could ask for the same unreachable place again; Wait
                // holds the dog for a while first.
                ChangeState(DogMachine.Wait);
            }
            else if (name == TargetChanged && payload is ImTarget && Dog.GetPetState() == PetState.FollowByPlayer)
            {
                ChangeState(DogMachine.Chase);
            }
        }

        /// <summary>
        /// Over 20 m from its goal the dog corrects its course once a second, nearer ten times a
        /// second, as a moving player then matters more.
        /// </summary>
        protected override float Interval => Dog.Agent is { } agent && Vector3.DistanceSquared(agent.GetTarget(), Dog.Position) > 400f ? 1f : 0.1f;

        protected override void Check()
        {
            if (Dog.GetPetState() != PetState.FollowByPlayer)
            {
                return;
            }

            Dog.MoveToPlayer();
            // At 15 m or more from the goal the dog runs, below that it walks. MoveToPlayer comes
            // first so that the distance is to the player's present place.
            bool far = Dog.Agent is { } agent && Vector3.DistanceSquared(agent.GetTarget(), Dog.Position) >= 225f;
            // The speed is set only when the choice flips, not on each check.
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
            // Remembered so that Check can tell whether the player has moved since the wait began.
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
            // BasicPet.Tick has already taken one share of the rate this frame, so the net gain is
            // four: at 0.1 per second, 0.5 is added and 0.1 drained. Above 0, that makes 0.4 a
            // second.
            Dog.Energy += 5f * (Dog.Template?.EnergyPerSecond ?? 0f) * dt;
            base.Tick(dt);
        }

        protected override float Interval => 3f;

        protected override void Check()
        {
            // Sleep starts below 5 energy but ends only above 50, so the dog doesn't nod off again
            // at once. Hunger of 90 or more keeps it asleep until the feeder, still used every
            // feed period, brings it down.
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
            // The root is entered as soon as the player is back within 300 m, and picks the
            // behaviour for the mode of that moment.
            if (Dog.PlayerDistanceSqr() <= FarAwaySqr)
            {
                ChangeState(DogMachine.Root);
            }
        }
    }

    private sealed class ChaseState : DogPetState
    {
        public override void AfterEnter()
        {
            Dog.Agent?.SetStopped(false);
            Dog.Agent?.SetSpeed(Dog.Template?.RunSpeed ?? 1f);
            RunToTarget();
        }

        public override void OnEvent(string name, object? payload)
        {
            if (name == TargetReached)
            {
                // Arrival only starts the attack state, which measures the distance again before
                // it bites.
                ChangeState(DogMachine.Attack);
            }
            else if (name == TargetReachFailed || (name == TargetChanged && payload == null))
            {
                ChangeState(DogMachine.FollowIdle);
            }
        }

        /// <summary>
        /// The path is renewed once a second beyond 20 m and ten times a second within it, so a
        /// fleeing target is followed closely at the end.
        /// </summary>
        protected override float Interval => Dog.Target is { } target && Vector3.DistanceSquared(target.GetTargetTransform().Position, Dog.Position) > 400f ? 1f : 0.1f;

        protected override void Check()
        {
            // Covers a target that was cleared without its event reaching this state.
            if (Dog.Target == null)
            {
                ChangeState(DogMachine.FollowIdle);
            }
            else
            {
                RunToTarget();
            }
        }

        private void RunToTarget()
        {
            if (Dog.Target is { } target)
            {
                Dog.Agent?.SetDestination(target.GetTargetTransform().Position, false);
            }
        }
    }

    private sealed class AttackState : DogPetState
    {
        private float attackCountdown;

        public override void AfterEnter()
        {
            Dog.PlayAnimation(LifeFormAnimator.Attack);
            // Zero lets the first tick bite at once; a rest left from an earlier fight would delay
            // it.
            attackCountdown = 0f;
        }

        /// <summary>
        /// Does not call the base tick, so Interval and Check play no part here; the pause between
        /// bites sets the pace instead.
        /// </summary>
        public override void Tick(float dt)
        {
            attackCountdown -= dt;
            if (attackCountdown > 0f)
            {
                return;
            }

            ImTarget? target = Dog.Target;
            if (target == null)
            {
                // Distance and targetability are likewise looked at only when the pause is over,
                // so the dog finishes a bite before it gives chase.
                ChangeState(DogMachine.FollowIdle);
            }
            else if (Vector3.DistanceSquared(target.GetTargetTransform().Position, Dog.Position) > BiteDistanceSqr)
            {
                ChangeState(DogMachine.Chase);
            }
            else if (target.IsTargetable())
            {
                Dog.PlayAnimation(LifeFormAnimator.Attack);
                Dog.Attack();
                // With an attack time of 1.5 the next bite is 1.5 s away; a time of 0 allows one
                // on each tick.
                attackCountdown = Dog.Template?.AttackAnimationTime ?? 0f;
            }
            else
            {
                Dog.SetTarget(null);
                // SetTarget sends TargetChanged back to this state, whose OnEvent already asks for
                // FollowIdle; the test avoids asking a second time.
                if (DogMachine.CurrentState == this)
                {
                    ChangeState(DogMachine.FollowIdle);
                }
            }
        }

        public override void OnEvent(string name, object? payload)
        {
            if (name == TargetChanged && payload == null)
            {
                ChangeState(DogMachine.FollowIdle);
            }
        }
    }
}

/// <summary>A dog state: its rules run every <see cref="Interval"/> seconds on a countdown the state object keeps.</summary>
public abstract class DogPetState : SimpleState
{
    /// <summary>
    /// Not reset on entry: a state left by an event with 2 s remaining waits those 2 s on its next
    /// visit before its first Check.
    /// </summary>
    private float countdown;

    public DogPetStateMachine DogMachine => (DogPetStateMachine)Machine;

    /// <summary>
    /// Reached through the machine, so it can be used only once the state belongs to a
    /// DogPetStateMachine.
    /// </summary>
    public DogPet Dog => DogMachine.Dog;

    protected virtual float Interval => 0.2f;

    public override void Tick(float dt)
    {
        countdown -= dt;
        if (countdown <= 0f)
        {
            // Set before Check, so a state that leaves during Check starts its next visit with a
            // full interval. Interval is read anew each time, which lets a state vary its pace
            // with distance.
            countdown = Interval;
            Check();
        }
    }

    public virtual void OnEvent(string name, object? payload)
    {
    }

    protected virtual void Check()
    {
    }
}
