/*
 * Changes the background's scheme colour and the collider's enabled flag together, so the look
 * matches whether the button can be clicked. OnEnable caches the collider that both state methods
 * use, so a state set before the first activation recolours the background but leaves the collider
 * as it was.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A background and label button that switches between a clickable safe-action look and a blocked error look.</summary>
public sealed class UiBackgroundAndLabelButton : UiBaseButtonController
{
    private UiCollider? buttonCollider;

    public UiLabel? MainLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiLabel? GetMainLabel() => MainLabel;

    public void SetSafeActionState()
    {
        if (BackgroundSprite != null)
        {
            BackgroundSprite.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.ButtonLineSafeAction);
        }

        if (buttonCollider != null)
        {
            buttonCollider.Enabled = true;
        }
    }

    public void SetErrorState()
    {
        if (BackgroundSprite != null)
        {
            BackgroundSprite.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.ButtonLineError);
        }

        if (buttonCollider != null)
        {
            // Stays off until SetSafeActionState turns it on again; nothing else here re-enables
            // it.
            buttonCollider.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        // When none is found, the state methods still run but change just the colour.
        buttonCollider = GetComponent<UiCollider>();
        if (buttonCollider == null)
        {
            Debug.LogWarning("Button " + GameObject.Name + " have no collider");
        }
    }
}
