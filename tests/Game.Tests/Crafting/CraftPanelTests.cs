/*
 * Drives the craft panel in a started game, partly by simulated mouse input and partly by direct
 * calls, and checks what its labels, cells and the HUD's progress widget show. The tests with a
 * running game open the panel, let ticks pass and then read the views. Craft controller, inventory
 * and wallet are those of the running world, so a change made through them is expected to show in
 * the panel. LastItemShows and AssertCellsInside read rects from UiRenderSystem, which has to be
 * refreshed first.
 */
using System.Numerics;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;
using Driftisle.Platform;
using Driftisle.Tests.Content;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Crafting;

/// <summary>The craft panel opened from the HUD's craft button: what it shows of the selected item and of a running
/// craft, and the HUD's progress beside the button.</summary>
public sealed class CraftPanelTests
{
    /// <summary>
    /// Only the held number is coloured, and an exact match such as 3 of 3 already counts as
    /// enough. The data lists the required count first, while AmountText takes the held count
    /// first.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "[cc1919]2[-]/3")]
    [InlineData(3, 3, "[00cc33]3[-]/3")]
    [InlineData(2, 9, "[00cc33]9[-]/2")]
    public void Held_counts_are_green_when_enough_and_red_when_too_few(int required, int held, string text) =>
        Assert.Equal(text, CraftRecipeItemView.AmountText(held, required));

    [Fact]
    public void The_craft_button_opens_the_panel_whose_button_starts_the_craft_and_the_hud_shows_its_progress()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerInventory inventory = PlayerInventory.OfRunningWorld()!;
        // The button is held down for one tick and then released, so the game sees press and
        // release in separate ticks.
        HudRun.MouseDown(boot, HudRun.ScreenPointOf(boot, "HudButtons/CraftButton"));
        boot.Tick();
        HudRun.MouseUp(boot);
        boot.Tick(2);
        var panel = (UiCraftPanel)PlayerRun.Player.UiComponent!.CraftPanel!;
        CraftDescriptionView description = panel.CraftDescriptionView!;
        Assert.Equal("tools", panel.CurrentCategory);
        Assert.Equal("STONE AXE", description.ItemNameLabel!.Text);
        Assert.Equal(CraftButtonState.Error, description.ButtonState);
        // The stone axe needs 3 wood and 3 stone, and the player has no wood yet. With only two
        // ingredients, the third cell keeps its amount label hidden.
        Assert.Equal("[cc1919]0[-]/3", description.IngredientCells[0].GetComponent<CraftRecipeItemView>()!.AmountLabel!.Text);
        Assert.False(description.IngredientCells[2].GetComponent<CraftRecipeItemView>()!.AmountLabel!.GameObject.ActiveSelf);

        inventory.AddOrDrop(ItemBaseManager.ItemsByName["wood"], 3);
        inventory.AddOrDrop(ItemBaseManager.ItemsByName["stone"], 3);
        // The items went straight into the inventory, so the controller is told to work out its
        // settings state again before the button is read; no tick lies between.
        CraftController.OfRunningWorld()!.RefreshSettingsState();
        Assert.Equal(CraftButtonState.Craft, description.ButtonState);
        // The amount wraps at both ends: one less than 1 gives 50, and one more than 50 gives 1
        // again.
        description.ChangeAmount(-1);
        Assert.Equal(50, CraftController.OfRunningWorld()!.SelectedItem!.Amount);
        description.ChangeAmount(1);
        Assert.Equal(1, CraftController.OfRunningWorld()!.SelectedItem!.Amount);

        description.PressCraftButton();
        boot.Tick();
        Assert.Equal(CraftPanelState.CraftInProgress, panel.PanelState);
        Assert.True(description.ProgressRoot!.ActiveSelf);
        Assert.False(description.SettingsRoot!.ActiveSelf);
        Assert.EndsWith(Localization.Get("ui-tf_sec"), description.RemainingTimeLabel!.Text, StringComparison.Ordinal);

