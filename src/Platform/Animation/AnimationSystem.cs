/*
 * Animators join the list through their OnEnable and leave through OnDisable, and each Update
 * passes dt to their Advance in the order they joined.
 */
namespace Driftisle.Platform;

/// <summary>Advances the enabled animators once per frame, after the components' update, before the tweens.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> animators = new();

    public override int Order => -20;

    public static AnimationSystem For(Engine engine) => engine.GetSystem<AnimationSystem>() ?? engine.AddSystem(new AnimationSystem());

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    public override void Update(float dt)
    {
        // The copy lets the catch below remove an animator without breaking the enumeration.
        foreach (Animator animator in animators.ToArray())
        {
            try
            {
                animator.Advance(dt);
            }
            catch (Exception e)
            {
                // A throwing animator is dropped, so the others still advance and it stays still
                // until enabled again.
                Remove(animator);
                Debug.LogException(e);
            }
        }
    }
}
