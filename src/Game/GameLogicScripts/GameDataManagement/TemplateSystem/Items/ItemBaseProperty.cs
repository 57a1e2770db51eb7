namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Base of the item property groups that keep their present flag here.</summary>
public abstract class ItemBaseProperty
{
    /// <summary>Whether the item's entry has this group's section.</summary>
    public bool IsPresent { get; protected set; }
}
