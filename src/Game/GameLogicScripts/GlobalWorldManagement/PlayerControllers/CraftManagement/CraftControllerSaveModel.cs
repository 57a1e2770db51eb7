using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>The "PlayerCraftData" record, kept as its JSON object: "UnlockedItems" (names) and, while a craft runs,
/// "CurrentCraft".</summary>
public sealed class CraftControllerSaveModel
{
    public const string UnlockedItemsKey = "UnlockedItems";
    public const string CurrentCraftKey = "CurrentCraft";

    public CraftControllerSaveModel(JsonValue? json)
    {
        Json = json is { IsObject: true } ? json : JsonValue.NewObject();
    }

    public JsonValue Json { get; }

    /// <summary>Missing or null reads as none.</summary>
    public List<string> ReadUnlockedItems() =>
        Json.GetStringList(UnlockedItemsKey).Where(static name => !string.IsNullOrEmpty(name)).Select(static name => name!).ToList();

    public void WriteUnlockedItems(IEnumerable<string> names)
    {
        Json.Remove(UnlockedItemsKey);
        Json.AddStringList(UnlockedItemsKey, names);
    }

    public JsonValue ToJson() => Json;
}
