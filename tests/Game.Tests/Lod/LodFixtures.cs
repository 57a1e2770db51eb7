/*
 * Supplies the templates and prefabs for LOD tests and builds entities from them. A test makes a
 * world with World, passes it to Spawn, and gets back an entity already placed and finished. The
 * JSON ties the parts together by name: a template names a prefab, and its LodDataComponent names
 * the view prefab.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Tests.Registry;

namespace Driftisle.Tests.Lod;

/// <summary>An LOD entity (levels up to 20 m and 60 m, a pooled view part with a near and a far group) and one
/// without distances.</summary>
internal static class LodFixtures
{
    public const string Templates = """
        {"lod": {"beacon": {"prefab": "beacon"}, "blind": {"prefab": "blind"}, "odd": {"prefab": "odd"}}}
        """;

    /// <summary>
    /// "blind" shares the beacon's view but has an empty distance list, while "odd" has distances
    /// but names a view that is not in this list. In beacon_view the near group holds two renderers
    /// in children and the far group has one on its own root.
    /// </summary>
    public static readonly (string Key, string Json)[] Prefabs =
    {
        ("beacon", Entity("beacon", "beacon_view", "[20, 60]")),
        ("blind", Entity("blind", "beacon_view", "[]")),
        ("odd", Entity("odd", "no_such_view", "[20, 60]")),
        ("beacon_view", """
            {"name": "beacon view", "components": [
              {"type": "EntityRootViewController"},
              {"type": "LodViewComponent", "fields": {"LodGroups": [{"root": "@Near"}, {"root": "@Far"}]}}],
             "children": [
              {"name": "Near", "children": [
                {"name": "body", "components": [{"type": "MeshRenderer", "fields": {"mesh": "box"}}]},
                {"name": "lamp", "components": [{"type": "MeshRenderer", "fields": {"mesh": "sphere"}}]}]},
              {"name": "Far", "components": [{"type": "MeshRenderer", "fields": {"mesh": "box"}}]}]}
            """),
    };

    public static LevelWorld World() => new(Templates, Prefabs);

    /// <summary>A new entity of the template at the position, restored.</summary>
    public static EntityController Spawn(LevelWorld world, string template, Vector3 position)
    {
        EntityController entity = world.Registry.CreateEntityByName(template)!;
        // Set before the pending entities are finished, so the restore runs with the entity
        // already in place.
        entity.Transform.Position = position;
        world.Registry.FinishPendingEntities();
        return entity;
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value; shorter runs stay JSON braces.
    /// The probe is named with its namespace, so moving or renaming that class means changing this
    /// string.
    /// </summary>
    private static string Entity(string name, string view, string distances) => $$$"""
        {"name": "{{{name}}}", "components": [
          {"type": "EntityController", "fields": {"_templateName": "{{{name}}}"}},
          {"type": "LodDataComponent", "fields": {"ViewPartPrefabName": "{{{view}}}", "StaticObject": true, "LodDistances": {{{distances}}} }},
          {"type": "LodLogicComponent"},
          {"type": "Driftisle.Tests.Lod.LodEventProbe"}]}
        """;
}
