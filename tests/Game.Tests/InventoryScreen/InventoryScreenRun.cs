using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>The inventory screen of a new sandbox game on the big island, opened and touched as a player does.</summary>
internal static class InventoryScreenRun
{
    public const string PanelPath = "UiRoot/GamePlayScreen/PanelsRoot/" + UiPlayerInventoryPanel.PANEL_NAME;

    public static UiPlayerInventoryPanel Panel => (UiPlayerInventoryPanel)PlayerRun.Player.UiComponent!.InventoryPanel!;

    public static PlayerInventory Inventory => PlayerRun.Player.PlayerEntity!.InventoryFacade.PlayerInventory;

    /// <summary>Opens the screen by a tap on the HUD's inventory button.</summary>
    public static UiPlayerInventoryPanel OpenFromHud(GameBoot boot)
    {
        Vector2 at = HudRun.ScreenPointOf(boot, "HudButtons/InventoryButton");
        HudRun.MouseDown(boot, at);
        HudRun.MouseUp(boot);
        boot.Tick(2);
        return Panel;
    }

    /// <summary>The centre of an object of the screen in screen pixels from the bottom left.</summary>
    public static Vector2 ScreenPointOf(GameBoot boot, string pathInPanel)
    {
        GameObject target = UiInput.Find(boot.Engine, PanelPath + "/" + pathInPanel)
            ?? throw new InvalidOperationException("no inventory screen object " + pathInPanel);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        // A widget that takes no touches itself is aimed at where it is drawn.
        bool found = render.TryGetHitRect(target, out Rect rect)
            || (target.GetComponent<UiWidget>() is { } widget && render.TryGetVisibleRect(widget, out rect));
        Assert.True(found, pathInPanel + " is not on screen");
        return new Vector2(rect.Center.X, boot.Engine.Input.ScreenSize.Y - rect.Center.Y);
    }

    /// <summary>A mouse drag from one object of the screen to another in a few steps; released there unless told otherwise.</summary>
    public static void Drag(GameBoot boot, string from, string to, bool release = true)
    {
        Vector2 a = ScreenPointOf(boot, from);
        Vector2 b = ScreenPointOf(boot, to);
        HudRun.MouseDown(boot, a);
        for (int i = 1; i <= 6; i++)
        {
            HudRun.MouseMove(boot, Vector2.Lerp(a, b, i / 6f));
        }

        if (release)
        {
            HudRun.MouseUp(boot);
            boot.Tick();
        }
    }

    public static void Tap(GameBoot boot, string pathInPanel)
    {
        HudRun.MouseDown(boot, ScreenPointOf(boot, pathInPanel));
        HudRun.MouseUp(boot);
        boot.Tick();
    }
}
