/*
 * Checks how LevelLogicControllers gathers the controllers of a scene and passes the level hooks
 * on to them. Test controllers write their object name and the hook name into one shared journal,
 * so a single list shows who ran and in what order. Collect has to come before a hook, since the
 * controllers are unknown until then, and Unload ends their use. Errors logged along the way are
 * read from the EntityWorld.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;
using Driftisle.Tests.Entities;

namespace Driftisle.Tests.LevelSave;

public sealed class LevelLogicControllersTests : IDisposable
{
    private readonly EntityWorld world = new();
    private readonly List<string> journal = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Collect_takes_the_active_controllers_in_scene_order_and_find_gives_the_first_of_a_type()
    {
        JournalController first = Add<JournalController>("spawner a");
        Add<OtherController>("weather");
        JournalController second = Add<JournalController>("spawner b");
        // The component is added while its object is active and the object is switched off
        // afterwards, so it exists in the scene and Collect has to pass it over.
        Add<JournalController>("switched off").GameObject.SetActive(false);
        var controllers = new LevelLogicControllers();

        // Before Collect there is nothing to find, and the answer is null rather than an
        // exception.
        Assert.Null(controllers.Find<JournalController>());
        controllers.Collect();
        controllers.Tick(0.5f);

        Assert.Same(first, controllers.Find<JournalController>());
        Assert.Equal(new[] { "spawner a Tick", "weather Tick", "spawner b Tick" }, journal);
        Assert.Contains(second, controllers.Controllers);
    }

    /// <summary>
    /// Each name is compared with the journal entry and with the logged error, so it has to match
    /// the method's name exactly.
    /// </summary>
    public static TheoryData<string, Action<LevelLogicControllers>> Hooks => new()
    {
        { "Init", c => c.Init() },
        { "AfterRestore", c => c.AfterRestore() },
        { "ApplyElapsedTime", c => c.ApplyElapsedTime(60) },
        { "OnSave", c => c.OnSave() },
        { "Tick", c => c.Tick(0.1f) },
        { "Unload", c => c.Unload() },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_throwing_hook_is_logged_with_the_controller_and_the_others_still_run(string hook, Action<LevelLogicControllers> run)
    {
        Add<JournalController>("before");
        // The broken controller sits between two sound ones, so the entry for "after" shows that
        // the loop goes on past the exception.
        Add<JournalController>("broken").Throws = true;
        Add<JournalController>("after");
        var controllers = new LevelLogicControllers();
        controllers.Collect();

        run(controllers);

        Assert.Equal(new[] { "before " + hook, "after " + hook }, journal);
        Assert.Equal(new[] { "Level controller JournalController on broken failed in " + hook }, world.Errors);
    }

    [Fact]
    public void Unload_forgets_the_controllers()
    {
        Add<JournalController>("spawner");
        var controllers = new LevelLogicControllers();
        controllers.Collect();

        controllers.Unload();
        // The tick after Unload must leave no entry, so the journal holds just the Unload hook
        // that ran before the list was emptied.
        controllers.Tick(0.1f);

        Assert.Equal(new[] { "spawner Unload" }, journal);
        Assert.Empty(controllers.Controllers);
    }

    private T Add<T>(string name)
        where T : JournalController, new()
    {
        T controller = new GameObject(name).AddComponent<T>();
        // Replaces the controller's own empty list with the test's, which is what makes the order
        // between controllers visible.
        controller.Journal = journal;
        return controller;
    }

    private class JournalController : LevelLogicPreplacedController
    {
        public List<string> Journal { get; set; } = new();

        public bool Throws { get; set; }

        public override void Init() => Note(nameof(Init));

        public override void AfterRestore() => Note(nameof(AfterRestore));

        public override void ApplyElapsedTime(double seconds) => Note(nameof(ApplyElapsedTime));

        public override void OnSave() => Note(nameof(OnSave));

        public override void Tick(float deltaTime) => Note(nameof(Tick));

        public override void Unload() => Note(nameof(Unload));

        private void Note(string hook)
        {
            // Throwing comes before the entry is added, so a broken controller leaves no trace in
            // the journal.
            if (Throws)
            {
                throw new InvalidOperationException(Name + " is broken");
            }

            Journal.Add(Name + " " + hook);
        }
    }

    /// <summary>
    /// Inherits the hooks and the journal and differs by type alone, which puts a second kind of
    /// controller into the scene order.
    /// </summary>
    private sealed class OtherController : JournalController
    {
    }
}
