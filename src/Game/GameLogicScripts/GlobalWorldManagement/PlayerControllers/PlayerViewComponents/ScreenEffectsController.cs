using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The effects of the player's camera rig: the teleport dissolve, the blur overlay and the bullet tracer particles.</summary>
public sealed class ScreenEffectsController : Component
{
    public BlurEffectController? BlurEffectController { get; set; }

    public TeleportEffectController? TeleportEffectController { get; set; }

    public ParticleSystem? BulletTracer { get; set; }

    public PlayerViewCamerasComponent? Cameras { get; private set; }

    public void Init(PlayerViewCamerasComponent cameras)
    {
        Cameras = cameras;
        BlurEffectController?.Init();
        TeleportEffectController?.Init();
    }

    /// <summary>The fire weapons emit their tracers with it.</summary>
    public ParticleSystem? GetBulletTracer() => BulletTracer;

    /// <summary>The screen dissolves in: "_DissolvePower" goes to 1 over the duration after the delay.</summary>
    public void StartTeleportEffect(float duration, float delay, Action? onComplete)
    {
        if (TeleportEffectController == null)
        {
            CompleteWithoutEffect(onComplete);
            return;
        }

        TeleportEffectController.DissolveIn(duration, delay, onComplete);
    }

    /// <summary>The screen clears again: "_DissolvePower" goes to -0.5.</summary>
    public void EndTeleportEffect(float duration, float delay, Action? onComplete)
    {
        if (TeleportEffectController == null)
        {
            CompleteWithoutEffect(onComplete);
            return;
        }

        TeleportEffectController.DissolveOut(duration, delay, onComplete);
    }

    // A teleport waits for the effect's end; without the overlay it must still go on.
    private void CompleteWithoutEffect(Action? onComplete)
    {
        Debug.LogWarning("The player's camera rig has no teleport effect");
        onComplete?.Invoke();
    }
}
