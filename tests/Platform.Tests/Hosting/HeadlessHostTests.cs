/*
 * Checks the headless host's frame loop through TestEngine, which supplies the scenes and collects
 * logged errors. Run goes on until the frame limit or a stop from the game and returns the exit
 * code; RunSeconds and RunUntil step the same frame counter by hand.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Run_boots_the_first_scene_and_stops_after_the_frame_limit()
    {
        using var engine = new TestEngine("Start", 5, ("Scenes/Start.json", "{'objects': [{'name': 'probe', 'components': [{'type': 'Probe'}]}]}"));

        int exit = engine.Host.Run();

        Assert.Equal(0, exit);
        Assert.Equal(5, engine.Host.FrameCount);
        Assert.Equal("Start", engine.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(5, Trace.Of("probe").Count(h => h == "Update"));
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// The Stopper acts in frame 3, far below the limit of 100, and that frame still counts.
    /// Quitting gives exit code 0, a fatal failure gives 2 and logs its message.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Run_stops_when_the_game_quits_or_fails_fatally(bool fatal, int exitCode)
    {
        string stopper = "{'objects': [{'name': 's', 'components': [{'type': 'Stopper', 'fields': {'frame': 3, 'fatal': " + (fatal ? "true" : "false") + "}}]}]}";
        using var engine = new TestEngine("Start", 100, ("Scenes/Start.json", stopper));

        int exit = engine.Host.Run();

        Assert.Equal(exitCode, exit);
        Assert.Equal(3, engine.Host.FrameCount);
        Assert.Equal(fatal, engine.Errors.Any(e => e.Contains("the island sank", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_first_scene_is_logged_and_the_loop_still_runs()
    {
        using var engine = new TestEngine("Nowhere", 2);

        Assert.Equal(0, engine.Host.Run());

        Assert.Contains(engine.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
        Assert.Equal(2, engine.Host.FrameCount);
    }

    /// <summary>
    /// One second at 0.1 s per frame is 10 frames. The counter carries on across calls: RunUntil
    /// stops at 13 when its condition holds, then gives up after 4 more frames, at 17, and returns
    /// false.
    /// </summary>
    [Fact]
    public void RunSeconds_and_RunUntil_step_whole_frames_of_game_time()
    {
        using var engine = new TestEngine();
        engine.Host.FrameTime = 0.1f;

        engine.Host.RunSeconds(1f);
        Assert.Equal(10, engine.Host.FrameCount);
        Assert.Equal(1f, Time.TimeSinceStart, 0.001f);

        Assert.True(engine.Host.RunUntil(() => Time.FrameCount >= 13));
        Assert.Equal(13, engine.Host.FrameCount);
        Assert.False(engine.Host.RunUntil(() => false, 4));
        Assert.Equal(17, engine.Host.FrameCount);
    }
}
