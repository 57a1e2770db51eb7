/*
 * Shows a text and lowers its opacity frame by frame in a routine. Show replaces a fade in
 * progress, and HideNow ends it at once, also on destruction.
 */
using System.Collections;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameShop.ShopUi;

/// <summary>A label that shows a text at full opacity and fades it out linearly.</summary>
public sealed class UiFadeOutLabel : Component
{
    private Routine? fade;

    public UiLabel? TextLabel { get; set; }

    public bool IsFading => fade != null;

    public void Show(string text, float seconds)
    {
        if (TextLabel == null || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        StopRoutine(fade);
        TextLabel.Text = text;
        TextLabel.Alpha = 1f;
        fade = StartRoutine(Fade(seconds));
    }

    public void HideNow()
    {
        StopRoutine(fade);
        fade = null;
        if (TextLabel != null)
        {
            TextLabel.Alpha = 0f;
        }
    }

    protected override void OnDestroy() => HideNow();

    private IEnumerator Fade(float seconds)
    {
        float remaining = seconds;
        while (remaining > 0f)
        {
            remaining -= Time.DeltaTime;
            yield return new WaitForEndOfFrame();
            if (TextLabel != null)
            {
                // Opacity is the share of time left: 0.5 s into a 2 s fade gives 0.75. The clamp
                // catches the last frame, where remaining usually drops below zero.
                TextLabel.Alpha = Math.Max(0f, remaining / seconds);
            }
        }

        fade = null;
    }
}
