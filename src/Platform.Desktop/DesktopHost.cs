using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Runs the game in a resizable raylib window at the display's rate: input from the window, the engine's frame,
/// the scene drawn by its cameras and the overlay on top. A frame that would draw the picture last drawn (nothing
/// changed, nothing moved by a pixel) is not drawn: the window keeps showing that picture while the game goes on
/// updating at the frame rate, asleep between frames. Sound is optional: without an audio device the game runs silent.
/// </summary>
public sealed class DesktopHost : GameHost
{
    public const string Title = "Driftisle";

    // A still picture is drawn again this often all the same, in case the window system lost what it showed.
    private const double StillRefreshSeconds = 1.0;

    // Unthrottled runs (measurements) still sleep between still frames at this rate rather than spin.
    private const int StillFrameRate = 60;

    private readonly DesktopInput input = new();
    private readonly QualityApplier quality = new();
    private readonly FrameSignature signature = new();
    private SceneRenderer? renderer;
    private bool audioReady;
    private string? requestedScreenshot;
    private Action<string>? requestedScreenshotFailed;
    private int frameRate;
    private double frameStarted;
    private double lastDrawn = double.NegativeInfinity;

    public DesktopHost(HostOptions options)
        : base(options, headless: false)
    {
    }

    public int InitialWidth { get; init; } = 1280;

    public int InitialHeight { get; init; } = 720;

    /// <summary>What the renderer drew in the last frame: draw calls, meshes drawn and culled, its CPU time.</summary>
    public RenderStats LastRenderStats => renderer?.LastFrame ?? default;

    /// <summary>Frames whose picture was drawn; a frame that would have drawn the last picture again is not.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames a second the window waits for; 0 draws as fast as it can (a frame-rate measurement), unset
    /// follows the display's refresh rate.</summary>
    public int? FrameRateLimit { get; init; }

    /// <summary>How long a fatal start-up message is shown before the game exits.</summary>
    public double FatalMessageSeconds { get; init; } = 20;

    public override int Run()
    {
        if (!DisplayProbe.TryFindDisplay(out string reason))
        {
            Debug.LogError("The game window could not be opened: " + reason);
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The samples of the window's buffer are fixed when it opens; with none asked for, it has none.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (Engine.Quality.AntiAliasing > 1)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(InitialWidth, InitialHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Debug.LogError("The game window could not be opened");
            return 1;
        }

        try
        {
            // Escape belongs to the game (back, pause), not to raylib's quit.
            Raylib.SetExitKey(KeyboardKey.Null);
            int rate = FrameRateLimit ?? FixedStepRate() ?? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            frameRate = rate > 0 || FrameRateLimit != null ? rate : 60;
            Raylib.SetTargetFPS(frameRate);
            OpenAudio();
            Vibrator.UseBackend(Engine, new GamepadVibrationBackend());
            renderer = new SceneRenderer(Engine.Content);
            Engine.Overlay.TextMeasurer = renderer.TextMeasurer;
            Engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Boot();
            double fatalSince = -1;
            frameStarted = Raylib.GetTime();
            while (!ShouldStop())
            {
                if (Raylib.WindowShouldClose())
                {
                    Application.Quit();
                    break;
                }

                // A fatal start-up error stays on screen a while so the player can read it, then the game exits.
                if (Application.FatalError != null)
                {
                    fatalSince = fatalSince < 0 ? Raylib.GetTime() : fatalSince;
                    if (Raylib.GetTime() - fatalSince > FatalMessageSeconds)
                    {
                        break;
                    }
                }

                // The host keeps its own clock: raylib's frame time only counts frames that were drawn.
                double now = Raylib.GetTime();
                float elapsed = (float)(now - frameStarted);
                frameStarted = now;
                Frame(Options.FixedFrameTime ?? elapsed);
            }

            return ExitCode;
        }
        finally
        {
            renderer?.Dispose();
            renderer = null;
            if (audioReady)
            {
                AudioSystem.For(Engine).UseBackend(null);
                Raylib.CloseAudioDevice();
                audioReady = false;
            }

            Raylib.CloseWindow();
        }
    }

    /// <summary>Why a screenshot could not be written; the run ended after that frame.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>Writes a PNG of the frame being drawn now (an input script's screenshot step); when it cannot be
    /// written, the reason goes to <paramref name="failed"/> and the run ends.</summary>
    public void RequestScreenshot(string path, Action<string> failed)
    {
        requestedScreenshot = path;
        requestedScreenshotFailed = failed;
    }

    protected override void PollInput() => input.Poll(Engine.Input);

    protected override void Render()
    {
        quality.Apply(Engine.Quality);
        var pixelSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        string? shot = requestedScreenshot ?? (IsLastFrame() ? Options.ScreenshotPath : null);
        bool changed = signature.Changed(Engine, pixelSize);
        if (!changed && string.IsNullOrEmpty(shot) && !Raylib.IsWindowResized() && Raylib.GetTime() - lastDrawn < StillRefreshSeconds)
        {
            KeepLastPicture();
            return;
        }

        signature.MarkDrawn();
        lastDrawn = Raylib.GetTime();
        FramesDrawn++;
        Raylib.BeginDrawing();
        renderer!.Render(Engine, pixelSize, signature.Change, signature.Regions);
        Action<string>? failed = requestedScreenshot != null ? requestedScreenshotFailed : null;
        requestedScreenshot = null;
        requestedScreenshotFailed = null;
        if (!string.IsNullOrEmpty(shot))
        {
            // Read back before the buffers swap, once raylib's pending 2D batch is drawn.
            Rlgl.DrawRenderBatchActive();
            string? error = SaveScreenshot(shot);
            if (error != null)
            {
                // A run asked for its picture; without it the run has not done its job.
                ScreenshotError ??= error;
                if (failed != null)
                {
                    failed(error);
                }
                else
                {
                    Debug.LogError(error);
                }

                Application.Quit();
            }
        }

        Raylib.EndDrawing();
    }

    /// <summary>The window goes on showing the last picture: the frame sleeps out the rest of its time, then the
    /// window's events are read, as a drawn frame reads them after its wait.</summary>
    private void KeepLastPicture()
    {
        int rate = frameRate > 0 ? frameRate : StillFrameRate;
        double rest = frameStarted + (1.0 / rate) - Raylib.GetTime();
        if (rest > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(rest));
        }

        Raylib.PollInputEvents();
    }

    /// <summary>A run stepped by a fixed game time (a script) is paced to that step, drawn frame or not: faster, its
    /// game time would run ahead of the wall clock that travels, growth and sales are timed by.</summary>
    private int? FixedStepRate() =>
        Options.FixedFrameTime is float step && step > 0f ? Math.Max(1, (int)MathF.Round(1f / step)) : null;

    private bool IsLastFrame() => Options.MaxFrames is long max && Engine.Time.FrameCount >= max;

    private void OpenAudio()
    {
        Raylib.InitAudioDevice();
        audioReady = Raylib.IsAudioDeviceReady();
        if (!audioReady)
        {
            Debug.LogWarning("No audio device could be opened; the game runs without sound");
        }

        AudioSystem.For(Engine).UseBackend(audioReady ? new RaylibAudioBackend() : null);
    }

    /// <summary>Null once the PNG is written; otherwise why it could not be.</summary>
    private static string? SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? reason = WritablePath.CheckFile(full);
        if (reason == null)
        {
            Image image = Raylib.LoadImageFromScreen();
            try
            {
                reason = Raylib.ExportImage(image, full) ? null : "the image could not be encoded or saved";
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        return reason == null ? null : "The screenshot " + full + " could not be written: " + reason;
    }
}
