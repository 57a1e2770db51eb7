/*
 * Measures the entity system's tick, save and restore by driving its classes directly, with a
 * small owner standing where a level's registry would be and no level loaded. Setup builds the
 * entities once and ends by running SaveRecords, whose text RestoreRecords then parses. The three
 * benchmarks share those entities: TickEntities reaches them through the owner's update list, the
 * other two through the entities list. CrateData carries the saved amount by way of a CratePart,
 * while Burner only gives the tick something to do.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Bench;

/// <summary>
/// 10,000 entities, each with one data component that keeps a save part and one updatable logic component: one
/// tick of all of them through the registry's update list, writing their records to save text, and reading that
/// text back into records and restoring the entities' data from them.
/// </summary>
[MemoryDiagnoser]
public class EntityBenchmarks
{
    private const int EntityCount = 10_000;

    private readonly List<EntityController> entities = new(EntityCount);
    private readonly BenchOwner owner = new();
    private HeadlessHost? host;
    private string? root;
    private string savedText = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("driftisle-bench-entities-").FullName;
        host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Path.Combine(root, "content"),
            DataDirectory = Path.Combine(root, "data"),
            ConsoleLog = false,
        });
        // Ties the key to a factory, so that reading a record back can make a CratePart for it;
        // RestoreRecords depends on this.
        ComponentSaveModelFactory.AddForTests(CratePart.Key, static () => new CratePart());
        var template = new PlacedObjectTemplate("bench_crate", "bench_crate");
        for (int i = 0; i < EntityCount; i++)
        {
            var go = new GameObject("crate " + i);
            // A grid 100 wide: entity 250 stands at x 50, z 2, and the 10,000 fill 100 rows.
            go.Transform.Position = new Vector3(i % 100, 0, i / 100);
            EntityController entity = go.AddComponent<EntityController>();
            entity.SceneTemplateName = template.TemplateName!;
            // Set before RestoreData, because the first restore has no record and CrateData seeds
            // its new part from this value.
            go.AddComponent<CrateData>().Amount = i;
            go.AddComponent<Burner>();
            entity.BindSlot(new EntityInstanceData(i) { IsBusy = true, Entity = entity }, owner);
            entity.Init(template);
            entity.RestoreData(null);
            foreach (LogicRestoreOrder layer in LogicRestoreLayers.InRestoreOrder)
            {
                // Burner joins the updatables in its Restore, so without this pass its Tick would
                // have no registration to run from.
                entity.RestoreLogicLayer(layer);
            }

            entity.RegisterForSave();
            entities.Add(entity);
        }

        // Needs every entity restored first, since CrateData writes into the part its restore
        // obtained.
        savedText = SaveRecords();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes before the directory, as its content and data paths lie inside it.
        host?.Dispose();
        if (root != null)
        {
            Directory.Delete(root, true);
        }
    }

    [Benchmark]
    public void TickEntities() => owner.Tick(1f / 60f);

    [Benchmark]
    public string SaveRecords()
    {
        var data = new LevelObjectManagerSaveModel { CurrentMaxInstanceId = EntityCount };
        foreach (EntityController entity in entities)
        {
            data.PlacedModels.Add(entity.WriteSaveModel());
        }

        // The first call builds the JSON tree, the second turns it into text.
        return data.ToJson().ToJson();
    }

    [Benchmark]
    public int RestoreRecords()
    {
        LevelObjectManagerSaveModel data = LevelObjectManagerSaveModel.FromJson(JsonValue.Parse(savedText));
        for (int i = 0; i < data.PlacedModels.Count; i++)
        {
            // Records pair with entities by index, which holds because SaveRecords writes them in
            // list order and the list stays unchanged after Setup. Each crate gets its own amount
            // back, so repeated runs start from the same state.
            entities[i].RestoreData(data.PlacedModels[i]);
        }

        return data.PlacedModels.Count;
    }

    /// <summary>The registry's update list walk, from the last entity to the first.</summary>
    private sealed class BenchOwner : IEntityOwner
    {
        private readonly List<EntityController> updateList = new();

        public IEntityViewPool? ViewPool => null;

        public void AddSave(EntityController entity)
        {
        }

        public void RemoveSave(EntityController entity)
        {
        }

        public void AddUpdatable(EntityController entity) => updateList.Add(entity);

        public void RemoveUpdatable(EntityController entity) => updateList.RemoveSwapBack(entity);

        public void QueueDestroy(EntityController entity, Action destroyAction)
        {
        }

        public void Tick(float deltaTime)
        {
            // Walking backwards tolerates an entity removing itself during its tick: with four
            // entries, removing index 1 moves entry 3 there, which has already ticked, and the
            // walk goes on to 0.
            for (int i = updateList.Count - 1; i >= 0; i--)
            {
                updateList[i].Tick(deltaTime);
            }
        }
    }

    private sealed class CratePart : ComponentSaveModel
    {
        public const string Key = "bench_crate_part";

        public int Amount { get; set; }

        public float Condition { get; set; } = 1f;

        public override string GetTypeKey() => Key;

        protected override void LoadBody(JsonValue body)
        {
            Amount = body.GetInt("amount");
            // A record without a condition gets 1, the same value a new part starts with.
            Condition = body.GetFloat("condition", 1f);
        }

        protected override JsonValue SaveBody() => JsonValue.NewObject().Add("amount", Amount).Add("condition", Condition);
    }

    private sealed class CrateData : EntityDataComponent
    {
        private CratePart? part;

        public int Amount { get; set; }

        public override void RestoreFromSaveModel()
        {
            part = Entity.GetSavePart<CratePart>();
            // Without a saved part the component's amount seeds one; otherwise the part's amount
            // wins below. Crate 42 first makes a part holding 42, and later takes 42 from its
            // record.
            if (part == null)
            {
                part = new CratePart { Amount = Amount };
                Entity.SetSavePart(part);
            }

            Amount = part.Amount;
        }

        /// <summary>
        /// Valid only after RestoreFromSaveModel, which sets the part.
        /// </summary>
        public override void WriteToSaveModel() => part!.Amount = Amount;
    }

    private sealed class Burner : EntityLogicComponent, IUpdatable
    {
        public float Burned { get; private set; }

        public override void Restore() => GetEntity().AddUpdatable(this);

        public void Tick(float deltaTime) => Burned += deltaTime;
    }
}
