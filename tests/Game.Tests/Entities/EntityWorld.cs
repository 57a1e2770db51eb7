using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

/// <summary>A headless engine without content and a stand-in registry, for entities built in code.</summary>
internal sealed class EntityWorld : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("driftisle-entities-").FullName;
    private readonly LogCapture log;
    private int nextId;

    public EntityWorld()
    {
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Path.Combine(root, "content"),
            DataDirectory = Path.Combine(root, "data"),
            ConsoleLog = false,
        });
        log = new LogCapture();
        TestSaveParts.Register();
    }

    public HeadlessHost Host { get; }

    public FakeEntityOwner Owner { get; } = new();

    public IEnumerable<string> Errors => log.Errors;

    public IEnumerable<string> Warnings => log.Warnings;

    public IEnumerable<string> Exceptions => log.Exceptions;

    public IEnumerable<string> Infos => log.Infos;

    public string[] CrashReports()
    {
        string path = Path.Combine(Application.PersistentDataPath, AnalyticsService.CrashReportsFile);
        return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
    }

    /// <summary>An entity object with its controller first; <paramref name="build"/> adds the other components.</summary>
    public static EntityController Make(string name, Action<GameObject>? build = null, string uniqueId = "")
    {
        var entity = new GameObject(name).AddComponent<EntityController>();
        entity.SceneTemplateName = "test_template";
        entity.UniqueId = uniqueId;
        build?.Invoke(entity.GameObject);
        return entity;
    }

    /// <summary>Binds a slot, initialises and restores the data, as the registry does; the logic layers wait for
    /// <see cref="FakeEntityOwner.FinishPending"/>.</summary>
    public bool Bind(EntityController entity, EntitySaveModel? model = null)
    {
        entity.BindSlot(new EntityInstanceData(nextId++) { IsBusy = true, Entity = entity }, Owner);
        entity.Init(new PlacedObjectTemplate("test_template", "test_prefab"));
        return entity.RestoreData(model);
    }

    /// <summary>The whole creation of one entity: bind, restore data, restore every layer.</summary>
    public EntityController Spawn(string name, Action<GameObject>? build = null, EntitySaveModel? model = null, string uniqueId = "")
    {
        EntityController entity = Make(name, build, uniqueId);
        if (Bind(entity, model))
        {
            Owner.FinishPending(entity);
        }

        return entity;
    }

    /// <summary>One registry tick (updates, then deferred destroys) and one engine frame, which ends the destroys.</summary>
    public void Tick()
    {
        Owner.Tick(Host.FrameTime);
        Host.Tick();
    }

    public void Dispose()
    {
        log.Dispose();
        Host.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
