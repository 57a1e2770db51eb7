/*
 * Boots the game and checks the loaded entity templates against the objects they name. For each
 * template the test instantiates the world object, confirms that its entity carries the template's
 * name, then instantiates the streamed view part and compares its renderer groups with the detail
 * distances. Findings are gathered in one list, so a single run names all the faulty templates.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityTemplates;

/// <summary>The packed entity templates as the game reads them: every template's object and view part exist and fit.</summary>
public sealed class EntityContentTests
{
    [Fact]
    public void Every_template_reads_cleanly_and_names_an_entity_object_with_a_streamed_view_part()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        // Clearing the log after start-up limits the final error check to what reading and
        // instantiating the templates reports.
        boot.ClearLog();

        // The instance itself is not used; the call comes before the static Templates are read and
        // should stay there.
        PlacedObjectTemplatesManager.GetInstance();
        IReadOnlyDictionary<string, PlacedObjectTemplate> templates = PlacedObjectTemplatesManager.Templates;
        var problems = new List<string>();
        foreach ((string name, PlacedObjectTemplate template) in templates)
        {
            GameObject? made = AssetResourcesManager.InstantiateObject(template.GetWorldObjectKey(), null, false);
            EntityController? entity = made?.GetComponent<EntityController>();
            LodDataComponent? lod = made?.GetComponent<LodDataComponent>();
            // An object that cannot be made leaves entity and lod null, so it is listed here and
            // again under the missing level of detail.
            if (entity == null || entity.SceneTemplateName != name)
            {
                problems.Add(name + ": its object has no entity of that template");
            }

            // A vehicle's view goes everywhere with it, so it is part of its object rather than streamed.
            if (entity?.StaticViewPart != null && (made!.GetComponent<CarLogicComponent>() != null || made.GetComponent<BoatLogicComponent>() != null))
            {
                continue;
            }

            if (lod == null || lod.LodDistances.Count == 0 || made!.GetComponent<LodLogicComponent>() == null)
            {
                problems.Add(name + ": no level of detail");
                continue;
            }

            GameObject? view = AssetResourcesManager.InstantiateObject(lod.ViewPartPrefabName, null, false);
            LodViewComponent? groups = view?.GetComponent<LodViewComponent>();
            // Three distances, for example, need exactly three groups, each with a root that has
            // at least one mesh renderer beneath it.
            if (view?.GetComponent<EntityRootViewController>() == null || groups == null
                || groups.LodGroups.Count != lod.LodDistances.Count || groups.LodGroups.Any(g => g.Root == null || g.Root.GetComponentsInChildren<MeshRenderer>().Count == 0))
            {
                problems.Add(name + ": its view part " + lod.ViewPartPrefabName + " does not show one renderer group per level");
            }
        }

        // With no templates loaded the loop would find no problems, so this minimum keeps the test
        // from passing on nothing.
        Assert.True(templates.Count >= 8);
        Assert.Contains(templates.Values, t => t.GetProperty<LevelObjectPropertiesInventory>()!.IsDefined);
        Assert.Empty(problems);
        Assert.Empty(boot.Errors);
    }
}
