/*
 * Supplies the registry tests with a level world built from JSON held in memory and with scene
 * entities assembled in code. World() hands both tables to a new LevelWorld on each call, while
 * SceneEntity adds its components directly and uses no prefab. Either way a crate carries the same
 * two probes in the same two restore layers.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Registry;

/// <summary>The templates and prefabs the registry tests share, and scene entities built in code.</summary>
internal static class RegistryFixtures
{
    /// <summary>
    /// Apart from the plain crate, one template points at a prefab without components, one names no
    /// prefab, and a second group reuses the crate prefab.
    /// </summary>
    public const string Templates = """
        {
          "things": {
            "crate": {"prefab": "crate"},
            "ghost": {"prefab": "no_entity"},
            "hollow": {}
          },
          "later": {"lamp": {"prefab": "crate"}}
        }
        """;

    /// <summary>
    /// The probes are named here by namespace and class as text, so renaming either means changing
    /// these strings too.
    /// </summary>
    public static readonly (string Key, string Json)[] Prefabs =
    {
        ("crate", """
            {"name": "crate", "components": [
              {"type": "EntityController", "fields": {"_templateName": "crate"}},
              {"type": "Driftisle.Tests.Registry.LayerProbe", "fields": {"Layer": "Default"}},
              {"type": "Driftisle.Tests.Registry.OtherLayerProbe", "fields": {"Layer": "PreDefault"}}]}
            """),
        ("no_entity", """{"name": "not an entity"}"""),
    };

    public static LevelWorld World() => new(Templates, Prefabs);

    /// <summary>A scene entity of template "crate" restoring in the Default and PreDefault layers.</summary>
    public static EntityController SceneEntity(string name, string uniqueId, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        EntityController entity = go.AddComponent<EntityController>();
        entity.SceneTemplateName = "crate";
        entity.UniqueId = uniqueId;
        go.AddComponent<LayerProbe>().Layer = LogicRestoreOrder.Default;
        go.AddComponent<OtherLayerProbe>().Layer = LogicRestoreOrder.PreDefault;
        return entity;
    }
}
