using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A background, icon and label button; remembers its collider and its background colour when activated.</summary>
public sealed class UiBackgroundIconLabelButton : UiBaseButtonController
{
    public UiLabel? _mainLabel { get; set; }

    public UiSprite? _iconSprite { get; set; }

    public UiSprite? _backgroundSprite { get; set; }

    public UiCollider? ButtonCollider { get; private set; }

    /// <summary>The background colour at the last activation.</summary>
    public Color DefaultBackgroundColor { get; private set; } = Color.White;

    public override UiSprite? GetBackgroundSprite() => _backgroundSprite;

    public override UiLabel? GetMainLabel() => _mainLabel;

    public override UiSprite? GetIconSprite() => _iconSprite;

    protected override void OnEnable()
    {
        if (_backgroundSprite != null)
        {
            DefaultBackgroundColor = _backgroundSprite.Color;
        }

        ButtonCollider = GetComponent<UiCollider>();
        if (ButtonCollider == null)
        {
            Debug.LogWarning("Button " + GameObject.Name + " have no collider");
        }
    }
}
