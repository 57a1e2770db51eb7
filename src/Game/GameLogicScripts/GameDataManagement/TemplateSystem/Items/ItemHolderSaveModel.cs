using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// Saved form of one stack: {"ItemName", "Amount" (only above 1), "ConditionProperty", "FireWeaponProperty"}.
/// The names "ItemHolderNull" and "ItemBaseNull" both stand for the empty stack.
/// </summary>
public sealed class ItemHolderSaveModel
{
    public const string ItemNameKey = "ItemName";
    public const string AmountKey = "Amount";
    public const string ConditionPropertyKey = "ConditionProperty";
    public const string FireWeaponPropertyKey = "FireWeaponProperty";

    /// <summary>The name written for a record without a name.</summary>
    public const string NullHolderName = "ItemHolderNull";

    /// <summary>A record with no name and amount 0, the empty stack.</summary>
    public ItemHolderSaveModel()
    {
    }

    /// <summary>Empty or null for the empty stack.</summary>
    public string? ItemName { get; set; }

    public int Amount { get; set; }

    public ItemConditionSaveModel? ConditionProperty { get; set; }

    public FireWeaponStateSaveModel? FireWeaponProperty { get; set; }

    /// <summary>Reads a record; none gives the empty record (no name, amount 0). A record named "ItemHolderNull" is
    /// the empty stack and nothing else of it is read.</summary>
    public static ItemHolderSaveModel FromJson(JsonValue? json)
    {
        var model = new ItemHolderSaveModel();
        if (json is null)
        {
            return model;
        }

        model.ItemName = json.GetString(ItemNameKey, NullHolderName);
        if (model.ItemName == NullHolderName)
        {
            return model;
        }

        model.Amount = json.GetInt(AmountKey, 1);
        if (json.HasValue(ConditionPropertyKey))
        {
            model.ConditionProperty = new ItemConditionSaveModel(json.GetObject(ConditionPropertyKey));
        }

        if (json.HasValue(FireWeaponPropertyKey))
        {
            model.FireWeaponProperty = new FireWeaponStateSaveModel(json.GetObject(FireWeaponPropertyKey));
        }

        return model;
    }

    public JsonValue ToJson()
    {
        if (string.IsNullOrEmpty(ItemName) || ItemName == NullHolderName)
        {
            return JsonValue.NewObject().Add(ItemNameKey, NullHolderName);
        }

        JsonValue json = JsonValue.NewObject().Add(ItemNameKey, ItemName);
        if (Amount > 1)
        {
            json.Add(AmountKey, Amount);
        }

        json.Add(ConditionPropertyKey, ConditionProperty?.ToJson());
        json.Add(FireWeaponPropertyKey, FireWeaponProperty?.ToJson());
        return json;
    }
}
