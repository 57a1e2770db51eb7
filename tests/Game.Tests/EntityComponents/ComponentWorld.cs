using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Entities;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.EntityComponents;

/// <summary>A headless engine with the inventory fixture's items (or the test's own), making entities from template
/// JSON written in the test; registry tables and the player's items when the test gives them.</summary>
internal sealed class ComponentWorld : IDisposable
{
    private readonly EntityWorld world = new();
    private int nextId;

    public ComponentWorld(string? itemsJson = null)
    {
        ItemBaseManager.LoadForTests(itemsJson ?? InventoryFixture.ItemsJson);
        GameUtilitiesManager.DrawRandomOffset();
    }

    public IEnumerable<string> Errors => world.Errors;

    public IEnumerable<string> Warnings => world.Warnings;

    public IEnumerable<string> Infos => world.Infos;

    /// <summary>Seconds each <see cref="Tick"/> lasts.</summary>
    public float FrameTime
    {
        get => world.Host.FrameTime;
        set => world.Host.FrameTime = value;
    }

    /// <summary>The registry's tables from text written in the test; a table not given stays empty.</summary>
    public static void LoadTables(IReadOnlyDictionary<ReferencesNames, string> tables) => GameDataRegistry.Load(tables.GetValueOrDefault);

    /// <summary>The player of a running world whose pockets are laid out as <see cref="InventoryFixture.Inv"/> does;
    /// entities spawned afterwards find it.</summary>
    public static GlobalPlayerController StartPlayer(string layout)
    {
        var root = new GameObject("GlobalWorldController").AddComponent<GlobalWorldController>();
        root.RegisterInstance();
        GlobalPlayerController player = root.CreatePlayerForTests();
        player.InventoryFacade.InitNewGame();
        string[] cells = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < cells.Length; i++)
        {
            Fill(player.InventoryFacade.PlayerInventory.Pockets.Inventory, i, cells[i]);
        }

        return player;
    }

    /// <summary>Counts of the player's items in the running world.</summary>
    public static int PlayerCount(string item) =>
        InventoryOperations.CountItem(PlayerInventory.OfRunningWorld()!, ItemBaseManager.ItemsByName[item]);

    /// <summary>An inventory in the notation of <see cref="InventoryFixture.Inv"/> without inactive slots.</summary>
    public static Inventory Layout(string layout)
    {
        string[] cells = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var inventory = new Inventory(cells.Length);
        for (int i = 0; i < cells.Length; i++)
        {
            Fill(inventory, i, cells[i]);
        }

        return inventory;
    }

    /// <summary>Puts "item:amount" into the slot, or empties it for "_".</summary>
    public static void Fill(Inventory inventory, int slot, string cell)
    {
        if (cell == "_")
        {
            InventoryOperations.ClearSlotAt(inventory, slot);
            return;
        }

        string[] parts = cell.Split(':');
        InventoryOperations.PutHolderAt(inventory, Holder(parts[0], int.Parse(parts[1])), slot);
    }

    public static ItemHolder Holder(string name, int amount = 1) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    /// <summary>An entity of a template whose "properties" object is <paramref name="properties"/>, restored from
    /// <paramref name="model"/> (none: a new entity) with every logic layer.</summary>
    public EntityController Spawn(string properties, Action<GameObject> build, EntitySaveModel? model = null, string name = "entity", string template = "test_template")
    {
        EntityController entity = Bind(properties, build, model, name, template);
        if (!entity.IsDisabled)
        {
            world.Owner.FinishPending(entity);
        }

        return entity;
    }

    /// <summary>An entity with its data restored; its logic layers wait for <see cref="FinishPending"/>, as a level
    /// restores many entities layer by layer.</summary>
    public EntityController Bind(string properties, Action<GameObject> build, EntitySaveModel? model = null, string name = "entity", string template = "test_template")
    {
        EntityController entity = EntityWorld.Make(name, build);
        var placed = new PlacedObjectTemplate(template, JsonValue.Parse("{\"prefab\": \"p\", \"properties\": " + properties + "}"));
        entity.BindSlot(new EntityInstanceData(nextId++) { IsBusy = true, Entity = entity }, world.Owner);
        entity.Init(placed);
        entity.RestoreData(model);
        return entity;
    }

    /// <summary>Every logic layer over all the entities, one layer after another.</summary>
    public void FinishPending(params EntityController[] entities) => world.Owner.FinishPending(entities);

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
