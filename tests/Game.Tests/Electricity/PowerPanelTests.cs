/*
 * Boots the game on the big island and drives the electricity panels with clicks on their widgets.
 * Both tests get their entities from Place, which returns once the entity has a view, since a
 * panel is opened through or for that view. One test opens a control unit's panel, closes it and
 * opens it again; the other attaches a generator to a unit by picking the unit's id from a
 * drop-down list. Some frames are ticked after each opening before the panel is looked at, and
 * both tests end by requiring that the boot collected no errors.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Electricity;

/// <summary>A control unit and a generator placed beside the player on the big island, and their panels.</summary>
public sealed class PowerPanelTests
{
    /// <summary>
    /// UiInput.Find is given the full path from UiRoot, so the tests append only the part below the
    /// panels' root.
    /// </summary>
    private const string Panels = "UiRoot/GamePlayScreen/PanelsRoot/";

    [Fact]
    public void The_units_panel_covers_the_screen_on_its_own_and_its_close_button_hides_it_for_the_next_open()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController unit = Place(boot, "power_control_unit", 2f);

        unit.ViewPart!.GetComponent<PowerControlUnitViewComponent>()!.OpenPanel();
        boot.Tick(2);
        // The null-forgiving marks do nothing at run time: if FindPanel gives null, the cast lets
        // it through and the next line fails with the boot's errors as its message.
        var panel = (PowerControlUnitPanel)DisplayManager.Instance!.CurrentScreen()!.FindPanel(PowerControlUnitViewComponent.PanelName)!;
        Assert.True(panel != null, string.Join("; ", boot.Errors));
        Assert.True(panel.IsShown());
        Assert.Same(panel.GameObject, UiInput.Find(boot.Engine, Panels + "PcuPanel"));
        // A player without an inventory panel counts as one whose panel is not shown, hence the
        // fallback to false.
        Assert.False(PlayerRun.Player.UiComponent!.InventoryPanel?.IsShown() ?? false, "no inventory screen beside it");
        Assert.Equal(unit.GetLogicComponent<PowerControlUnitLogicComponent>()!.GetId(), panel.PcuIdLabel!.Text);
        Assert.Equal(Localization.Get("ui-pcu_off"), panel.PcuStatusLabel!.Text);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        // Refreshed by hand after the panel opened, so the rectangle read next belongs to the
        // present layout. The Fade child must be exactly as large as the screen.
        render.Refresh();
        Assert.True(render.TryGetScreenRect(panel.GameObject.Transform.Find("Fade")!.GameObject.GetComponent<UiWidget>()!, out Rect fade));
        Assert.Equal(boot.Engine.Input.ScreenSize, fade.Size);

        HudRun.Click(boot, panel.CloseButton!);
        Assert.False(panel.IsShown());
        unit.ViewPart!.GetComponent<PowerControlUnitViewComponent>()!.OpenPanel();
        boot.Tick(2);
        // The second opening must give the same instance, which shows that closing hides the panel
        // and does not replace it.
        Assert.Same(panel, DisplayManager.Instance.CurrentScreen()!.FindPanel(PowerControlUnitViewComponent.PanelName));
        Assert.True(panel.IsShown());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_generators_choice_unrolls_a_selectable_list_whose_tapped_id_attaches_it_and_rolls_up()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController unit = Place(boot, "power_control_unit", 2f);
        EntityController generator = Place(boot, "gas_generator", 4f);
        string id = unit.GetLogicComponent<PowerControlUnitLogicComponent>()!.GetId();
        PowerGeneratorLogicComponent logic = generator.GetLogicComponent<PowerGeneratorLogicComponent>()!;
        // Opened directly for the generator's logic component, without a tap in the world. The
        // unit is already placed by now, so its id can be offered in the list.
        ElectricPanels.Open(generator, PowerGeneratorViewComponent.PanelName, PowerGeneratorViewComponent.ViewKey, logic);
        boot.Tick(3);
        ChooseWidgetController choice = UiInput.Find(boot.Engine, Panels + "PlayerInventoryInteractionPanel/Right/Placer/GeneratorPanel/Ecu")!.GetComponent<ChooseWidgetController>()!;
        // Compared in order: the None entry stands first, then the id of the one placed unit.
        Assert.Equal(new[] { ChooseWidgetController.None, id }, choice.SelectableList!.GetItems());
        Assert.Equal(ChooseWidgetController.None, choice.Label!.Text);
        Assert.False(choice.SelectableList.GetComponentInParent<UiPanel>()!.GameObject.ActiveInHierarchy);

        HudRun.Click(boot, choice.Button!.GameObject);
        // Half a second of game time lets the list unroll; the shown height is then compared with
        // the open height to one decimal.
        boot.Host.RunSeconds(0.5f);
        Assert.True(choice.IsOpen);
        Assert.Equal(choice.OpenHeight, choice.ShownHeight, 1);
        // List items are named by the prefix plus their text, so the unit's id is enough to find
        // the item to click.
        HudRun.Click(boot, choice.SelectableList.Transform.Find(SelectableList.ItemNamePrefix + id)!.GameObject);
        Assert.Equal(id, logic.GetHubId());
        Assert.Equal(id, choice.Label.Text);
        boot.Host.RunSeconds(0.5f);
        Assert.False(choice.IsOpen);
        Assert.True(choice.Label.GameObject.ActiveSelf);
        Assert.False(choice.SelectableList.GetComponentInParent<UiPanel>()!.GameObject.ActiveInHierarchy);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Creates an entity from its template and moves it before the pending entities are finished.
    /// It then waits for the view, because callers use ViewPart straight away; the wait is limited
    /// to 600 and names the template if it fails.
    /// </summary>
    private static EntityController Place(GameBoot boot, string template, float ahead)
    {
        LevelObjectManager objects = LevelManager.Instance!.ObjectManager!;
        EntityController entity = objects.CreateEntityByName(template)!;
        // The offset runs along the world axes, not the player's view: 2 and 4 put the unit and
        // the generator two units apart on X, both 2 away on Z.
        entity.CachedTransform.Position = PlayerRun.Player.Transform.Position + new Vector3(ahead, 0f, 2f);
        objects.FinishPendingEntities();
        entity.RegisterForSave();
        boot.RunUntil(() => entity.ViewPart != null, template + " view", 600);
        return entity;
    }
}
