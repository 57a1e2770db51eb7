using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

public sealed class UiBackgroundAndIconButton : UiBaseButtonController
{
    public UiSprite? _backgroundSprite { get; set; }

    public UiSprite? _iconSprite { get; set; }

    public override UiSprite? GetBackgroundSprite() => _backgroundSprite;

    public override UiSprite? GetIconSprite() => _iconSprite;
}
