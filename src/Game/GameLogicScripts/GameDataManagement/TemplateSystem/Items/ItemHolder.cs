using Driftisle.CoreScripts.Tools.LockedData;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// One stack of one item: the template, how many, and the per-stack condition and fire weapon state. Made only by
/// <see cref="ItemHolderFactory"/> and changed through <see cref="ItemHolderOperations"/>, which tell the holding slot.
/// </summary>
public class ItemHolder
{
    private readonly ItemBase item;
    private readonly LockedInt amount = new();
    private FireWeaponState fireWeaponState;
    private ItemConditionState conditionState;
    private ItemHolderSlot? slot;
    private ItemHolderSaveModel? saveModel;

    internal ItemHolder(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        this.item = item;
        (conditionState, fireWeaponState) = CreateStates(item);
        amount.SetValue(1);
    }

    /// <summary>True only for the shared empty stack <see cref="ItemHolderNull"/>.</summary>
    public bool IsNull => this is ItemHolderNull;

    public ItemBase GetItem() => item;

    // The empty stack answers a constant: its locked value may predate the run's offset.
    public int GetAmount() => IsNull ? 1 : amount.GetValue();

    /// <summary>A plain store: no bound against "max_in_slot" and no notification. The empty stack ignores it.</summary>
    public void SetAmount(int value)
    {
        if (!IsNull)
        {
            amount.SetValue(value);
        }
    }

    public ItemConditionState GetConditionState() => conditionState;

    public void SetConditionState(ItemConditionState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!IsNull)
        {
            conditionState = state;
        }
    }

    public FireWeaponState GetFireWeaponState() => fireWeaponState;

    public void SetFireWeaponState(FireWeaponState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!IsNull)
        {
            fireWeaponState = state;
        }
    }

    /// <summary>The slot holding the stack, kept by <see cref="ItemHolderSlot.SetHolder"/>.</summary>
    public ItemHolderSlot? GetSlot() => slot;

    public void SetSlot(ItemHolderSlot? value)
    {
        if (!IsNull)
        {
            slot = value;
        }
    }

    /// <summary>Tells the holding slot that the stack changed; a stack that reached 0 leaves it.</summary>
    public void NotifySlot() => slot?.NotifyItemChanged();

    /// <summary>The stack's cached record refreshed with name, amount and states; the same object every time.</summary>
    public ItemHolderSaveModel ToSaveModel()
    {
        saveModel ??= new ItemHolderSaveModel();
        saveModel.ItemName = item.GetName();
        saveModel.Amount = GetAmount();
        saveModel.ConditionProperty = conditionState.ToSaveModel();
        saveModel.FireWeaponProperty = fireWeaponState.ToSaveModel();
        return saveModel;
    }

    /// <summary>Amount from the record; each state part only into a state the item really has.</summary>
    public void LoadSaveModel(ItemHolderSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetAmount(model.Amount);
        if (!fireWeaponState.IsNull && model.FireWeaponProperty is { } fireWeapon)
        {
            fireWeaponState.Load(fireWeapon);
        }

        if (!conditionState.IsNull && model.ConditionProperty is { } condition)
        {
            conditionState.Load(condition);
        }
    }

    /// <summary>A fresh condition for items with "condition_properties", a fresh weapon state for fire weapons;
    /// the shared null states otherwise and for the null item.</summary>
    private static (ItemConditionState Condition, FireWeaponState FireWeapon) CreateStates(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        bool real = !item.IsNull;
        ItemConditionState condition = real && item.ConditionProperties.IsPresent ? new ItemConditionState() : ItemConditionState.Null;
        FireWeaponState fireWeapon = real && item.FireWeaponLink.IsPresent ? new FireWeaponState() : FireWeaponState.Null;
        return (condition, fireWeapon);
    }
}
