namespace Driftisle.Platform;

/// <summary>
/// A state of an <see cref="Animator"/>: a procedural clip of keyed poses, entered when its trigger is set. A clip
/// that does not loop hands over to <see cref="Next"/> (or the animator's default state) at its end.
/// </summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The trigger that enters the state; empty means the state's name.</summary>
    public string Trigger { get; set; } = string.Empty;

    public float Duration { get; set; }

    public bool Loop { get; set; }

    public string Next { get; set; } = string.Empty;

    public List<AnimatorKey> Keys { get; set; } = new();

    public string TriggerName => string.IsNullOrEmpty(Trigger) ? Name : Trigger;
}
