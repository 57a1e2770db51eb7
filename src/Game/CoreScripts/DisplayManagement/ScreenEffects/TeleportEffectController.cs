using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.ScreenEffects;

/// <summary>
/// The full-screen dissolve of a teleport: tweens its own material's "_DissolvePower" and shows the overlay as
/// opaque as that power, so 1 hides the world and 0 or less clears it.
/// </summary>
public sealed class TeleportEffectController : Component
{
    public const string DISSOLVE_POWER_PROPERTY = "_DissolvePower";
    public const float DISSOLVED_IN_POWER = 1f;
    public const float DISSOLVED_OUT_POWER = -0.5f;

    private Tween? tween;
    private float power;

    public MeshRenderer? MeshRenderer { get; private set; }

    /// <summary>The renderer's own copy, so the dissolve never changes a shared material.</summary>
    public Material? Material { get; private set; }

    public float DissolvePower => power;

    public void Init()
    {
        MeshRenderer = GetComponent<MeshRenderer>();
        if (MeshRenderer == null)
        {
            Debug.LogWarning(GameObject.Name + " has no mesh renderer; the teleport dissolve is not drawn");
            return;
        }

        Material = MeshRenderer.Material.Clone();
        MeshRenderer.Material = Material;
        SetPower(Material.GetFloat(DISSOLVE_POWER_PROPERTY));
    }

    public void DissolveIn(float duration, float delay, Action? onComplete) => TweenTo(DISSOLVED_IN_POWER, duration, delay, onComplete);

    public void DissolveOut(float duration, float delay, Action? onComplete) => TweenTo(DISSOLVED_OUT_POWER, duration, delay, onComplete);

    protected override void OnDestroy() => tween?.Kill();

    // Without a renderer the power still moves, so a teleport waiting for the end still gets it.
    private void TweenTo(float target, float duration, float delay, Action? onComplete)
    {
        tween?.Kill();
        tween = Tween.To(() => power, SetPower, target, duration).SetDelay(delay).SetTarget(this);
        if (onComplete != null)
        {
            tween.OnComplete(onComplete);
        }
    }

    private void SetPower(float value)
    {
        power = value;
        if (Material == null)
        {
            return;
        }

        Material.SetFloat(DISSOLVE_POWER_PROPERTY, value);
        Material.Color = Material.Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }
}
