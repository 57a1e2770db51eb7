/*
 * Reads the frame time counter two ways. One test lets the running game's own counter settle and
 * looks up what it drew in the overlay's command list; the other adds a fresh counter and follows
 * its first two frames.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>The testing build's frame time read-out: smoothed, and written last, over the whole interface.</summary>
public sealed class FrameTimeCounterTests
{
    [Fact]
    public void The_counter_shows_the_smoothed_frame_time_at_the_top_left_over_the_interface()
    {
        using var boot = GameBoot.ToMainMenu();
        FrameTimeCounter counter = GameObject.FindObjectOfType<FrameTimeCounter>()!;
        // Each frame leaves nine tenths of the gap, so 120 frames shrink it to about 0.000003 of
        // its start.
        boot.Tick(120);

        Assert.Equal(boot.Host.FrameTime, counter.SmoothedFrameTime, 0.0005f);
        Assert.Equal("16.7 ms (60 fps)", counter.Text);
        OverlayCommand last = boot.Engine.Overlay.Commands[^1];
        Assert.Equal((OverlayCommandKind.Text, counter.Text, (float)((int)boot.Engine.Input.ScreenSize.Y / 50)), (last.Kind, last.Text, last.PixelSize));
        Assert.Equal((0f, 0f, Color.White), (last.Rect.X, last.Rect.Y, last.Color));
    }

    [Fact]
    public void Each_frame_moves_the_smoothed_time_a_tenth_of_the_way_to_the_frame_s_own()
    {
        using var boot = GameBoot.ToMainMenu();
        var counter = new GameObject("Counter").AddComponent<FrameTimeCounter>();
        boot.Tick();
        float first = counter.SmoothedFrameTime;
        boot.Tick();

        // The smoothed time starts at 0, so the first frame gives 0.1 of the frame time and the
        // second 0.19.
        Assert.Equal(boot.Host.FrameTime * 0.1f, first, 0.00001f);
        Assert.Equal(first + ((boot.Host.FrameTime - first) * 0.1f), counter.SmoothedFrameTime, 0.00001f);
    }
}
