using System.Globalization;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The one maker of stacks. The null item and unregistered names give <see cref="ItemHolderNull"/>.</summary>
public sealed class ItemHolderFactory
{
    private ItemHolderFactory()
    {
    }

    public static ItemHolderFactory GetInstance() => ServiceTable.Current.GetOrAdd(static () => new ItemHolderFactory());

    /// <summary>A new stack of 1.</summary>
    public ItemHolder Create(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.IsNull ? ItemHolderNull.Instance : new ItemHolder(item);
    }

    /// <summary>A new stack of the amount, not bounded by "max_in_slot".</summary>
    public ItemHolder CreateWithAmount(ItemBase item, int amount)
    {
        ItemHolder holder = Create(item);
        holder.SetAmount(amount);
        return holder;
    }

    /// <summary>A new stack of 1 of the registered item; the registry warns about an unknown name.</summary>
    public ItemHolder CreateFromName(string? name) => Create(ItemBaseManager.GetInstance().GetItem(name));

    public ItemHolder CreateByName(string? name, int amount)
    {
        ItemHolder holder = CreateFromName(name);
        holder.SetAmount(amount);
        return holder;
    }

    /// <summary>The stack a record describes; the empty stack for an empty record or an item no longer registered.</summary>
    public ItemHolder CreateFromSaveModel(ItemHolderSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        ItemHolder holder = CreateFromName(model.ItemName);
        if (holder.IsNull)
        {
            return holder;
        }

        // The game never stores a stack of none: such a record is damage, logged with the file kept.
        if (model.Amount <= 0)
        {
            RestoreLosses.Report("a stack of " + model.Amount.ToString(CultureInfo.InvariantCulture) + " " + model.ItemName + ", which is left empty");
            return CreateFromName(null);
        }

        holder.LoadSaveModel(model);
        return holder;
    }
}