        // The panel is hidden first, because the progress widget belongs to the HUD.
        panel.Hide();
        // The axe takes about 3 s, so after 1 s the fill should be near 0.33, within the range
        // checked below.
        boot.Host.RunSeconds(1f);
        Assert.True(PlayerRun.HudPanel.IsShown(), "hud shown");
        CraftProgressWidget widget = PlayerRun.HudPanel.CraftProgressWidget!;
        Assert.True(widget.IsInitialized, "init");
        Assert.True(widget.IsShownNow);
        Assert.InRange(widget.FillSprite!.FillAmount, 0.2f, 0.6f);
        // That makes 3.5 s in all, past the end of the craft, so the widget has to be gone and the
        // controller back in its settings state.
        boot.Host.RunSeconds(2.5f);
        Assert.False(widget.IsShownNow);
        Assert.Equal(CraftControllerState.CraftSettings, GlobalWorldController.Instance!.Player!.Craft.State);
    }

    [Fact]
    public void A_long_tab_scrolls_inside_its_frame_and_a_chosen_tab_selects_one_of_its_own_items()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Player.UiComponent!.OpenCraftPanel();
        boot.Tick(2);
        var panel = (UiCraftPanel)PlayerRun.Player.UiComponent!.CraftPanel!;
        Assert.Equal("tools", CraftController.OfRunningWorld()!.SelectedItem!.GetCategory());

        // Single also checks that exactly one button carries this category.
        HudRun.Click(boot, panel.CategoryButtons.Single(b => b.Category == "building").GameObject);
        Assert.Equal("building", panel.CurrentCategory);
        CraftableItem selected = CraftController.OfRunningWorld()!.SelectedItem!;
        Assert.Equal("building", selected.GetCategory());
        // Choosing a tab selects the first item it lists, and it has to be the same object the
        // controller holds, not just one of equal name.
        Assert.Same(panel.ListedItems[0], selected);
        Assert.Equal(Localization.Get(selected.Item.CommonProperties.LocalizedName).ToUpperInvariant(), panel.CraftDescriptionView!.ItemNameLabel!.Text);

        // More rows than the frame holds: every drawn cell stays inside the frame, and a drag reaches the last item.
        Assert.True(panel.ListedItems.Count > 24, "building plans " + panel.ListedItems.Count);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        // Visible rects are read right after this, so the render system must first take in the
        // newly chosen tab.
        render.Refresh();
        Assert.True(render.TryGetScreenRect(panel.ScrollableCraftSlotsView!.GetComponent<UiWidget>()!, out Rect frame));
        AssertCellsInside(render, panel, frame);
        // Without this check the one after the drag would prove nothing, as the last plan might
        // have been visible from the start.
        Assert.False(LastItemShows(render, panel), "last plan visible before scrolling");
        Vector2 from = HudRun.ScreenPointOf(boot, panel.Slots.First().GameObject);
        HudRun.MouseDown(boot, from);
        // Twenty moves of 40 carry the pointer 800 units in positive Y from the first slot, with
        // the button held throughout.
        for (int i = 1; i <= 20; i++)
        {
            HudRun.MouseMove(boot, from + new Vector2(0f, 40f * i));
        }

        HudRun.MouseUp(boot);
        // The list gets a second after the release, and the rects are refreshed again so that they
        // show the scrolled positions.
        boot.Host.RunSeconds(1f);
        render.Refresh();
        Assert.True(LastItemShows(render, panel), "last plan visible after scrolling");
        AssertCellsInside(render, panel, frame);
    }

    [Fact]
    public void Every_plan_of_the_building_tab_shows_a_packed_icon_no_other_item_draws()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Player.UiComponent!.OpenCraftPanel();
        boot.Tick(2);
        var panel = (UiCraftPanel)PlayerRun.Player.UiComponent!.CraftPanel!;
        HudRun.Click(boot, panel.CategoryButtons.Single(b => b.Category == "building").GameObject);
        boot.Tick(2);

        // Maps each plan's name to its sprite, written as atlas, slash and sprite name. Two listed
        // plans of the same name would make ToDictionary throw.
        Dictionary<string, string> drawn = panel.ListedItems.ToDictionary(i => i.Name, i => ItemIconTests.PackedSpriteOf(i.Item));
        Assert.Contains("wooden_wall_window_plan", drawn.Keys);
        Assert.Contains("stone_door_plan", drawn.Keys);
        // Grouping by sprite leaves a group of two or more only where plans share an icon; the
        // message names the sprite and those plans.
        string[] shared = drawn.GroupBy(p => p.Value).Where(g => g.Count() > 1).Select(g => g.Key + ": " + string.Join(", ", g.Select(p => p.Key))).ToArray();
        Assert.True(shared.Length == 0, "shared icons\n" + string.Join("\n", shared));
        // The same question for the items outside this tab. Items without an icon are left out,
        // since they have no sprite to compare.
        string[] alsoElsewhere = ItemBaseManager.ItemsByName.Values.Where(i => !drawn.ContainsKey(i.GetName()) && !string.IsNullOrEmpty(i.CommonProperties.Icon))
            .Where(i => drawn.ContainsValue(ItemIconTests.PackedSpriteOf(i))).Select(i => i.GetName()).ToArray();
        Assert.Empty(alsoElsewhere);

        // The cells on screen draw the sprite of the item they hold.
        UiCraftableItemSlotView[] shown = panel.Slots.Where(s => s.Item != null && s.GameObject.ActiveInHierarchy).ToArray();
        // Assert.All would accept an empty array, so at least one filled and active cell is
        // required.
        Assert.NotEmpty(shown);
        Assert.All(shown, s => Assert.Equal(drawn[s.Item!.Name], s.IconSprite!.AtlasName + "/" + s.IconSprite.SpriteName));
    }

    [Fact]
    public void The_panel_shows_money_level_and_points_and_its_inventory_button_opens_the_inventory()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Set before the panel opens, so the first reading tests the initial fill; the second
        // amount, set while it is open, tests that the label follows the wallet.
        MoneyWallet.GetInstance().SetAmount(1234, 0);
        PlayerRun.Player.UiComponent!.OpenCraftPanel();
        boot.Tick(2);
        var panel = (UiCraftPanel)PlayerRun.Player.UiComponent!.CraftPanel!;
        Assert.Equal("1234", panel.MoneyWidget!.MoneyAmountLabel!.Text);
        Assert.Equal(CraftController.OfRunningWorld()!.PlayerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.XpLevelWidget!.LevelLabel!.Text);
        Assert.Equal(GlobalWorldController.Instance!.Player!.Skills.FreeSkillPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.XpPointsWidget!.XpPointsLabel!.Text);
        MoneyWallet.GetInstance().SetAmount(1300, 66);
        boot.Tick(2);
        Assert.Equal("1300", panel.MoneyWidget.MoneyAmountLabel.Text);

        HudRun.Click(boot, panel.OpenInventoryButton!);
        boot.Tick(2);
        // Opening the inventory from here has to close the craft panel as well.
        Assert.False(panel.IsShown());
        Assert.True(PlayerRun.Player.UiComponent!.InventoryPanel?.IsShown(), "inventory shown");
    }

    /// <summary>
    /// Both conditions are needed: a slot can hold the last item while its icon lies outside the
    /// visible part of the list.
    /// </summary>
    private static bool LastItemShows(UiRenderSystem render, UiCraftPanel panel) =>
        panel.Slots.Any(s => ReferenceEquals(s.Item, panel.ListedItems[^1]) && render.TryGetVisibleRect(s.IconSprite!, out _));

    private static void AssertCellsInside(UiRenderSystem render, UiCraftPanel panel, Rect frame)
    {
        foreach (UiCraftableItemSlotView slot in panel.Slots)
        {
            foreach (UiWidget widget in slot.GameObject.GetComponentsInChildren<UiWidget>(false))
            {
                // Widgets without a visible rect are skipped. For the others only the top and
                // bottom edges are compared, with half a unit of tolerance for rounding.
                if (render.TryGetVisibleRect(widget, out Rect drawn))
                {
                    Assert.True(drawn.Y >= frame.Y - 0.5f && drawn.YMax <= frame.YMax + 0.5f, slot.Item?.Name + " drawn at " + drawn + " outside " + frame);
                }
            }
        }
    }
}
