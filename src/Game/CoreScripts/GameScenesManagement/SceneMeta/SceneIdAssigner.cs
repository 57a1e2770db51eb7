using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement.SceneMeta;

/// <summary>
/// Walks a scene's objects for entity instances ("Prefabs/Entities/..." prefabs) and their "_uniqueId": ids authored
/// earlier raise the meta data's counters, an instance without one gets the next id of its prefab's name, and an id
/// used twice is reported.
/// </summary>
public static class SceneIdAssigner
{
    public const string EntityPrefabFolder = "Prefabs/Entities/";
    public const string UniqueIdField = "_uniqueId";
    private const string EntityControllerType = "EntityController";

    /// <summary>What one pass over a scene found or did.</summary>
    public sealed record Result(IReadOnlyList<string> Assigned, IReadOnlyList<string> Duplicates, IReadOnlyList<string> AheadOfMeta);

    /// <summary>
    /// Seeds the meta data from the ids in the scene, then gives every entity instance without an id a new one when
    /// <paramref name="assign"/> is set. Ids found above the counters the meta data held are listed (a meta file out
    /// of date); so are ids used twice.
    /// </summary>
    public static Result Run(JsonValue scene, SceneMetaDataManager meta, bool assign)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(meta);
        var instances = new List<(JsonValue Node, string BaseName)>();
        Collect(scene, instances);

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var duplicates = new List<string>();
        var ahead = new List<string>();
        foreach ((JsonValue node, _) in instances)
        {
            string? id = UniqueIdOf(node);
            if (string.IsNullOrEmpty(id))
            {
                continue;
            }

            if (!seen.Add(id))
            {
                duplicates.Add(id);
            }

            if (SceneMetaDataManager.TrySplit(id, out string baseName, out int counter) && counter > meta.LastCounter(baseName))
            {
                ahead.Add(id);
                meta.Remember(baseName, counter);
            }
        }

        var assigned = new List<string>();
        if (assign)
        {
            foreach ((JsonValue node, string baseName) in instances)
            {
                if (string.IsNullOrEmpty(UniqueIdOf(node)))
                {
                    string id = meta.NextUniqueId(baseName);
                    SetUniqueId(node, id);
                    assigned.Add(id);
                }
            }
        }
        else
        {
            foreach ((JsonValue node, string baseName) in instances)
            {
                if (string.IsNullOrEmpty(UniqueIdOf(node)))
                {
                    assigned.Add(baseName + "@?");
                }
            }
        }

        return new Result(assigned, duplicates, ahead);
    }

    private static void Collect(JsonValue node, List<(JsonValue, string)> instances)
    {
        if (node.IsObject)
        {
            if (node["prefab"]?.AsString is { } prefab && prefab.StartsWith(EntityPrefabFolder, StringComparison.Ordinal))
            {
                instances.Add((node, prefab[EntityPrefabFolder.Length..]));
            }

            if (node["objects"] is { IsArray: true } objects)
            {
                foreach (JsonValue child in objects.Elements)
                {
                    Collect(child, instances);
                }
            }

            if (node["children"] is { IsArray: true } children)
            {
                foreach (JsonValue child in children.Elements)
                {
                    Collect(child, instances);
                }
            }
        }
    }

    private static JsonValue? EntityFields(JsonValue node)
    {
        if (node["components"] is not { IsArray: true } components)
        {
            return null;
        }

        foreach (JsonValue component in components.Elements)
        {
            if (component["type"]?.AsString == EntityControllerType)
            {
                return component["fields"];
            }
        }

        return null;
    }

    private static string? UniqueIdOf(JsonValue node) => EntityFields(node)?[UniqueIdField]?.AsString;

    private static void SetUniqueId(JsonValue node, string id)
    {
        if (node["components"] is not { IsArray: true } components)
        {
            components = JsonValue.NewArray();
            node.Set("components", components);
        }

        JsonValue? fields = EntityFields(node);
        if (fields == null)
        {
            JsonValue? controller = null;
            foreach (JsonValue component in components.Elements)
            {
                if (component["type"]?.AsString == EntityControllerType)
                {
                    controller = component;
                }
            }

            if (controller == null)
            {
                controller = JsonValue.NewObject().Add("type", JsonValue.FromString(EntityControllerType));
                components.Elements.Add(controller);
            }

            fields = JsonValue.NewObject();
            controller.Set("fields", fields);
        }

        fields.Set(UniqueIdField, JsonValue.FromString(id));
    }
}
