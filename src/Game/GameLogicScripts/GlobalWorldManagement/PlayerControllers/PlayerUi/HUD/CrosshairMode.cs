namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>Which crosshair the HUD draws.</summary>
public enum CrosshairMode
{
    Off,
    Circle,
    FireWeapon,
}
