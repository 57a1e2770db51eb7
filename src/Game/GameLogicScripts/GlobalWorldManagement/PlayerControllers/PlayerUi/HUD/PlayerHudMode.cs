namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>What the HUD shows for the item in hand.</summary>
public enum PlayerHudMode
{
    EmptyHands,
    MeleeWeapon,
    FireWeapon,
    FireWeaponWithAim,
    SniperAim,
    FireWeaponAim,
    Construction,
    Placeable,
}
