namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>A hands view with a list of animations, each mapped to one of its triggers or to none.</summary>
public abstract class AnimatedHandsController<TAnimation> : BaseHandsController
    where TAnimation : struct, Enum
{
    /// <summary>The trigger of the animation, or the empty text when the view has none for it.</summary>
    public abstract string GetTriggerName(TAnimation animation);

    public void Play(TAnimation animation)
    {
        string trigger = GetTriggerName(animation);
        if (trigger.Length > 0)
        {
            SetTrigger(trigger);
        }
    }

    protected override void RegisterTriggers()
    {
        foreach (TAnimation animation in Enum.GetValues<TAnimation>())
        {
            AddTriggerName(GetTriggerName(animation));
        }
    }
}
