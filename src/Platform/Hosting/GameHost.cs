namespace Driftisle.Platform;

/// <summary>
/// Drives one engine: boots the first scene, then runs frames of input, update, drawing and end of frame.
/// The desktop host draws into a window; the headless host runs the same loop without one.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly LogWriter log;
    private bool quit;

    protected GameHost(HostOptions options, bool headless)
    {
        Options = options;
        log = new LogWriter(options.LogPath, options.ConsoleLog);
        Engine = new Engine(new ContentStore(options.ContentRoot), options.DataDirectory, headless);
        Application.QuitRequested += () => quit = true;
        Engine.AddSystem(new UiRenderSystem(Engine));
        Engine.AddSystem(new UiInput(Engine));
        Engine.AddSystem(new TweenSystem(Engine));
        Engine.AddSystem(new AnimationSystem());
        Engine.AddSystem(new PhysicsWorld(Engine));
        Engine.AddSystem(new AudioSystem(Engine));
        Engine.AddSystem(new NavigationSystem(Engine));
        Engine.AddSystem(new ImmediateGuiSystem(Engine));
        foreach (var assembly in options.GameAssemblies)
        {
            ComponentTypes.Register(assembly);
        }
    }

    public HostOptions Options { get; }

    public Engine Engine { get; }

    public bool QuitRequested => quit;

    public long FrameCount => Engine.Time.FrameCount;

    /// <summary>Loads the first scene.</summary>
    public virtual void Boot()
    {
        Engine.Scenes.LoadScene(Options.FirstScene);
    }

    /// <summary>One whole frame with the given delta time.</summary>
    public void Frame(float dt)
    {
        PollInput();
        Engine.Update(dt);
        if (Application.FatalError != null)
        {
            FatalScreen.Draw(Engine.Overlay, Engine.Input.ScreenSize, Application.FatalError);
        }

        Render();
        Engine.EndFrame();
    }

    /// <summary>Boots and runs until the player quits or the frame limit is reached; returns the exit code.</summary>
    public abstract int Run();

    public virtual void Dispose()
    {
        if (quit)
        {
            Application.NotifyQuitting();
        }

        Engine.Dispose();
        log.Dispose();
        GC.SuppressFinalize(this);
    }

    protected bool ShouldStop() => quit || (Options.MaxFrames is long max && Engine.Time.FrameCount >= max);

    /// <summary>The process exit code: 0, or 2 when start-up failed fatally.</summary>
    protected static int ExitCode => Application.FatalError == null ? 0 : 2;

    protected virtual void PollInput()
    {
    }

    protected virtual void Render()
    {
    }
}
