namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// The one null item, given for every name that is not registered and held by empty stacks. Its groups are the
/// absent ones, so a reader that forgets to test <see cref="ItemBase.IsNull"/> sees an item with no aspects.
/// </summary>
public sealed class ItemBaseNull : ItemBase
{
    public const string Name = "ItemBaseNull";

    private ItemBaseNull()
        : base(new[] { Name })
    {
    }

    public static ItemBaseNull Instance { get; } = new();
}
