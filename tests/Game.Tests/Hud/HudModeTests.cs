/*
 * Checks how the player HUD reacts to its mode, to touches and to a level-up, each time in a newly
 * started game on the big island. SetHudMode on the player's UI component selects the mode, and
 * the tests then read which button sets, crosshair parts and single buttons are shown. Input tests
 * attach a CommandJournal after the setup and compare the commands it caught, so the order of
 * mode, tick, listen and input matters. The level-up test replaces the dialog with a recording one
 * and places a predator near the player.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Ui;

namespace Driftisle.Tests.Hud;

/// <summary>The HUD's panels with the level, the button sets and crosshair by HUD mode, the item buttons, the level-up dialog.</summary>
public sealed class HudModeTests
{
    [Fact]
    public void The_level_opens_the_hud_in_empty_hands_with_the_joystick_taking_the_touches()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var ui = PlayerRun.Player.UiComponent!;
        UiPlayerHudPanel hud = PlayerRun.HudPanel;

        Assert.True(hud.IsShown());
        Assert.NotNull(ui.CommonHudPanel);
        Assert.NotNull(ui.ScreenEffectsController);
        Assert.True(hud.EmptyHandsViewHud!.IsShown());
        Assert.False(hud.MeleeWeaponViewHud!.IsShown());
        Assert.Equal(CrosshairMode.Circle, hud.CrosshairView!.Mode);
        // The joystick must be the very object that receives touches, not merely be visible.
        Assert.Same(hud.ScreenJoystick, InputManager.Instance!.GetTouch()!.Receiver);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Several modes share a set: the three fire weapon modes all show "weapon" and differ only in
    /// crosshair and aim button, while Construction and Placeable both show "construction".
    /// </summary>
    [Theory]
    [InlineData(PlayerHudMode.EmptyHands, "empty", CrosshairMode.Circle, false)]
    [InlineData(PlayerHudMode.MeleeWeapon, "melee", CrosshairMode.Circle, false)]
    [InlineData(PlayerHudMode.FireWeapon, "weapon", CrosshairMode.FireWeapon, false)]
    [InlineData(PlayerHudMode.FireWeaponWithAim, "weapon", CrosshairMode.FireWeapon, true)]
    [InlineData(PlayerHudMode.SniperAim, "sniper", CrosshairMode.Off, false)]
    [InlineData(PlayerHudMode.FireWeaponAim, "weapon", CrosshairMode.Off, true)]
    [InlineData(PlayerHudMode.Construction, "construction", CrosshairMode.Circle, false)]
    [InlineData(PlayerHudMode.Placeable, "construction", CrosshairMode.Circle, false)]
    public void Each_hud_mode_shows_only_its_own_button_set_and_crosshair(PlayerHudMode mode, string shown, CrosshairMode crosshair, bool aimButton)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiPlayerHudPanel hud = PlayerRun.HudPanel;

        PlayerRun.Player.UiComponent!.SetHudMode(mode);

        // All five sets are collected so that one comparison proves two things: the expected set
        // is shown and the other four are hidden.
        var sets = new Dictionary<string, bool>
        {
            ["empty"] = hud.EmptyHandsViewHud!.IsShown(),
            ["melee"] = hud.MeleeWeaponViewHud!.IsShown(),
            ["weapon"] = hud.WeaponViewHud!.IsShown(),
            ["sniper"] = hud.SniperRifleAimView!.IsShown(),
            ["construction"] = hud.ConstructionButtons!.IsShown(),
        };
        Assert.Equal(new[] { shown }, sets.Where(s => s.Value).Select(s => s.Key));
        Assert.Equal(crosshair, hud.CrosshairView!.Mode);
        // Both crosshair parts follow from the expected mode. For Off, both comparisons expect
        // false, so neither part may be visible.
        Assert.Equal(crosshair == CrosshairMode.Circle, hud.CrosshairView.CircleCrosshairView!.IsShown());
        Assert.Equal(crosshair == CrosshairMode.FireWeapon, hud.CrosshairView.FireWeaponCrosshairView!.IsShown());
        // The aimButton column counts only for the weapon set, since the button is part of that
        // view.
        if (shown == "weapon")
        {
            Assert.Equal(aimButton, hud.WeaponViewHud.AimButton!.GameObject.ActiveSelf);
        }

        Assert.True(hud.ScreenJoystick!.IsShown());
        Assert.True(hud.PlayerHudButtons!.IsShown());
    }

    [Fact]
    public void Placeable_mode_shows_the_grid_and_swipe_panel_and_construction_mode_the_height_buttons()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiConstructionButtonsView buttons = PlayerRun.HudPanel.ConstructionButtons!;

        // The two modes share one button set and are entered one after the other, so the second
        // must also undo what the first switched on.
        PlayerRun.Player.UiComponent!.SetHudMode(PlayerHudMode.Placeable);
        Assert.True(buttons.GridButton!.GameObject.ActiveSelf);
        Assert.False(buttons.PlusButton!.ActiveSelf);
        Assert.True(buttons.TouchPanelWidget!.IsShown());

        // Empty hands hold no foundation plan, so the swipe panel goes.
        PlayerRun.Player.UiComponent.SetHudMode(PlayerHudMode.Construction);
        Assert.False(buttons.GridButton.GameObject.ActiveSelf);
        Assert.True(buttons.PlusButton.ActiveSelf);
        Assert.True(buttons.MinusButton!.ActiveSelf);
        Assert.False(buttons.TouchPanelWidget.IsShown());
    }

    [Fact]
    public void The_melee_attack_button_sends_the_release_even_when_the_finger_slides_off_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Player.UiComponent!.SetHudMode(PlayerHudMode.MeleeWeapon);
        boot.Tick();
        // Listening starts after the mode change and its tick, so the journal holds only what the
        // pointer causes.
        var caught = new CommandJournal();
        caught.Listen();

        Vector2 button = HudRun.ScreenPointOf(boot, "MeleeWeapon/AttackButton");
        HudRun.MouseDown(boot, button);
        Assert.Equal(new[] { "AttackPressedCommand" }, caught.Names);
        // The pointer is moved 300 units to the left before it is let go, so the release happens
        // away from the button. Without the release command the attack would stay pressed.
        HudRun.MouseMove(boot, button - new Vector2(300f, 0f));
        HudRun.MouseUp(boot);

        Assert.Equal(new[] { "AttackPressedCommand", "AttackReleasedCommand" }, caught.Names);
    }

    [Fact]
    public void The_grid_button_flips_the_grid_and_sends_its_state()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Player.UiComponent!.SetHudMode(PlayerHudMode.Placeable);
        boot.Tick();
        var caught = new CommandJournal().Listen<PlacementGridCommand>();
        UiConstructionButtonsView buttons = PlayerRun.HudPanel.ConstructionButtons!;
        // The grid has to start on, because a single tap is then expected to leave it off.
        Assert.True(buttons.GridOn);

        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/Construction/GridButton");
        boot.Tick(3);

        Assert.False(buttons.GridOn);
        Assert.Single(caught.Commands);
        Assert.Equal(UiConstructionButtonsView.GridOffColor, buttons.GridButton!.BackgroundSprite!.Color);
    }

    /// <summary>
    /// The angle is dx times -0.5. A dx of 0.15 gives -0.075 degrees, below the 0.1 threshold, so
    /// nothing is sent; 0.3 gives -0.15 and -0.3 gives 0.15, and each sends one command. The
    /// threshold therefore applies to the size of the angle, not its sign.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(-0.3f, 1)]
    public void A_drag_on_the_swipe_panel_turns_by_minus_half_its_x_above_a_tenth_of_a_degree(float dx, int sends)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var caught = new CommandJournal().Listen<PlacementSwipeRotateCommand>();
        TouchPanelWidget panel = PlayerRun.HudPanel.ConstructionButtons!.TouchPanelWidget!;

        // Calls the handler directly, so exactly one drag step of a known size arrives. The y of 5
        // is far above the threshold and must not count.
        panel.OnDrag(panel.GameObject, new Vector2(dx, 5f));

        Assert.Equal(sends, caught.Commands.Count);
        if (sends > 0)
        {
            Assert.Equal(dx * -0.5f, ((PlacementSwipeRotateCommand)caught.Commands[0]).Degrees, 5);
        }
    }

    [Fact]
    public void Dragging_across_the_swipe_panel_reaches_the_rotation_through_the_panel()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Player.UiComponent!.SetHudMode(PlayerHudMode.Placeable);
        boot.Tick();
        var caught = new CommandJournal().Listen<PlacementSwipeRotateCommand>();

        // A real drag may arrive in several steps, so the number of commands is left open. Moving
        // right gives a positive x, hence a negative angle in each command.
        UiInput.Drag(boot.Engine, HudRun.PanelPath + "/Construction/TouchPanel", new Vector2(200f, 0f));
        boot.Tick(14);

        Assert.NotEmpty(caught.Commands);
        Assert.All(caught.Commands, c => Assert.True(((PlacementSwipeRotateCommand)c).Degrees < 0f));
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(40f, true)]
    public void A_level_up_opens_its_dialog_only_when_no_hostile_is_within_15_metres(float wolfDistance, bool opens)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        ComponentTypes.Register(typeof(UiBoot).Assembly);
        // Points the dialog's name at the test prefab, whose view records the parameters it is
        // opened with.
        AssetResourcesManager.Paths[PlayerViewUiComponent.LEVEL_UP_DIALOG_NAME] = "Prefabs/Tests/" + UiBoot.Dialog;
        var player = PlayerRun.Player;
        var wolf = new GameObject("Wolf");
        // Half a metre of height barely alters the distance: 10 becomes about 10.01 and 40 about
        // 40.003, clearly on either side of 15.
        wolf.Transform.Position = player.Transform.Position + new Vector3(wolfDistance, 0.5f, 0f);
        wolf.AddComponent<SphereCollider>();
        wolf.AddComponent<ImTarget>().PredatorAnimal = true;
        boot.Tick();
        var caught = new CommandJournal();
        caught.Listen();

        EventBus.GetInstance().Post(new PlayerLevelUpdateMessage(4));
        boot.Tick();
        // The wolf is removed only after the message was handled. In the near case there must
        // still be no dialog on the next tick, so a refused dialog is dropped and not held back
        // until the danger has gone.
        GameObject.Destroy(wolf);
        boot.Tick();

        var dialogs = DisplayManager.Instance!.CurrentScreen()!.DialogViews;
        Assert.Equal(opens ? 1 : 0, dialogs.Count);
        // Opening the dialog also sends one attack release, so an attack held at that moment does
        // not go on behind it. A refused dialog sends nothing.
        Assert.Equal(opens ? new[] { "AttackReleasedCommand" } : Array.Empty<string>(), caught.Names);
        if (opens)
        {
            Assert.Equal(4, Assert.IsType<RecordingDialogView>(dialogs[0]).LastParameters!["new_level"]);
        }
    }
}
