/*
 * Sets up an animator with a looping idle state and a triggered swing, then advances the engine
 * and reads the state name, the triggers and the local transform. The times matter: the first wait
 * ends near the swing's peak and the second goes past its end.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Animation;

/// <summary>Triggers enter procedural clips that move the object from its rest pose and hand back at their end.</summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_trigger_plays_its_clip_once_then_the_default_state_takes_over_at_the_rest_pose()
    {
        var hands = new GameObject("Hands");
        hands.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Animator animator = hands.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = "Idle", Loop = true, Duration = 1f });
        // Keys are offsets from the rest pose: the peak at 0.25 s lifts the hands from (1, 0, 0)
        // to (1, 1, 0).
        animator.States.Add(new AnimatorState
        {
            Name = "Swing",
            Trigger = "Attack",
            Duration = 0.5f,
            Keys = { new AnimatorKey { Time = 0f }, new AnimatorKey { Time = 0.25f, Position = new Vector3(0f, 1f, 0f), Rotation = new Vector3(90f, 0f, 0f) }, new AnimatorKey { Time = 0.5f } },
        });
        engine.Host.Tick(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Attack");
        // No state listens to this trigger, so it stays set, while the one that starts the swing
        // is used up.
        animator.SetTrigger("Nobody");
        engine.Host.RunSeconds(0.25f);

        Assert.Equal("Swing", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Attack"));
        Assert.True(animator.IsTriggerSet("Nobody"));
        Assert.Equal(1f, hands.Transform.LocalPosition.X, 3);
        // The range leaves room for the frame steps around the peak.
        Assert.InRange(hands.Transform.LocalPosition.Y, 0.9f, 1f);
        Assert.InRange(hands.Transform.LocalEulerAngles.X, 80f, 90f);

        engine.Host.RunSeconds(0.5f);
        Assert.Equal("Idle", animator.CurrentStateName);
        // Compared exactly, because no part of the swing's offset may remain.
        Assert.Equal(new Vector3(1f, 0f, 0f), hands.Transform.LocalPosition);
    }
}
