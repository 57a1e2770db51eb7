/*
 * Hands out its three parts through the base class's getters and, in OnEnable, captures the
 * background colour and the collider for other code to read. Before the first activation these are
 * white and null.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A background, icon and label button; remembers its collider and its background colour when activated.</summary>
public sealed class UiBackgroundIconLabelButton : UiBaseButtonController
{
    public UiLabel? MainLabel { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public UiCollider? ButtonCollider { get; private set; }

    /// <summary>The background colour at the last activation.</summary>
    public Color DefaultBackgroundColor { get; private set; } = Color.White;

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiLabel? GetMainLabel() => MainLabel;

    public override UiSprite? GetIconSprite() => IconSprite;

    protected override void OnEnable()
    {
        if (BackgroundSprite != null)
        {
            // Captured again on each activation, so a tint still applied when the button is
            // re-enabled becomes the new default; without a background the earlier value stays.
            DefaultBackgroundColor = BackgroundSprite.Color;
        }

        ButtonCollider = GetComponent<UiCollider>();
        if (ButtonCollider == null)
        {
            Debug.LogWarning("Button " + GameObject.Name + " have no collider");
        }
    }
}
