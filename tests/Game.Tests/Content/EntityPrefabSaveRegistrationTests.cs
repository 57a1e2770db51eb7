using System.Text.Json;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Content;

/// <summary>
/// Every entity prefab of the content, built in a running level as a new entity: when it keeps state in its save
/// model, something registers it for the level's save, at its restore or at the player's first tap on it.
/// Otherwise what the player changes on it is gone after a save and a continue.
/// </summary>
public sealed class EntityPrefabSaveRegistrationTests
{
    [Fact]
    public void Every_entity_prefab_with_saved_state_is_registered_for_the_level_save()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        LevelObjectManager registry = CurrentLevel.ObjectManager!;

        var stateful = new List<string>();
        var unregistered = new List<string>();
        foreach (string path in EntityPrefabPaths())
        {
            EntityController entity = Build(registry, path);

            // A vehicle keeps its state in its world-level vehicle, never in the level's save.
            if (entity.SaveModel!.PartCount == 0 || entity.GetLogicComponent<CarLogicComponent>() != null || entity.GetLogicComponent<BoatLogicComponent>() != null)
            {
                continue;
            }

            stateful.Add(path);
            if (!entity.IsRegisteredForSave)
            {
                foreach (IInteractable point in entity.GetComponentsInChildren<IInteractable>())
                {
                    point.Interact(CurrentLevel.PlayerView!);
                }
            }

            if (!entity.IsRegisteredForSave)
            {
                unregistered.Add(path);
            }
        }

        Assert.Contains("Prefabs/Entities/wooden_chest", stateful);
        Assert.Empty(unregistered);
    }

    /// <summary>The game's prefabs whose root object carries an entity, as resource paths.</summary>
    private static IEnumerable<string> EntityPrefabPaths()
    {
        string root = ContentStore.DefaultRoot();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "Prefabs"), "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using JsonDocument prefab = JsonDocument.Parse(File.ReadAllText(file));
            bool isEntity = prefab.RootElement.TryGetProperty("components", out JsonElement components)
                && components.EnumerateArray().Any(c => c.GetProperty("type").GetString() == nameof(EntityController));
            if (isEntity)
            {
                yield return Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
            }
        }
    }

    /// <summary>A new entity of the prefab in the registry, restored through every logic layer as the level does.</summary>
    internal static EntityController Build(LevelObjectManager registry, string path)
    {
        EntityController entity = Resources.LoadPrefab(path)!.Instantiate().GetComponent<EntityController>()!;
        PlacedObjectTemplate? template = PlacedObjectTemplatesManager.GetInstance().GetTemplate(entity.SceneTemplateName, entity.EmptyTemplate);
        Assert.True(template != null, path + " names no entity template");
        registry.BindSlot(entity, registry.TakeFreeSlot());
        entity.Init(template);
        Assert.True(entity.RestoreData(null), path + " restores");
        foreach (LogicRestoreOrder layer in LogicRestoreLayers.InRestoreOrder)
        {
            Assert.True(entity.RestoreLogicLayer(layer), path + " restores its logic");
        }

        return entity;
    }
}
