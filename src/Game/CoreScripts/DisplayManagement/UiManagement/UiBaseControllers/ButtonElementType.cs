namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>The parts of a custom button: three sprite widgets, then two label widgets.</summary>
public enum ButtonElementType
{
    BackgroundSprite = 0,
    OutlineSprite = 1,
    IconSprite = 2,
    MainLabel = 3,
    SecondaryLabel = 4,
}
