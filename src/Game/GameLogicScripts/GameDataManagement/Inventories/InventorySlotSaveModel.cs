using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>Saved slot: {"IsActive", "ItemHolder"}. Old saves write an empty slot's stack as a text.</summary>
public sealed class InventorySlotSaveModel
{
    public const string IsActiveKey = "IsActive";
    public const string ItemHolderKey = "ItemHolder";

    /// <summary>The one-character text (U+7A7A) some saves hold for an empty slot.</summary>
    public const string EmptyMark = "空";

    /// <summary>An active slot with no stack record yet.</summary>
    public InventorySlotSaveModel()
    {
    }

    public bool IsActive { get; set; } = true;

    /// <summary>None only for a record made in code and not saved yet.</summary>
    public ItemHolderSaveModel? ItemHolder { get; set; }

    /// <summary>A missing stack, or the texts "ItemHolderNull" and "空", read as the empty-stack record.</summary>
    public static InventorySlotSaveModel FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonValue? holder = json.Get(ItemHolderKey);
        bool emptyText = holder is { IsString: true } && holder.AsString is ItemHolderSaveModel.NullHolderName or EmptyMark;
        return new InventorySlotSaveModel
        {
            IsActive = json.GetBool(IsActiveKey, true),
            ItemHolder = ItemHolderSaveModel.FromJson(emptyText ? null : holder),
        };
    }

    public JsonValue ToJson() =>
        JsonValue.NewObject()
            .Add(IsActiveKey, IsActive)
            .Add(ItemHolderKey, (ItemHolder ?? new ItemHolderSaveModel()).ToJson());
}
