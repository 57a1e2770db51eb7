/*
 * Sets a screen size on a started UI, has the display refit its root, then checks the root's
 * height in units, the units per pixel and the 1920-unit minimum width.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;

namespace Driftisle.Tests.Ui;

/// <summary>The UI canvas is 1080 units high on wide screens and at least 1920 units wide on narrower ones.</summary>
public sealed class DisplayFitTests
{
    /// <summary>
    /// A 1024 x 768 screen needs 1920 * 768 / 1024 = 1440 units of height to stay 1920 wide.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 1440)]
    [InlineData(2560, 1600, 1200)]
    [InlineData(1920, 1080, 1080)]
    [InlineData(2340, 1080, 1080)]
    [InlineData(1024, 768, 1440)]
    [InlineData(1280, 720, 1080)]
    public void The_ui_root_height_follows_the_screen_aspect(int width, int height, int manualHeight)
    {
        using var ui = new UiBoot();
        ui.Engine.Input.ScreenSize = new Vector2(width, height);

        ui.Display.FitUiRootHeight();

        Assert.Equal(manualHeight, ui.Display.UiRoot!.ManualHeight);
        Assert.Equal(manualHeight / (float)height, ui.Display.GetPixelSizeAdjustment(), 5);
        Assert.True(ui.Display.UiRoot.Size.X >= 1919.5f);
    }
}
