using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A button element without parts: other code reaches the button's object; clicks are wired by its owner.</summary>
public class UiBaseButtonController : Component, IButtonElements
{
    public virtual UiSprite? GetIconSprite() => null;

    public virtual UiSprite? GetBackgroundSprite() => null;

    public virtual UiLabel? GetMainLabel() => null;

    public virtual UiLabel? GetSecondaryLabel() => null;

    public virtual GameObject GetButtonObject() => GameObject;
}
