using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// The level logic controllers of the loaded level, in the order the engine lists them, and the walks over their
/// hooks. A controller whose hook throws is logged with its name and the walk goes on, so one broken controller
/// cannot stop the level start (and leave the loading screen up) or the others' ticks and saves.
/// </summary>
public sealed class LevelLogicControllers
{
    private readonly List<LevelLogicPreplacedController> controllers = new();

    public IReadOnlyList<LevelLogicPreplacedController> Controllers => controllers;

    /// <summary>Takes every active controller of the loaded scenes; one on an inactive object is never driven.</summary>
    public void Collect()
    {
        controllers.Clear();
        controllers.AddRange(GameObject.FindObjectsOfType<LevelLogicPreplacedController>());
    }

    /// <summary>The first controller of type <typeparamref name="T"/> in list order, or none.</summary>
    public T? Find<T>()
        where T : LevelLogicPreplacedController
    {
        foreach (LevelLogicPreplacedController controller in controllers)
        {
            if (controller is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void Init() => Run(nameof(LevelLogicPreplacedController.Init), 0, static (c, _) => c.Init());

    public void AfterRestore() => Run(nameof(LevelLogicPreplacedController.AfterRestore), 0, static (c, _) => c.AfterRestore());

    public void ApplyElapsedTime(double seconds) =>
        Run(nameof(LevelLogicPreplacedController.ApplyElapsedTime), seconds, static (c, s) => c.ApplyElapsedTime(s));

    public void OnSave() => Run(nameof(LevelLogicPreplacedController.OnSave), 0, static (c, _) => c.OnSave());

    public void Tick(float deltaTime) => Run(nameof(LevelLogicPreplacedController.Tick), deltaTime, static (c, dt) => c.Tick(dt));

    /// <summary>Unloads every controller, then forgets them all.</summary>
    public void Unload()
    {
        Run(nameof(LevelLogicPreplacedController.Unload), 0, static (c, _) => c.Unload());
        controllers.Clear();
    }

    private void Run<TState>(string hook, TState state, Action<LevelLogicPreplacedController, TState> call)
    {
        for (int i = 0; i < controllers.Count; i++)
        {
            try
            {
                call(controllers[i], state);
            }
            catch (Exception e)
            {
                Report(controllers[i], hook, e);
            }
        }
    }

    private static void Report(LevelLogicPreplacedController controller, string hook, Exception e)
    {
        Debug.LogError("Level controller " + controller.GetType().Name + " on " + controller.Name + " failed in " + hook);
        Debug.LogException(e);
    }
}
