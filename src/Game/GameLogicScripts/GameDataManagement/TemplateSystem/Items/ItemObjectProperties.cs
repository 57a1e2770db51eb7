using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The object asset keys of an item, from "prefabs_properties".</summary>
public sealed class ItemObjectProperties : ItemBaseProperty
{
    /// <summary>World object of an item without object keys, or whose own world object cannot be loaded.</summary>
    public const string DefaultWorldItemPrefab = "default_world_item_prefab";

    public ItemObjectProperties(JsonValue entry)
    {
        if (entry.Get("prefabs_properties") is not { } section)
        {
            return;
        }

        WorldObjectKey = section.GetText("prefab");
        ItemObjectKey = section.GetText("item_prefab");
        TemplateObjectKey = section.GetText("template_prefab");
        IsPresent = true;
    }

    [PrefabRef]
    public string WorldObjectKey { get; } = string.Empty;

    [PrefabRef]
    public string ItemObjectKey { get; } = string.Empty;

    [PrefabRef]
    public string TemplateObjectKey { get; } = string.Empty;
}
