/*
 * Covers what the inventory screen shows around the slots: the worn clothes with the character
 * preview, the preview camera's position, and the widget for the selected stack. The screen tests
 * put items straight into slots, open the screen, and then act through drags and taps, so each
 * change has to travel through the UI before it is checked. The camera test needs no running game,
 * since it only calls a function of width and height. Selection is state that lasts between taps,
 * so the order of the taps matters.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>The equipment area with its character preview, and the selected item's actions.</summary>
public sealed class EquipmentAndSelectionTests
{
    [Fact]
    public void Pants_dragged_onto_their_zone_are_worn_recoloured_and_hide_the_legs_and_a_hat_hides_the_hairstyle_only()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Inventory pockets = InventoryScreenRun.Inventory.Pockets.Inventory;
        pockets.GetSlots()[3].SetHolder(ItemHolderFactory.GetInstance().CreateByName("leather_pants", 1));
        pockets.GetSlots()[4].SetHolder(ItemHolderFactory.GetInstance().CreateByName("straw_hat", 1));
        InventoryScreenRun.OpenFromHud(boot);
        HumanCharacterVisualsController preview = UiPlayerInventoryPanel.CharacterPreview!;
        HumanCharacterClothingView clothing = preview.ClothingView!;
        // The clothing view is keyed by its own type name, "pants_leather", while the item is
        // called "leather_pants"; Single fails if no view or several match.
        HumanCharacterClothItemView pants = clothing.Clothes.Single(c => c.ItemType == "pants_leather");
        Assert.True(preview.GameObject.ActiveSelf);
        Assert.NotNull(preview.PreviewCamera!.TargetTexture);

        InventoryScreenRun.Drag(boot, "Bag/PocketsGrid/Slot_3", "Equipment/Pants");

        Assert.Equal("leather_pants", InventoryScreenRun.Inventory.Clothing.GetPantsSlot().GetHolder().GetItem().GetName());
        Assert.True(pants.GameObject.ActiveSelf);
        // The expected colour is read from the item's data, so changing that colour does not break
        // the test.
        Assert.Equal(ItemBaseManager.GetInstance().GetItem("leather_pants").ClothingProperties.Color, pants.MaterialToColor!.Material.Color);
        // Worn pants replace the bare legs, which are switched off so that both are not drawn
        // together; taking the pants off below must switch them on again.
        Assert.False(clothing.LegsRenderer!.Enabled);

        string hairstyle = preview.HairStyleView!.Appearance!.HairstyleType;
        HumanCharacterHairView hair = preview.GetComponentsInChildren<HumanCharacterHairView>(true).Single(h => h.HairName == hairstyle);
        // Beard and hairstyle are the same kind of view and differ only by name, so a hat that hid
        // every hair view would be caught by the beard check.
        HumanCharacterHairView beard = preview.GetComponentsInChildren<HumanCharacterHairView>(true).Single(h => h.HairName == preview.HairStyleView.Appearance.BeardType);
        Assert.True(hair.GameObject.ActiveSelf);
        InventoryScreenRun.Drag(boot, "Bag/PocketsGrid/Slot_4", "Equipment/Hat");
        Assert.False(hair.GameObject.ActiveSelf);
        Assert.True(beard.GameObject.ActiveSelf);

        // Pocket 3 has been empty since the first drag, so this is a plain move back and undoes
        // the wearing.
        InventoryScreenRun.Drag(boot, "Equipment/Pants", "Bag/PocketsGrid/Slot_3");
        Assert.False(pants.GameObject.ActiveSelf);
        Assert.True(clothing.LegsRenderer.Enabled);
        InventoryScreenRun.Tap(boot, "Top/CloseButton");
        Assert.False(preview.GameObject.ActiveSelf);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// The height is fixed at 720, so the rows stand for widths of 1280, 960 and 1440. The 2:1 row
    /// expects the same position as 16:9, and only 4:3 moves the camera, from z 6.11 to 7.92.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, -0.02f, 1.89f, 6.11f)]
    [InlineData(4f / 3f, 0.55f, 2.33f, 7.92f)]
    [InlineData(2f, -0.02f, 1.89f, 6.11f)]
    public void The_preview_camera_stands_closer_on_wide_screens(float aspect, float x, float y, float z)
    {
        var at = HumanoidCharacterVisualsCameraController.PositionFor(aspect * 720f, 720f);
        // Rounding to two decimals lets the tuples be compared exactly with the short numbers in
        // the rows.
        Assert.Equal((x, y, z), (MathF.Round(at.X, 2), MathF.Round(at.Y, 2), MathF.Round(at.Z, 2)));
    }

    [Fact]
    public void A_tapped_food_stack_offers_use_and_drop_and_eating_the_last_one_hides_the_widget()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Inventory pockets = InventoryScreenRun.Inventory.Pockets.Inventory;
        // A single banana, so that one use empties the slot and the selection has nothing left to
        // show.
        pockets.GetSlots()[0].SetHolder(ItemHolderFactory.GetInstance().CreateByName("banana", 1));
        pockets.GetSlots()[1].SetHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 4));
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        UiSelectedItemHolderInfoWidget widget = panel.SelectedItemHolderWidget!;
        Assert.False(widget.IsShown());

        InventoryScreenRun.Tap(boot, "Bag/PocketsGrid/Slot_1");
        Assert.True(widget.IsShown());
        // Stone cannot be used, so only the next tap, on the banana, brings up the use button.
        Assert.False(widget.UseItemButton!.ActiveSelf);
        InventoryScreenRun.Tap(boot, "Bag/PocketsGrid/Slot_0");
        Assert.True(widget.UseItemButton.ActiveSelf && widget.DeleteItemButton!.ActiveSelf);

        InventoryScreenRun.Tap(boot, "Selected/Buttons/UseButton");

        Assert.True(pockets.GetSlots()[0].IsEmpty());
        Assert.False(widget.IsShown());
        // Eating the banana hid the widget, so the stone must be selected again before its drop
        // button can be tapped.
        InventoryScreenRun.Tap(boot, "Bag/PocketsGrid/Slot_1");
        int worldItems = GameObject.FindObjectsOfType<GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems.WorldItem>().Count;
        InventoryScreenRun.Tap(boot, "Selected/Buttons/DropButton");
        Assert.True(pockets.GetSlots()[1].IsEmpty());
        // Four stones leave the pocket as one world item, hence a difference of one and not four.
        Assert.Equal(worldItems + 1, GameObject.FindObjectsOfType<GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems.WorldItem>().Count);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_stack_in_a_ruled_box_shows_without_buttons()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var box = new Inventory(2);
        // The rule is attached to the whole box, and it is what removes the buttons: the same food
        // in a pocket offers both use and drop.
        box.SetRequirementHandler(SlotRequirementHandler.Create(SlotRequirementTemplate.Find("inbox_slot")!));
        box.GetSlots()[0].SetHolder(ItemHolderFactory.GetInstance().CreateByName("banana", 2));
        LootPanel.Open(box);
        var panel = (UiPlayerInventoryPanel)PlayerRun.Player.UiComponent!.InventoryPanel!;

        // A box of two slots uses the plain grid, so the path goes through Grid/Slot_ and not
        // through the scrolling list's cells.
        InventoryScreenRun.Tap(boot, "Right/Placer/InventoryBoxPanel/Grid/Slot_0");

        Assert.True(panel.SelectedItemHolderWidget!.IsShown());
        Assert.False(panel.SelectedItemHolderWidget.UseItemButton!.ActiveSelf || panel.SelectedItemHolderWidget.DeleteItemButton!.ActiveSelf);
        Assert.Empty(boot.Errors);
    }
}
