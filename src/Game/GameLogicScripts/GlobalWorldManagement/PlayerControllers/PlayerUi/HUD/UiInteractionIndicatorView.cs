/*
 * Shows hold progress as a ring whose fill is set by SetProgress and whose alpha is faded by
 * FadeIn and Hide. Visible records the direction last asked for, not the present alpha, and a
 * single alphaTween is shared so that a new fade replaces the old one.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The ring that fills while a hold-to-use interaction runs; it fades in with the first progress and out when done.</summary>
public sealed class UiInteractionIndicatorView : UiBaseWidgetView
{
    public const float FadeTime = 0.25f;

    private UiWidget? rootWidget;
    private Tween? alphaTween;

    /// <summary>The filled sprite that shows the progress.</summary>
    public UiSprite? ForegroundSprite { get; set; }

    public bool Visible { get; private set; }

    /// <summary>Values outside 0..1 are clamped.</summary>
    public void SetProgress(float value)
    {
        // Only the first progress value starts the fade; later ones would otherwise restart it on
        // every call.
        if (!Visible)
        {
            FadeIn();
        }

        if (ForegroundSprite != null)
        {
            ForegroundSprite.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    public void FadeIn()
    {
        Visible = true;
        alphaTween?.Kill();
        alphaTween = rootWidget != null ? Tween.Alpha(rootWidget, 1f, FadeTime) : null;
    }

    public void Hide(bool immediately)
    {
        // A repeated call leaves a running fade-out alone, even when it asks for an immediate
        // hide.
        if (!Visible)
        {
            return;
        }

        Visible = false;
        alphaTween?.Kill();
        alphaTween = null;
        if (rootWidget == null)
        {
            return;
        }

        if (immediately)
        {
            rootWidget.Alpha = 0f;
        }
        else
        {
            alphaTween = Tween.Alpha(rootWidget, 0f, FadeTime);
        }
    }

    protected override void OnInitialized()
    {
        rootWidget = RootObject.GetComponent<UiWidget>();
        // Hide returns early unless Visible is true, so it is set here just to let the call below
        // clear the alpha.
        Visible = true;
        Hide(true);
    }

    protected override void OnHide() => Hide(true);
}
