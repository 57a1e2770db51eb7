using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>A progress bar: a filled sprite set at once or over a second, and an optional text label.</summary>
public sealed class UiProgressBarController : UiBaseWidgetView
{
    /// <summary>Every tweened change takes this long, whatever tween value asked for it.</summary>
    public const float FillTweenDuration = 1f;

    private Tween? fillTween;

    public UiSprite? FillSprite { get; set; }

    public UiLabel? ProgressBarLabel { get; set; }

    public float FillAmount => FillSprite?.FillAmount ?? 0f;

    /// <summary>Shows the bar if hidden; a tween above 0 moves the fill over a second, else it is set at once.</summary>
    public void SetProgress(float value, float tween)
    {
        if (!IsShown())
        {
            Show(null);
        }

        float target = Math.Clamp(value, 0f, 1f);
        fillTween?.Kill();
        fillTween = null;
        if (FillSprite == null)
        {
            return;
        }

        if (tween <= 0f)
        {
            FillSprite.FillAmount = target;
            return;
        }

        UiSprite fill = FillSprite;
        fillTween = Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, target, FillTweenDuration).SetEase(Ease.Linear).SetTarget(fill);
    }

    /// <summary>As <see cref="SetProgress"/>, and the label shows the text, or its localised text when it is a key.</summary>
    public void SetProgressWithLabel(float value, string text, float tween, bool textIsFinal)
    {
        SetProgress(value, tween);
        if (ProgressBarLabel == null)
        {
            return;
        }

        ProgressBarLabel.Enabled = true;
        ProgressBarLabel.Text = textIsFinal ? text : Localization.Get(text);
    }

    protected override void OnInitialized()
    {
        if (FillSprite != null)
        {
            FillSprite.FillAmount = 0f;
        }

        if (ProgressBarLabel != null)
        {
            ProgressBarLabel.Enabled = false;
        }
    }
}
