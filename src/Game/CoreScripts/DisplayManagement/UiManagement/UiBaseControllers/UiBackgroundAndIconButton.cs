/*
 * Hands out a background and an icon through the base class's getters; both label getters still
 * return the base's null.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

public sealed class UiBackgroundAndIconButton : UiBaseButtonController
{
    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? IconSprite { get; set; }

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiSprite? GetIconSprite() => IconSprite;
}
