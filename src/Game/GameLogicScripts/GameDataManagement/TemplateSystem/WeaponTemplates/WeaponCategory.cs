namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>Kind of fire weapon; the values are stored in saved weapon states.</summary>
public enum WeaponCategory
{
    Pistol = 0,
    Rifle = 1,
    RocketLauncher = 2,
    None = 3,
    SniperRifle = 4,
    Shotgun = 5,
    GrenadeLauncher = 6,
    ArrowLauncher = 7,
}
