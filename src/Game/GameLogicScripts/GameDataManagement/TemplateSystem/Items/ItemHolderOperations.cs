namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// Every change of a stack's amount, condition and ammunition. Changes that notify reach the holding slot, whose
/// inventory and views then see them. The empty stack is refused by all of them.
/// </summary>
public static class ItemHolderOperations
{
    /// <summary>Below this a stack with condition is broken.</summary>
    public const float BrokenCondition = 0.01f;

    /// <summary>How many more of the item the stack takes: 0 for another item or the empty stack.</summary>
    public static int GetRoomFor(ItemHolder holder, ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (holder.IsNull || !holder.GetItem().IsSameItem(item))
        {
            return 0;
        }

        return Math.Max(0, holder.GetItem().CommonProperties.MaxInSlot - holder.GetAmount());
    }

    /// <summary>Adds all of n or nothing: refused when the stack would pass "max_in_slot".</summary>
    public static bool AddAmount(ItemHolder holder, int n)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (holder.IsNull || holder.GetItem().CommonProperties.MaxInSlot - holder.GetAmount() < n)
        {
            return false;
        }

        holder.SetAmount(holder.GetAmount() + n);
        holder.NotifySlot();
        return true;
    }

    /// <summary>Removes all of n or nothing; a stack brought to 0 leaves its slot.</summary>
    public static bool RemoveAmount(ItemHolder holder, int n)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (holder.IsNull || holder.GetAmount() < n)
        {
            return false;
        }

        holder.SetAmount(holder.GetAmount() - n);
        holder.NotifySlot();
        return true;
    }

    public static void SetCondition(ItemHolder holder, float value, bool notify)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemConditionState state = holder.GetConditionState();
        if (state.IsNull)
        {
            return;
        }

        state.SetValue(Math.Clamp(value, 0f, 1f));
        if (notify)
        {
            holder.NotifySlot();
        }
    }

    /// <summary>Wear in condition points, against the item's "max_condition_points".</summary>
    public static void ReduceCondition(ItemHolder holder, float points, bool notify)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemConditionState state = holder.GetConditionState();
        if (state.IsNull)
        {
            return;
        }

        float max = holder.GetItem().ConditionProperties.MaxConditionPoints;
        state.SetValue(Math.Clamp(state.GetValue() - (points / max), 0f, 1f));
        if (notify)
        {
            holder.NotifySlot();
        }
    }

    public static bool IsBroken(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemConditionState state = holder.GetConditionState();
        return !state.IsNull && state.GetValue() < BrokenCondition;
    }

    public static void AddAmmo(ItemHolder holder, int n, bool notify)
    {
        ArgumentNullException.ThrowIfNull(holder);
        FireWeaponState state = holder.GetFireWeaponState();
        if (state.IsNull)
        {
            return;
        }

        state.SetAmmo(state.GetAmmo() + n);
        if (notify)
        {
            holder.NotifySlot();
        }
    }

    /// <summary>No lower bound: callers check the loaded rounds first.</summary>
    public static bool RemoveAmmo(ItemHolder holder, int n, bool notify)
    {
        ArgumentNullException.ThrowIfNull(holder);
        FireWeaponState state = holder.GetFireWeaponState();
        if (state.IsNull)
        {
            return false;
        }

        state.SetAmmo(state.GetAmmo() - n);
        if (notify)
        {
            holder.NotifySlot();
        }

        return true;
    }
}
