using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Saved wear of a stack: {"condition": value}, 1 when the key is missing.</summary>
public sealed class ItemConditionSaveModel
{
    public const string ConditionKey = "condition";

    public ItemConditionSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Condition = json.GetFloat(ConditionKey, 1f);
    }

    /// <summary>0 to 1, 1 undamaged.</summary>
    public float Condition { get; set; }

    public JsonValue ToJson() => JsonValue.NewObject().Add(ConditionKey, Condition);
}
