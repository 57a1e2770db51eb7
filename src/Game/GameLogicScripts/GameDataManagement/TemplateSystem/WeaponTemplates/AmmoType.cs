namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>What a fire weapon shoots.</summary>
public enum AmmoType
{
    Bullet = 0,
    Rocket = 1,
    Grenade = 2,
    Fraction = 3,
    Arrow = 4,
}
