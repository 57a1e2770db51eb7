using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>Access to a button's parts; a part the button does not have is none.</summary>
public interface IButtonElements
{
    UiSprite? GetIconSprite();

    UiSprite? GetBackgroundSprite();

    UiLabel? GetMainLabel();

    UiLabel? GetSecondaryLabel();

    GameObject GetButtonObject();
}
