using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Entities;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.EntityComponents;

/// <summary>A headless engine with the inventory fixture's items, making entities from template JSON written in the
/// test.</summary>
internal sealed class ComponentWorld : IDisposable
{
    private readonly EntityWorld world = new();
    private int nextId;

    public ComponentWorld()
    {
        ItemBaseManager.LoadForTests(InventoryFixture.ItemsJson);
        GameUtilitiesManager.DrawRandomOffset();
    }

    public IEnumerable<string> Errors => world.Errors;

    public static ItemHolder Holder(string name, int amount = 1) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    /// <summary>An entity of a template whose "properties" object is <paramref name="properties"/>, restored from
    /// <paramref name="model"/> (none: a new entity) with every logic layer.</summary>
    public EntityController Spawn(string properties, Action<GameObject> build, EntitySaveModel? model = null, string name = "entity")
    {
        EntityController entity = EntityWorld.Make(name, build);
        var template = new PlacedObjectTemplate("test_template", JsonValue.Parse("{\"prefab\": \"p\", \"properties\": " + properties + "}"));
        entity.BindSlot(new EntityInstanceData(nextId++) { IsBusy = true, Entity = entity }, world.Owner);
        entity.Init(template);
        if (entity.RestoreData(model))
        {
            world.Owner.FinishPending(entity);
        }

        return entity;
    }

    /// <summary>The entity's save record written and read back, as a save and a later load do.</summary>
    public static EntitySaveModel RoundTrip(EntityController entity) => EntitySaveModel.FromJson(JsonValue.Parse(entity.WriteSaveModel().ToJson().ToJson()));

    /// <summary>One registry tick and one engine frame.</summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Tick();
        }
    }

    public void Dispose() => world.Dispose();
}
