using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A background and label button that switches between a clickable safe-action look and a blocked error look.</summary>
public sealed class UiBackgroundAndLabelButton : UiBaseButtonController
{
    private UiCollider? buttonCollider;

    public UiLabel? _mainLabel { get; set; }

    public UiSprite? _backgroundSprite { get; set; }

    public override UiSprite? GetBackgroundSprite() => _backgroundSprite;

    public override UiLabel? GetMainLabel() => _mainLabel;

    public void SetSafeActionState()
    {
        if (_backgroundSprite != null)
        {
            _backgroundSprite.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.ButtonLineSafeAction);
        }

        if (buttonCollider != null)
        {
            buttonCollider.Enabled = true;
        }
    }

    public void SetErrorState()
    {
        if (_backgroundSprite != null)
        {
            _backgroundSprite.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.ButtonLineError);
        }

        if (buttonCollider != null)
        {
            buttonCollider.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        buttonCollider = GetComponent<UiCollider>();
        if (buttonCollider == null)
        {
            Debug.LogWarning("Button " + GameObject.Name + " have no collider");
        }
    }
}
