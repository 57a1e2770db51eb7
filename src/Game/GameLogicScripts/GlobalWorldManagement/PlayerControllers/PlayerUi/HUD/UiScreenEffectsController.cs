using System.Collections;
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// The red flash over the whole screen when the player survives a hit: it rises to half strength in 0.25 s, holds,
/// and fades out over 1 s. A hit during the rise is ignored; one later restarts the flash.
/// </summary>
public sealed class UiScreenEffectsController : Component
{
    public const float RiseTime = 0.25f;

    private float elapsed;

    /// <summary>The widget that covers the screen, coloured on the asset.</summary>
    public UiWidget? WidgetToFade { get; set; }

    /// <summary>Seconds of the whole flash but its fade; the hold lasts this less 0.5 s.</summary>
    public float WidgetShowTime { get; set; } = 0.6f;

    public bool Ready { get; private set; } = true;

    /// <summary>The flash's strength now.</summary>
    public float Alpha => WidgetToFade?.Alpha ?? 0f;

    public void AnchorTo(Transform? target)
    {
        if (WidgetToFade == null || target == null)
        {
            return;
        }

        WidgetToFade.SetAnchors(target, new Vector4(0f, 0f, 1f, 1f), Vector4.Zero);
    }

    public void PlayDamageFlash()
    {
        if (!Ready)
        {
            return;
        }

        StopAllRoutines();
        StartRoutine(FlashRoutine());
    }

    private IEnumerator FlashRoutine()
    {
        Ready = false;
        elapsed = Time.DeltaTime;
        SetAlpha(elapsed * 2f);
        while (elapsed < RiseTime)
        {
            yield return new WaitForEndOfFrame();
            elapsed += Time.DeltaTime;
            SetAlpha(elapsed * 2f);
        }

        Ready = true;
        yield return new WaitForSeconds(WidgetShowTime - 0.5f);
        elapsed = 1f;
        while (elapsed > 0f)
        {
            yield return new WaitForEndOfFrame();
            elapsed -= Time.DeltaTime;
            SetAlpha(MathF.Max(0f, elapsed) * 0.5f);
        }

        SetAlpha(0f);
    }

    private void SetAlpha(float alpha)
    {
        if (WidgetToFade != null)
        {
            WidgetToFade.Alpha = alpha;
        }
    }
}
