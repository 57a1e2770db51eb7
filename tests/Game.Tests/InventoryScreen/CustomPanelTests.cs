/*
 * Checks which panel the inventory screen puts beside the bag, and in which mode, after it is
 * opened in different ways. Each test boots its own game first and then reaches the player through
 * the static PlayerRun, so nothing may be read before the boot. Some tests hand a parameter
 * dictionary straight to OpenInventoryPanel, some open a box through LootPanel.Open, and the last
 * one presses a key in front of a chest. They then read the panel's CustomPanel and contents, and
 * check the errors that the boot collected.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>What opens beside the bag: any custom panel asset by name, the box panel, and the fallbacks for names that do not exist.</summary>
public sealed class CustomPanelTests
{
    /// <summary>
    /// Serves both as the lookup key and as the last part of the prefab path, so the two cannot
    /// drift apart.
    /// </summary>
    private const string TestPanel = "TestCustomPanel";

    [Fact]
    public void A_custom_panel_gets_the_open_parameters_and_is_told_when_the_screen_closes()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The component type and the asset path are both registered before the open, because the
        // panel is looked up by name at that moment.
        ComponentTypes.Register(typeof(CustomPanelTests).Assembly);
        AssetResourcesManager.Paths[TestPanel] = "Prefabs/Tests/" + TestPanel;
        var entity = new object();
        var parameters = new Dictionary<string, object> { ["custom_panel"] = TestPanel, ["entity"] = entity };

        PlayerRun.Player.UiComponent!.OpenInventoryPanel(parameters);
        var panel = (UiPlayerInventoryPanel)PlayerRun.Player.UiComponent.InventoryPanel!;
        RecordingCustomPanel custom = Assert.IsType<RecordingCustomPanel>(panel.CustomPanel);

        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, panel.Mode);
        // The entity is a bare object with no content to compare, so these checks hold only if the
        // very same reference reaches both init and show.
        Assert.Same(entity, custom.InitParameters!["entity"]);
        Assert.Same(entity, custom.ShowParameters!["entity"]);
        Assert.False(panel.InboxPanel!.IsShown());
        // The parameters carry no custom_view_data here, which is why the default view is expected
        // without any logged error.
        Assert.Same(GameDataRegistry.CustomViews["default_view"], panel.GetViewData(PlayerInventoryPanelMode.CustomPanel));
        Assert.True(panel.Panel2xModeSelectorView!.ChangeModeButton!.ActiveSelf);

        panel.Panel2xModeSelectorView.OnClick();
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.Mode);
        Assert.True(panel.InboxPanel.IsShown());
        panel.Panel2xModeSelectorView.OnClick();
        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, panel.Mode);
        panel.Hide();
        boot.Tick();

        // Opening gives "init" and "show", the two mode clicks give "hide" and "show", and hiding
        // the screen plus one tick gives "hide" and "release". Switching modes therefore keeps the
        // same panel instance alive; only closing the screen releases it.
        Assert.Equal(new[] { "init", "show", "hide", "show", "hide", "release" }, custom.Heard);
        Assert.Null(panel.CustomPanel);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("NoSuchPanel", null, "Custom panel NoSuchPanel")]
    [InlineData(UiInventoryBoxPanel.PANEL_NAME, "no_such_view", "Custom view no_such_view")]
    public void A_name_that_does_not_exist_is_logged_and_the_screen_opens_with_the_default_view(string customPanel, string? viewKey, string error)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var parameters = new Dictionary<string, object> { ["custom_panel"] = customPanel, ["inventory"] = new Inventory(4) };
        // A null key leaves the parameter out instead of storing null, so the first row fails on
        // the panel name alone.
        if (viewKey != null)
        {
            parameters["custom_view_data"] = viewKey;
        }

        PlayerRun.Player.UiComponent!.OpenInventoryPanel(parameters);
        var panel = (UiPlayerInventoryPanel)PlayerRun.Player.UiComponent.InventoryPanel!;

        Assert.True(panel.Shown);
        Assert.Same(GameDataRegistry.CustomViews["default_view"], panel.GetViewData(PlayerInventoryPanelMode.CustomPanel));
        Assert.Equal(customPanel == UiInventoryBoxPanel.PANEL_NAME, panel.CustomPanel is UiInventoryBoxPanel);
        // With "NoSuchPanel" nothing is created, so the mode falls back to Inbox. With a bad view
        // key the box panel still exists, so the mode stays CustomPanel.
        Assert.Equal(panel.CustomPanel == null ? PlayerInventoryPanelMode.Inbox : PlayerInventoryPanelMode.CustomPanel, panel.Mode);
        // Exactly one logged error may contain the text, so a message that is repeated fails the
        // test too.
        Assert.Single(boot.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 15 slots use the plain grid, 16 use the scrolling
    /// list, and just one of the two is shown.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void A_box_of_more_than_fifteen_slots_scrolls(int slots, bool scrolls)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var box = new Inventory(slots);

        LootPanel.Open(box);
        var panel = (UiPlayerInventoryPanel)PlayerRun.Player.UiComponent!.InventoryPanel!;
        UiInventoryBoxPanel boxPanel = Assert.IsType<UiInventoryBoxPanel>(panel.CustomPanel);

        Assert.Equal(scrolls, boxPanel.IsScrollable);
        Assert.Equal(scrolls, boxPanel.ScrollableInventorySlotsPanel!.IsShown());
        Assert.Equal(!scrolls, boxPanel.InventorySlots!.IsShown());
        Assert.Same(GameDataRegistry.CustomViews[LootPanel.CustomViewName], panel.GetViewData(PlayerInventoryPanelMode.CustomPanel));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Take_all_moves_what_fits_and_leaves_the_rest_in_the_box()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // One free pocket is the whole point of the setup: the stone takes it and the wood finds
        // no room.
        PlayerRun.InventoryWithFreePockets(1);
        var box = new Inventory(3);
        box.GetSlots()[0].SetHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 5));
        box.GetSlots()[2].SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 4));
        LootPanel.Open(box);

        InventoryScreenRun.Tap(boot, "Right/Placer/InventoryBoxPanel/TakeAllButton");

        // The wood stays at index 2, so taking does not close the gaps in the box.
        Assert.Equal("_ _ wood:4", InventoryFixture.Describe(box));
        Assert.Equal("stone:5", InventoryFixture.Describe(InventoryScreenRun.Inventory.Pockets.Inventory.GetSlots()[0]));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Tapping_the_camp_chest_opens_the_screen_with_its_box_beside_the_bag()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        GameObject chest = UiInput.Find(boot.Engine, "Entities/Chest 2/InteractionPoint")!;
        // A result other than null ends the test here, before any key is held.
        Assert.Null(PlayerRun.Player.StandBefore(chest.Transform, 1.6f));
        boot.Tick(30);

        PlayerRun.HoldKeys(boot, 2, KeyCode.E);
        boot.Tick(2);

        var panel = Assert.IsType<UiPlayerInventoryPanel>(PlayerRun.Player.UiComponent!.InventoryPanel);
        UiInventoryBoxPanel box = Assert.IsType<UiInventoryBoxPanel>(panel.CustomPanel);
        Assert.Equal(16, box.Inventory!.GetSlotCount());
        Assert.Empty(boot.Errors);
    }
}
