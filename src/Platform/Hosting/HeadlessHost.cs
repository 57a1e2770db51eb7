namespace Driftisle.Platform;

/// <summary>
/// The game loop without a window, at a fixed frame time: for tests and scripted runs. Input is injected
/// through <see cref="Engine.Input"/> before a tick.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(HostOptions options)
        : base(options, headless: true)
    {
        FrameTime = options.FrameTime;
    }

    public float FrameTime { get; set; }

    public InputState Input => Engine.Input;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame(FrameTime);
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame(FrameTime);
        }

        return condition();
    }

    /// <summary>Runs the given seconds of game time.</summary>
    public void RunSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameTime));

    public override int Run()
    {
        Boot();
        while (!ShouldStop() && Application.FatalError == null)
        {
            Frame(FrameTime);
        }

        return ExitCode;
    }
}
