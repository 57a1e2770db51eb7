using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// The wear of one stack, 0 to 1 (1 undamaged). Items without "condition_properties" share <see cref="Null"/>,
/// which stays at 1 and ignores every change.
/// </summary>
public sealed class ItemConditionState
{
    private float value = 1f;
    private ItemConditionSaveModel? saveModel;

    internal ItemConditionState()
    {
    }

    /// <summary>The shared state of items without condition.</summary>
    public static ItemConditionState Null { get; } = new();

    public bool IsNull => ReferenceEquals(this, Null);

    public float GetValue() => value;

    /// <summary>A plain store without bounds; <see cref="ItemHolderOperations"/> clamps. Ignored by the null state.</summary>
    public void SetValue(float newValue)
    {
        if (!IsNull)
        {
            value = newValue;
        }
    }

    /// <summary>None for the null state; otherwise the cached record refreshed with the value.</summary>
    public ItemConditionSaveModel? ToSaveModel()
    {
        if (IsNull)
        {
            return null;
        }

        saveModel ??= new ItemConditionSaveModel(JsonValue.NewObject());
        saveModel.Condition = value;
        return saveModel;
    }

    /// <summary>Takes the record's value and keeps the record for later saves.</summary>
    public void Load(ItemConditionSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (IsNull)
        {
            return;
        }

        saveModel = model;
        value = RestoreLosses.Clamp(model.Condition, 0f, 1f, "an item's condition");
    }
}
