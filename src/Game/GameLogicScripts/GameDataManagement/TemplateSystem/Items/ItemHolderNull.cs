namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// The one empty stack every empty slot holds: item <see cref="ItemBaseNull"/>, amount 1, the shared null states.
/// Nothing ever changes it.
/// </summary>
public sealed class ItemHolderNull : ItemHolder
{
    private ItemHolderNull()
        : base(ItemBaseNull.Instance)
    {
    }

    public static ItemHolderNull Instance { get; } = new();
}
