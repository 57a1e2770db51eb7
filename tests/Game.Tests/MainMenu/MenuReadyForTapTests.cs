using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.MainMenu;

/// <summary>A script's "waitfor" on the menu: the first frame it calls the Sandbox button ready is one a player sees it in.</summary>
public sealed class MenuReadyForTapTests
{
    [Fact]
    public void The_sandbox_button_is_not_ready_while_it_waits_off_screen_under_the_loader()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        Rect? last = null;
        string reason = string.Empty;
        bool ready = false;
        for (int frame = 0; frame < 900 && !ready; frame++)
        {
            boot.Tick();
            ready = UiInput.IsReadyForTap(boot.Engine, MenuRun.SandboxButton, ref last, out reason);
        }

        Assert.True(ready, reason);
        Assert.False(DisplayManager.Instance!.LoadingScreen!.Root!.ActiveInHierarchy, "the loader still covers the menu");
        Assert.True(UiInput.CanTap(boot.Engine, MenuRun.SandboxButton, out reason), reason);
    }
}
