using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;

/// <summary>One level of a radio module: what reaching it costs and which islands it unlocks.</summary>
public sealed class RadioModuleLevelTemplate
{
    public RadioModuleLevelTemplate(JsonValue json)
    {
        UpgradeIngredients = ItemBaseManager.GetInstance().ToItemCounts(json.GetIntDictionary("upgrade_ingredients"));
        UnlockableIslands = json.GetStringList("unlockable_islands").Select(static scene => scene ?? string.Empty).ToList();
    }

    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> UpgradeIngredients { get; }

    /// <summary>Scene names unlocked at this level.</summary>
    [SceneRef]
    public IReadOnlyList<string> UnlockableIslands { get; }
}
