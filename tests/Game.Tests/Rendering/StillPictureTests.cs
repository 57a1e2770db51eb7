/*
 * Runs the main menu frame by frame and asks a FrameSignature whether each frame differs from the
 * one last marked drawn. The order is tick, then Changed, then MarkDrawn when it changed; DrawnOf
 * wraps that loop and counts the drawn frames. The tests cover a menu with its backdrop stopped,
 * one left rocking, a tap on a button and a change of window size.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.Rendering;

/// <summary>Which frames a window draws again: the menu's slow backdrop in whole-pixel steps, every change of the
/// interface at once.</summary>
public sealed class StillPictureTests
{
    [Fact]
    public void A_still_menu_is_drawn_once()
    {
        using GameBoot boot = BootToMenu();
        // Without this the backdrop would go on moving and ask for further frames during the 120
        // ticks.
        StopBackdrop(boot.Engine);
        var signature = new FrameSignature();

        int drawn = DrawnOf(boot, signature, 120);

        // The one frame is owed to the new signature, which has had nothing marked drawn yet.
        Assert.Equal(1, drawn);
    }

    [Fact]
    public void The_menu_left_alone_draws_only_its_rocking_decor_again_once_it_has_drifted_a_pixel()
    {
        using GameBoot boot = BootToMenu();
        var signature = new FrameSignature();
        // Draws the first frame before measuring, so that the loop below sees only changes against
        // a picture already drawn.
        DrawnOf(boot, signature, 1);
        Vector2 picture = boot.Engine.Input.ScreenSize;
        var areas = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            boot.Tick();
            if (signature.Changed(boot.Engine, picture))
            {
                Assert.Equal(PictureChange.Region, signature.Change);
                // Adds up the changed rectangles in square pixels, to be compared below with the
                // area of the whole picture.
                areas.Add(signature.Regions.Sum(r => r.Width * r.Height));
                signature.MarkDrawn();
            }
        }

        // The camera stands; the raft and the buoys rock by a few pixels over seconds.
        Assert.InRange(areas.Count, 3, 60);
        // A redraw may cover at most a tenth of the picture: at 1000 by 500 pixels that would be
        // 50,000 square pixels. The lower bound of 1 rules out a change reported with an empty
        // region.
        Assert.All(areas, area => Assert.InRange(area, 1f, 0.1f * picture.X * picture.Y));
    }

    [Fact]
    public void Input_on_the_menu_is_drawn_in_the_frame_it_shows()
    {
        using GameBoot boot = BootToMenu();
        var signature = new FrameSignature();
        DrawnOf(boot, signature, 30);

        UiInput.Tap(boot.Engine, SettingsButton);
        // Only three frames are allowed after the tap, so a change held back for longer fails the
        // test.
        int drawn = DrawnOf(boot, signature, 3);

        Assert.True(drawn >= 1);
        Assert.True(IsOpen(Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi.UiMainMenuOptionsDialogView.DIALOG_NAME));
    }

    [Fact]
    public void A_resized_window_is_drawn_again()
    {
        using GameBoot boot = BootToMenu();
        var signature = new FrameSignature();
        boot.Tick();
        Assert.True(signature.Changed(boot.Engine, boot.Engine.Input.ScreenSize));
        signature.MarkDrawn();

        // No tick lies between the two questions, so the 10 pixels of extra width are the only
        // difference from the picture marked drawn.
        Assert.True(signature.Changed(boot.Engine, boot.Engine.Input.ScreenSize + new System.Numerics.Vector2(10, 0)));
    }

    /// <summary>
    /// Halts both sources of movement: orbiting cameras get a speed of zero and the wave views are
    /// disabled.
    /// </summary>
    private static void StopBackdrop(Engine engine)
    {
        foreach (CameraOrbit orbit in engine.FindObjectsOfType<CameraOrbit>(false))
        {
            orbit.DegreesPerSecond = 0f;
        }

        foreach (FakeOceanWavesView waves in engine.FindObjectsOfType<FakeOceanWavesView>(false))
        {
            waves.Enabled = false;
        }
    }

    /// <summary>Ticks frames as a window would, marking drawn those that changed; how many did.</summary>
    private static int DrawnOf(GameBoot boot, FrameSignature signature, int frames)
    {
        int drawn = 0;
        for (int i = 0; i < frames; i++)
        {
            boot.Tick();
            if (signature.Changed(boot.Engine, boot.Engine.Input.ScreenSize))
            {
                signature.MarkDrawn();
                drawn++;
            }
        }

        return drawn;
    }
}
