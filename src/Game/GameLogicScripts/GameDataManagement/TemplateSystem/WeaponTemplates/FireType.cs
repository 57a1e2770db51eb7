namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>How a fire weapon fires; the values are stored in saved weapon states.</summary>
public enum FireType
{
    Single = 0,
    Burst = 1,
    Auto = 2,
}
