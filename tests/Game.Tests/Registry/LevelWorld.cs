/*
 * Builds the smallest world in which the entity registry can run, without a scene or a window. The
 * constructor writes the given prefabs to a temporary folder, starts the engine over it, loads the
 * templates and only then creates the space grid and the registry. Tests act through the registry
 * and advance time with the tick method. Disposing stops the engine and deletes the folder.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.Tests.Registry;

/// <summary>
/// A headless engine over a content folder written by the test (prefabs and the entity templates), with a level's
/// registry, view pool, LOD manager and space grid, and the log.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("driftisle-level-").FullName;
    private readonly LogCapture log;

    public LevelWorld(string templatesJson, params (string Key, string Json)[] prefabs)
    {
        string content = Path.Combine(root, "content");
        foreach ((string key, string json) in prefabs)
        {
            // A key may contain subfolders, so the directory is made from the full file path.
            string file = Path.Combine(content, "Prefabs", key + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
            // Paths is static and outlives this world; assigning by key lets a later world replace
            // the entry without a duplicate-key error.
            AssetResourcesManager.Paths[key] = "Prefabs/" + key;
        }

        ComponentTypes.Register(typeof(EntityController).Assembly);
        // The test assembly is registered too, so that prefabs can name the probe components.
        ComponentTypes.Register(typeof(LevelWorld).Assembly);
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDirectory = Path.Combine(root, "data"),
            ConsoleLog = false,
        });
        // Capture begins after the engine has started, so it holds nothing from start-up but does
        // include errors from loading the templates.
        log = new LogCapture();
        PlacedObjectTemplatesManager.LoadForTests(templatesJson);
        Space = GameSpaceManager.Create(null);
        Registry = new LevelObjectManager(Pool, Lod, Space);
    }

    public HeadlessHost Host { get; }

    public EntityViewPool Pool { get; } = new();

    public LodManager Lod { get; } = new();

    public GameSpaceManager Space { get; }

    public LevelObjectManager Registry { get; }

    public IEnumerable<string> Errors => log.Errors;

    public void ClearLog() => log.Clear();

    /// <summary>One registry tick, then one engine frame, which ends the objects destroyed in it.</summary>
    public void Tick(float deltaTime = 0.1f)
    {
        Registry.Tick(deltaTime);
        Host.Tick();
    }

    public void Dispose()
    {
        log.Dispose();
        Host.Dispose();
        // Comes last, because the engine's content and data directories lie inside this folder.
        Directory.Delete(root, recursive: true);
    }
}
