using System.Numerics;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Hud;

/// <summary>Reaches the player's HUD on the big island and drives it with the mouse, as a desktop player would.</summary>
internal static class HudRun
{
    public const string PanelPath = "UiRoot/GamePlayScreen/PanelsRoot/PlayerHudPanel";

    // Where this test's mouse is; each test's flow has its own.
    private static readonly AsyncLocal<Vector2> Pointer = new();

    /// <summary>The centre of a HUD object's hit area in screen pixels from the bottom left.</summary>
    public static Vector2 ScreenPointOf(GameBoot boot, string pathInPanel)
    {
        GameObject target = UiInput.Find(boot.Engine, PanelPath + "/" + pathInPanel)
            ?? throw new InvalidOperationException("no HUD object " + pathInPanel);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetHitRect(target, out Rect rect), pathInPanel + " takes no touches");
        return new Vector2(rect.Center.X, boot.Engine.Input.ScreenSize.Y - rect.Center.Y);
    }

    /// <summary>The centre of any UI object's touchable area in screen pixels from the bottom left.</summary>
    public static Vector2 ScreenPointOf(GameBoot boot, GameObject target)
    {
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetHitRect(target, out Rect rect), target.Name + " takes no touches");
        return new Vector2(rect.Center.X, boot.Engine.Input.ScreenSize.Y - rect.Center.Y);
    }

    /// <summary>A mouse click on a UI object, then a frame for what it does.</summary>
    public static void Click(GameBoot boot, GameObject target)
    {
        MouseDown(boot, ScreenPointOf(boot, target));
        MouseUp(boot);
        boot.Tick();
    }

    /// <summary>As the desktop host feeds the mouse: the button and pointer, and finger 0 for the widgets.</summary>
    public static void MouseDown(GameBoot boot, Vector2 at)
    {
        boot.Engine.Input.SetMouse(at);
        boot.Engine.Input.SetKey(KeyCode.Mouse0, true);
        boot.Engine.Input.AddTouch(new Touch(0, at, Vector2.Zero, TouchPhase.Began, FromMouse: true));
        boot.Tick();
        Pointer.Value = at;
    }

    public static void MouseMove(GameBoot boot, Vector2 to)
    {
        boot.Engine.Input.SetMouse(to);
        boot.Engine.Input.AddTouch(new Touch(0, to, to - Pointer.Value, TouchPhase.Moved, FromMouse: true));
        boot.Tick();
        Pointer.Value = to;
    }

    public static void MouseUp(GameBoot boot)
    {
        boot.Engine.Input.SetKey(KeyCode.Mouse0, false);
        boot.Engine.Input.AddTouch(new Touch(0, Pointer.Value, Vector2.Zero, TouchPhase.Ended, FromMouse: true));
        boot.Tick();
    }

    /// <summary>The move input the player's movement holds now (x sideways, y forward).</summary>
    public static Vector2 MoveInput()
    {
        Vector3 input = PlayerRun.Player.MovementComponent!.Context!.Input;
        return new Vector2(input.X, input.Z);
    }

    /// <summary>Ticks frames until the seconds of game time have passed.</summary>
    public static void Wait(GameBoot boot, float seconds)
    {
        float until = boot.Engine.Time.Time + seconds;
        while (boot.Engine.Time.Time < until)
        {
            boot.Tick();
        }
    }
}
