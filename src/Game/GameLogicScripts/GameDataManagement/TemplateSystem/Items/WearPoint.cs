namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Where a piece of clothing is worn.</summary>
public enum WearPoint
{
    None = 0,
    Head = 1,
    Body = 2,
    Legs = 3,
    Feet = 4,
}
