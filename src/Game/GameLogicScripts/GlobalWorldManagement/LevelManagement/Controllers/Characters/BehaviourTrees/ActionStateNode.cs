/*
 * Drives one BehaviourState across ticks, pairing Enter with Exit. The exited flag survives
 * between ticks, so Precondition is asked only while the state is not entered, and either a
 * finished Step or a Reset closes the pass.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Runs a state: enters it when its precondition allows, steps it, exits it when it finishes or is reset.</summary>
public sealed class ActionStateNode : BehaviourNode
{
    private bool exited = true;

    public ActionStateNode(string name, BehaviourState state)
        : base(name)
    {
        State = state;
    }

    public BehaviourState State { get; }

    public bool IsEntered => !exited;

    public override void Reset()
    {
        if (!exited)
        {
            State.Exit();
            exited = true;
        }
    }

    protected override BehaviourTreeStatus OnTick(float dt)
    {
        if (exited)
        {
            BehaviourTreeStatus allowed = State.Precondition();
            // Success or Failure here becomes the node's answer without Enter, so Exit is not
            // called either.
            if (allowed != BehaviourTreeStatus.Running)
            {
                return allowed;
            }

            State.Enter();
            exited = false;
        }

        BehaviourTreeStatus result = State.Step(dt);
        if (result != BehaviourTreeStatus.Running)
        {
            State.Exit();
            exited = true;
        }

        return result;
    }
}
