/*
 * Drives crafting and resource stations in a running game and checks that panel, slots and station
 * logic agree. Panel tests start with OpenOnBigIsland or Open, which put the player beside a
 * station and hand back the inventory panel with the station's own panel inside it. Items then
 * reach the station through DragToStation, buttons are pressed through Click, and game time is
 * moved on with boot.Tick or boot.Host.RunSeconds before results are read. Other tests skip the
 * panel, fetch a logic component through Station and call it directly. Inventory and Station both
 * read the running world, so a GameBoot must exist before either is used.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.OilRefinery;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TanningRack;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Well;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Crafting;

/// <summary>The camp's stations opened by a tap: each panel beside the player's pockets, items moved in by taps,
/// and the station's flow from its panel.</summary>
public sealed class StationPanelTests
{
    /// <summary>
    /// Looked up anew on each access, so it follows the world of the test now running and must not
    /// be read before that test has booted its game. In a declaration such as "Inventory
    /// destination" the same name means the inventory type, not this property.
    /// </summary>
    private static PlayerInventory Inventory => PlayerInventory.OfRunningWorld()!;

    /// <summary>
    /// Follows one full cooking run: idle, loaded, burning, cooked, emptied, closed. The steps
    /// depend on each other, because the wood and meat must be in their slots before the click, and
    /// the cooked stack exists only after the long run.
    /// </summary>
    [Fact]
    public void The_campfire_panel_takes_wood_and_raw_meat_lights_the_fire_and_hands_out_the_cooked_meat()
    {
        // The starter pack holds two raw meats.
        using GameBoot boot = OpenOnBigIsland("campfire", out UiPlayerInventoryPanel host, out UiCampfirePanelView panel, ("wood", 2));
        // Titles are compared in upper case because the panel shows the localized name that way.
        // This station's name comes from an "item-" key, while the tanning rack and the oil
        // refinery use "entity-" keys.
        Assert.Equal(Localization.Get("item-campfire").ToUpperInvariant(), panel.TitleLabel!.Text);
        Assert.True(panel.IdleHint!.ActiveSelf);
        Assert.Equal(Localization.Get("ui-campfire_idle"), panel.IdleHint.GetComponentInChildren<UiLabel>()!.Text);
        Assert.False(panel.StartButton!.ActiveSelf);
        Assert.All(panel.FuelInventorySlotsPanel!.GetComponentsInChildren<UiItemHolderSlotRequirementView>(), v => Assert.Equal("wood", v.RequirementIcon!.SpriteName));

        // Both calls use the same helper, and the slots' own requirements sort the items: wood
        // lands in the fuel inventory and meat in the source inventory. The later strings also fix
        // the slot counts, two for fuel and three for source.
        TapPocket(boot, host, "wood");
        TapPocket(boot, host, "raw_meat");
        Assert.Equal("wood:2 _", Describe(panel, InventoryDataComponent.FuelInventory));
        Assert.Equal("raw_meat:2 _ _", Describe(panel, InventoryDataComponent.SourceInventory));
        Assert.Equal(Localization.Get("ui-start_fire"), panel.StartControlLabel!.Text);

        Click(panel.StartControlButton!);
        Assert.True(panel.Station!.IsBurning);
        Assert.Equal(Localization.Get("ui-stop_fire"), panel.StartControlLabel.Text);
        Assert.True(panel.SlotsProgressView!.RootObject.ActiveSelf);
        Assert.False(panel.IdleHint.ActiveSelf);
        // Two frames let the progress views draw. So little burning time has passed that the fuel
        // gauge must still stand between 0.9 and 1.
        boot.Tick(2);
        Assert.EndsWith(Localization.Get("ui-tf_sec"), panel.SlotsProgressView.RemainingTimeLabel!.Text, StringComparison.Ordinal);
        Assert.InRange(panel.FuelBurningTimeView!.ProgressSprite!.FillAmount, 0.9f, 1f);

        // Long enough for both pieces of meat to cook. The idle hint hidden at the start of the
        // fire must be back by then.
        boot.Host.RunSeconds(41f);
        Assert.Equal("cooked_meat:2 _ _", Describe(panel, InventoryDataComponent.DestinationInventory));
        Assert.True(panel.IdleHint.ActiveSelf);
        // First throws when no pocket is empty. One is free here at the latest because the wood
        // and meat stacks have left theirs. The count of 2 afterwards shows that the drag moved
        // the whole stack, not a single piece.
        Drag(boot, panel.DestinationInventorySlotsPanel!.SlotViews[0], host.PocketsInventoryPanel!.SlotViews.First(v => v.GetSlot()!.IsEmpty()));
        Assert.Equal(2, InventoryOperations.CountItem(Inventory, Item("cooked_meat")));

        // Closing the host must also release the station panel it carries, which is why the flag
        // is read from the panel rather than from the host.
        host.Hide();
        Assert.True(panel.IsReleased);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Covers a station that burns without converting. Its Conversion is null, unlike the
    /// furnace's, so code that handles stations in general has to allow for a missing conversion.
    /// </summary>
    [Fact]
    public void The_fireplace_panel_burns_fuel_from_its_slots_and_converts_nothing()
    {
        using GameBoot boot = OpenOnBigIsland("fireplace", out UiPlayerInventoryPanel host, out UiFireplaceView panel, ("wood", 1));
        // These label keys have no "ui-" prefix, whereas the campfire panel uses "ui-start_fire"
        // and "ui-stop_fire". The two sets are separate entries and cannot be swapped.
        Assert.Equal(Localization.Get("start_fire"), panel.StartControlLabel!.Text);
        TapPocket(boot, host, "wood");
        Click(panel.StartControlButton!);
        Assert.True(panel.Station!.IsBurning);
        Assert.Null(panel.Station.Conversion);
        Assert.Equal(Localization.Get("stop_fire"), panel.StartControlLabel.Text);

        // One piece of wood burns out within 61 seconds. The label must then return to its
        // starting text without another click, so the panel has to follow the station's state and
        // not just its own button.
        boot.Host.RunSeconds(61f);
        Assert.False(panel.Station.IsBurning);
        Assert.Equal(Localization.Get("start_fire"), panel.StartControlLabel.Text);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// The player carries ore but no fuel, so the recipe can be paid for while the station still
    /// cannot start. That separates the selector's affordability display from the furnace's own
    /// start condition.
    /// </summary>
    [Fact]
    public void The_furnace_panel_cook_button_starts_nothing_without_fuel_and_its_selector_shows_held_against_needed()
    {
        using GameBoot boot = OpenOnBigIsland("furnace", out _, out FurnacePanelView panel, ("metal_ore", 3));
        UiConversionRecipeSelectorView selector = panel.ConversionView!.RecipeSelectorView!;
        Assert.Equal("metal_ingot", selector.CurrentRecipe!.Name);
        // Two ore make an ingot: three make one, and the slider starts at the most the player can pay for.
        Assert.Equal(1, selector.CurrentCount);
        // The held amount and the needed amount are two labels, "3" and "/2", so that only the
        // held one changes colour with affordability. The second cell stays in the list with its
        // icon switched off, since the recipe does not use it.
        ResourceListItemView cell = selector.RecipeItemsView!.Cells[0];
        Assert.Equal("3", cell.HaveAmountLabel!.Text);
        Assert.Equal("/2", cell.NeedAmountLabel!.Text);
        Assert.Equal(ColorSchemesManager.GetColor(ColorSchemeKeys.ResourcesEnoughColor), cell.HaveAmountLabel.Color);
        Assert.False(selector.RecipeItemsView.Cells[1].ItemIcon!.GameObject.ActiveSelf);

        // One step forward reaches index 1, and two steps back must end at 0. The second step back
        // therefore stops at the first recipe; wrapping round to the end of the list would give an
        // index of at least 1.
        selector.ShowNextRecipe();
        Assert.Equal("gunpowder", selector.CurrentRecipe!.Name);
        Assert.Equal(ColorSchemesManager.GetColor(ColorSchemeKeys.ResourcesNotEnoughColor), selector.RecipeItemsView.Cells[0].HaveAmountLabel!.Color);
        selector.ShowPreviousRecipe();
        selector.ShowPreviousRecipe();
        Assert.Equal(0, selector.CurrentIndex);

        // A refused start must leave no trace: the state stays None and all three ore are still
        // carried, so ingredients may not be taken before the fuel check has passed.
        Click(panel.StartButton!);
        Assert.Equal(ConversionState.None, panel.Station!.Conversion!.GetState());
        Assert.Equal(3, InventoryOperations.CountItem(Inventory, Item("metal_ore")));
    }

    /// <summary>
    /// Works through a batch of two. Six plant fibers pay for two ropes, the progress view counts
    /// the batch as "x2", and the button comes back once both are done.
    /// </summary>
    [Fact]
    public void The_workbench_panel_hides_its_create_button_while_it_works_and_shows_the_progress()
    {
        using GameBoot boot = OpenOnBigIsland("workbench", out _, out UiWorkbenchPanelView panel, ("plant_fiber", 6));
        UiConversionRecipeSelectorView selector = panel.ConversionView!.RecipeSelectorView!;
        selector.ShowNextRecipe();
        Assert.Equal("rope", selector.CurrentRecipe!.Name);
        Assert.Equal(2, selector.CurrentCount);
        Assert.True(panel.CreateButton!.ActiveSelf);

        Click(panel.CreateButton);
        Assert.False(panel.CreateButton.ActiveSelf);
        Assert.True(panel.ConversionView.ConversionProgressView!.RootObject.ActiveSelf);
        Assert.Equal("x2", panel.ConversionView.ConversionProgressView.ProcessingItemRemainingAmountLabel!.Text);
        // 17 seconds cover the whole batch, not just the first rope. With the fibers spent, the
        // button is visible again but drawn in the "not enough" colour, so visibility tells
        // whether the bench is working and colour tells whether the player can pay.
        boot.Host.RunSeconds(17f);
        Assert.True(panel.CreateButton.ActiveSelf);
        Assert.True(selector.RootObject.ActiveSelf);
        Assert.Equal(ColorSchemesManager.GetColor(ColorSchemeKeys.ResourcesNotEnoughColor), panel.CreateButtonBackground!.Color);
    }

    /// <summary>
    /// Selection has to travel from the dialog back to the selector that opened it, so the recipe
    /// is read from the selector after the dialog has gone.
    /// </summary>
    [Fact]
    public void The_all_recipes_dialog_lists_every_recipe_with_its_needs_and_a_tap_on_one_selects_it_and_closes_it()
    {
        using GameBoot boot = OpenOnBigIsland("workbench", out UiPlayerInventoryPanel host, out UiWorkbenchPanelView panel);
        UiConversionRecipeSelectorView selector = panel.ConversionView!.RecipeSelectorView!;
        Assert.Equal("nails", selector.CurrentRecipe!.Name);

        Click(selector.ShowAllRecipesButton!);
        // The dialog is looked up among live objects a few frames after the click, and
        // Assert.Single also fails if the click opened two of them.
        boot.Tick(4);
        UiAllCraftRecipesView dialog = Assert.Single(GameObject.FindObjectsOfType<UiAllCraftRecipesView>());
        // Rows are sorted by their recipe's place in the selector's list, so the check does not
        // hang on the order in which the hierarchy returns them. Invisible rows are dropped first.
        List<UiCraftRecipesListItemView> rows = dialog.GameObject.GetComponentsInChildren<UiCraftRecipesListItemView>()
            .Where(r => r.IsVisible).OrderBy(r => selector.Recipes.ToList().IndexOf(r.Recipe!)).ToList();
        Assert.Equal(new[] { "nails", "rope", "canned_beans" }, rows.Select(r => r.Recipe!.Name));
        UiCraftRecipesListItemView beans = rows[2];
        Assert.Equal(Localization.Get("item-canned_beans").ToUpperInvariant(), beans.ItemNameLabel!.Text);
        // Only cells whose need label is active belong to the recipe, as unused cells remain in
        // the grid. The dialog writes the bare number, "1" or "2", where the selector writes it
        // with a slash, as in "/2".
        Assert.Equal(new[] { "1", "2" }, beans.RecipeItemsGridView!.Cells.Where(c => c.NeedAmountLabel!.GameObject.ActiveSelf).Select(c => c.NeedAmountLabel!.Text));

        // This tap goes through the engine's input by the row's path, unlike Click, which calls
        // the handler directly. The row must therefore really be reachable on screen.
        UiInput.Tap(boot.Engine, UiInput.PathOf(beans.GameObject));
        boot.Tick(4);
        Assert.Equal("canned_beans", selector.CurrentRecipe!.Name);
        Assert.Empty(GameObject.FindObjectsOfType<UiAllCraftRecipesView>());
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Guards the selector against a recipe from another station's list.
    /// </summary>
    [Fact]
    public void A_recipe_chosen_that_the_selector_does_not_offer_selects_the_first()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        UiPlayerInventoryPanel host = Open(boot, "gunbench");
        UiConversionRecipeSelectorView selector = Assert.IsType<UiWorkbenchPanelView>(host.CustomPanel).ConversionView!.RecipeSelectorView!;
        selector.ShowNextRecipe();
        // Index 1 of the workbench's list is the rope, which the gunbench does not offer. The
        // lookup in the gunbench's own list finds nothing, and the selector must fall back to
        // index 0, "pistol_ammo", instead of keeping an invalid index.
        ConversionRecipe rope = Station("workbench").GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!.GetAvailableRecipes()[1];
        selector.OnRecipeSelected(rope);
        Assert.Equal(0, selector.CurrentIndex);
        Assert.Equal("pistol_ammo", selector.CurrentRecipe!.Name);
    }

    /// <summary>
    /// Two station templates share one panel class, so what sets them apart must come from the
    /// opened entity: the title and the recipe list. Recipes still locked are left out of the list
    /// and not shown as unavailable.
    /// </summary>
    [Fact]
    public void The_gunbench_opens_the_workbench_panel_over_its_own_recipes()
    {
        using GameBoot boot = OpenOnBigIsland("gunbench", out UiPlayerInventoryPanel host, out UiWorkbenchPanelView panel);
        Assert.Equal(Localization.Get("item-gunbench").ToUpperInvariant(), panel.TitleLabel!.Text);
        // The pistol waits for its blueprint; the ammunition is open.
        Assert.Equal(new[] { "pistol_ammo" }, panel.ConversionView!.RecipeSelectorView!.Recipes.Select(r => r.Name));
    }

    /// <summary>
    /// Boots by hand instead of through OpenOnBigIsland, because the axe has to be worn down before
    /// the panel opens and that helper only hands out items.
    /// </summary>
    [Fact]
    public void The_repair_bench_panel_repairs_a_worn_axe_for_the_share_of_its_recipe_and_refuses_with_nothing_on_it()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Inventory.AddOrDrop(Item("wood"), 1);
        Inventory.AddOrDrop(Item("stone"), 1);
        // The holder itself is kept, not just its item, so that the same object can be recognised
        // in the destination slot later.
        ItemHolder axe = Inventory.QuickSlots.Inventory.GetSlots()[0].GetHolder();
        ItemHolderOperations.SetCondition(axe, 0.4f, true);
        UiPlayerInventoryPanel host = Open(boot, "repair_bench");
        var panel = Assert.IsType<UiRepairbenchPanelView>(host.CustomPanel);
        Assert.False(panel.CanRepair);
        Assert.Equal(Localization.Get("ui-put_item_to_repair").ToUpperInvariant(), panel.RepairView!.RecipeTitle!.Text);

        // The axe is taken from the quick slots, which TapPocket does not search, so the drag
        // helper is called directly. A condition of 0.4 then reads as "40%", and the hidden third
        // cell shows that only two materials are asked for.
        DragToStation(boot, host, host.QuickSlotsInventoryPanel!.SlotViews[0]);
        Assert.True(panel.CanRepair);
        Assert.Equal("40%", panel.RepairView.ConditionPercentLabel!.Text);
        Assert.Equal("/1", panel.RepairView.Cells[0].NeedAmountLabel!.Text);
        Assert.False(panel.RepairView.Cells[2].GameObject.ActiveSelf);

        Click(panel.StartRepairButton!);
        // Repair moves the existing holder to the destination and raises its condition to 1; it
        // does not create a new axe. The input is then empty, which makes CanRepair false again
        // although the repair succeeded.
        Inventory destination = panel.Entity!.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryDataComponent.DestinationInventory)!;
        Assert.Same(axe, destination.GetSlots()[0].GetHolder());
        Assert.Equal(1f, axe.GetConditionState().GetValue());
        Assert.Equal(0, InventoryOperations.CountItem(Inventory, Item("wood")));
        Assert.False(panel.CanRepair);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Fills one bottle the normal way, then blocks the output and tries again. The second attempt
    /// must change neither the water nor the bottles, so room has to be checked before anything is
    /// spent.
    /// </summary>
    [Fact]
    public void The_well_fills_no_bottle_and_spends_no_water_when_the_filled_bottle_would_not_fit()
    {
        using GameBoot boot = OpenOnBigIsland("well", out _, out UiWellPanelView panel, ("empty_bottle", 3));
        WellComponent well = panel.Entity!.GetLogicComponent<WellComponent>()!;
        RenewableResource water = well.Water!;
        // A filling costs 10, so the 20 set here allow two. The later refusal thus cannot come
        // from a lack of water.
        water.SetAmount(20f);

        Click(panel.FillBottleButton!);
        Assert.Equal(10f, water.GetAmount(), 3);
        Assert.Equal("water_bottle:1 _", InventoryFixture.Describe(well.Destination!));
        // Both output slots must be closed to new bottles. The axe occupies the second, and the
        // first already holds water bottles, so its stack is raised to the item's limit.
        InventoryOperations.PutHolderAt(well.Destination!, ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1), 1);
        var stack = well.Destination!.GetSlots()[0].GetHolder();
        stack.SetAmount(Item("water_bottle").CommonProperties.MaxInSlot);

        Assert.False(well.FillBottle());
        Assert.Equal(10f, water.GetAmount(), 3);
        // Three empty bottles less the one filled by the click leave two, so the refused attempt
        // took none.
        Assert.Equal(2, InventoryOperations.CountItem(Inventory, Item("empty_bottle")));
    }

    /// <summary>
    /// A drink costs 10 and is all or nothing. With 9.5 held the call returns false and the 9.5
    /// stay; with exactly 10 it succeeds and leaves 0, so the limit itself counts as enough.
    /// </summary>
    [Theory]
    [InlineData(9.5f, false, 9.5f)]
    [InlineData(10f, true, 0f)]
    public void The_well_gives_a_drink_only_from_a_whole_portion(float held, bool drunk, float left)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController entity = Station("well");
        WellComponent well = entity.GetLogicComponent<WellComponent>()!;
        well.Water!.SetAmount(held);
        Assert.Equal(drunk, well.DrinkWater());
        Assert.Equal(left, well.Water.GetAmount(), 3);
    }

    /// <summary>
    /// The start is tried twice, once without leather and once with it, so that the refusal and the
    /// success are seen on the same panel. The skin on the placed rack has to follow the working
    /// state in both directions.
    /// </summary>
    [Fact]
    public void The_tanning_rack_starts_only_when_the_player_can_pay_shows_its_skin_while_it_tans_and_hands_out_the_boots()
    {
        using GameBoot boot = OpenOnBigIsland("tanning_rack", out _, out TanningRackPanelView panel);
        Assert.Equal(Localization.Get("entity-tanning_rack").ToUpperInvariant(), panel.TitleLabel!.Text);
        UiConversionRecipeSelectorView selector = panel.ConversionView!.RecipeSelectorView!;
        Assert.Equal("leather_boots", selector.CurrentRecipe!.Name);
        TanningRackViewComponent view = panel.Entity!.ViewPart!.GetComponent<TanningRackViewComponent>()!;
        Assert.False(view.Skin!.ActiveSelf);

        // Without leather the button does nothing and says nothing.
        var notices = new MessageRecorder(Topic.NotificationEvents);
        Click(panel.StartButton!);
        Assert.False(panel.Station!.IsWorking);
        Assert.Empty(notices.Messages);

        Inventory.AddOrDrop(Item("leather"), 3);
        // The leather arrives while the panel is already open, so a few frames pass to let it
        // notice the change before the button is pressed.
        boot.Tick(2);
        Click(panel.StartButton!);
        Assert.True(panel.Station.IsWorking);
        Assert.True(view.Skin.ActiveSelf);
        Assert.True(panel.ConversionView.ConversionProgressView!.RootObject.ActiveSelf);
        Assert.Equal(0, InventoryOperations.CountItem(Inventory, Item("leather")));

        // The 31 seconds outlast one pair of boots. The expected text also fixes the output at
        // four slots, with the boots in the first.
        boot.Host.RunSeconds(31f);
        Assert.False(panel.Station.IsWorking);
        Assert.False(view.Skin.ActiveSelf);
        Assert.True(selector.RootObject.ActiveSelf);
        Assert.Equal("leather_boots:1 _ _ _", Describe(panel, InventoryDataComponent.DestinationInventory));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// A rack that is working must ignore elapsed time handed to it from outside the normal frames:
    /// it neither finishes nor gets closer to finishing.
    /// </summary>
    [Fact]
    public void The_tanning_rack_makes_no_progress_for_the_time_its_level_was_away()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController entity = Station("tanning_rack");
        TanningRackComponent rack = entity.GetLogicComponent<TanningRackComponent>()!;
        Inventory.AddOrDrop(Item("leather"), 3);
        rack.Conversion!.SelectRecipe(rack.Conversion.GetAvailableRecipes()[0], 1);
        rack.StartProcessing();
        // Read straight after the start with no frames run before the second reading, so
        // ApplyElapsedTime is the only thing that could change it. The values are compared without
        // a tolerance for the same reason.
        float left = entity.GetDataComponent<ConversionDataComponent>()!.ConversionTimeLeft;

        rack.ApplyElapsedTime(1000);
        Assert.True(rack.IsWorking);
        Assert.Equal(left, entity.GetDataComponent<ConversionDataComponent>()!.ConversionTimeLeft);
    }

    /// <summary>
    /// The amount given is the smaller of the whole units held and the room left in a slot of 20.
    /// With 7.9 held and 18 in the slot, the room is 2, so 2 are given and 5.9 remain. A full slot
    /// or less than one whole unit gives nothing and returns false, and the fraction stays in the
    /// tank.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 0, 7, 0.9f)]
    [InlineData(7.9f, 18, 2, 5.9f)]
    [InlineData(0.5f, 0, 0, 0.5f)]
    [InlineData(7.9f, 20, 0, 7.9f)]
    public void The_oil_refinery_hands_out_the_whole_cells_its_first_slot_has_room_for(float held, int inSlot, int given, float left)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController entity = Station("oil_refinery");
        OilRefineryLogicComponent refinery = entity.GetLogicComponent<OilRefineryLogicComponent>()!;
        refinery.Gasoline!.SetAmount(held);
        if (inSlot > 0)
        {
            InventoryOperations.AddItem(refinery.Destination!, Item("gasoline_cell"), inSlot);
        }

        Assert.Equal(given > 0, refinery.TakeGasoline());
        Assert.Equal(inSlot + given, InventoryOperations.CountItem(refinery.Destination!, Item("gasoline_cell")));
        Assert.Equal(left, refinery.Gasoline.GetAmount(), 3);
    }

    /// <summary>
    /// The same withdrawal seen from the panel. The bar at 0.26 to 0.27 for 5.25 units means it
    /// measures against a capacity of about 20, and 5 whole cells drawn off leave 0.25.
    /// </summary>
    [Fact]
    public void The_oil_refinery_panel_shows_the_gasoline_gathered_and_its_button_draws_it_off()
    {
        using GameBoot boot = OpenOnBigIsland("oil_refinery", out _, out UiOilRefineryView panel);
        Assert.Equal(Localization.Get("entity-oil_refinery").ToUpperInvariant(), panel.TitleLabel!.Text);
        OilRefineryLogicComponent refinery = panel.Entity!.GetLogicComponent<OilRefineryLogicComponent>()!;
        refinery.Gasoline!.SetAmount(5.25f);
        boot.Tick(2);
        Assert.Equal("5.2", panel.PercentLabel!.Text);
        Assert.InRange(panel.FillProgressBar!.FillAmount, 0.26f, 0.27f);

        Click(panel.GetGasolineButton!);
        boot.Tick(2);
        Assert.Equal("gasoline_cell:5", InventoryFixture.Describe(refinery.Destination!));
        // Only the start of the text is checked, so the label may carry further digits after
        // "0.2".
        Assert.StartsWith("0.2", panel.PercentLabel.Text, StringComparison.Ordinal);
        Assert.Empty(boot.Errors);
    }

    private static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    /// <summary>
    /// Takes the first entity with this template name and throws when the level has none, so a test
    /// can only name stations that stand on the loaded island.
    /// </summary>
    private static EntityController Station(string template) =>
        LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.TemplateName == template).First();

    /// <summary>A new game on the big island with the station's panel opened by a tap, what the player carries given first.</summary>
    private static GameBoot OpenOnBigIsland<T>(string station, out UiPlayerInventoryPanel host, out T panel, params (string Item, int Amount)[] carried)
        where T : class
    {
        GameBoot boot = IslandRun.OnBigIsland();
        try
        {
            // Items are handed out before the panel opens, so selectors that work out what the
            // player can afford see them from the start.
            foreach ((string item, int amount) in carried)
            {
                Inventory.AddOrDrop(Item(item), amount);
            }

            host = Open(boot, station);
            // IsType demands exactly T, so a panel of a derived class fails as well.
            panel = Assert.IsType<T>(host.CustomPanel);
            return boot;
        }
        catch
        {
            // The caller's using statement has not received the game yet when something throws in
            // here, so it must be disposed on the spot or it would stay running.
            boot.Dispose();
            throw;
        }
    }

    /// <summary>The player's tap on the station, as the crosshair would send it.</summary>
    internal static UiPlayerInventoryPanel Open(GameBoot boot, string template)
    {
        EntityController entity = Station(template);
        // Close by, so the station's look (which opens some panels) is attached.
        PlayerRun.Teleport(entity.Transform.Position + new Vector3(0, 1.2f, -2.5f));
        boot.RunUntil(() => entity.ViewPart != null, "the station's view", 300);
        // Passing true includes inactive children, so the interaction point is found even while it
        // is switched off. The first one found is used.
        Collider point = entity.GameObject.GetComponentsInChildren<InteractionPoint>(true)[0].GetComponent<Collider>()!;
        point.GameObject.GetComponent<IInteractable>()!.Interact(LevelManager.Instance!.PlayerView!);
        boot.Tick(2);
        return Assert.IsType<UiPlayerInventoryPanel>(PlayerRun.Player.UiComponent!.InventoryPanel);
    }

    /// <summary>The pocket's stack dragged onto the first slot of the station's inventory that takes it.</summary>
    private static void TapPocket(GameBoot boot, UiPlayerInventoryPanel host, string item)
    {
        // Despite its name this performs a drag, and it looks only at the pockets. It moves the
        // first matching stack, so an item lying in the quick slots is not found and First throws.
        ItemHolderSlotViewController view = host.PocketsInventoryPanel!.SlotViews.First(v => v.GetSlot()!.GetHolder().GetItem().GetName() == item);
        DragToStation(boot, host, view);
    }

    private static void DragToStation(GameBoot boot, UiPlayerInventoryPanel host, ItemHolderSlotViewController from)
    {
        // The source slot must hold an item, since that item decides the target. Slots that belong
        // to no input inventory, such as the output, are passed over, and among the rest the first
        // whose requirement accepts the item is taken.
        var station = (UiStationPanelView)host.CustomPanel!;
        ItemBase item = from.GetSlot()!.GetHolder().GetItem();
        ItemHolderSlotViewController target = station.GameObject.GetComponentsInChildren<ItemHolderSlotViewController>()
            .First(v => station.InputInventories.Any(i => i.GetSlots().Contains(v.GetSlot()!)) && v.GetSlot()!.GetRequirementHandler().AcceptsItem(item));
        Drag(boot, from, target);
    }

    /// <summary>A finger's drag from one slot onto another.</summary>
    private static void Drag(GameBoot boot, ItemHolderSlotViewController from, ItemHolderSlotViewController to)
    {
        UiInput.DragTo(boot.Engine, UiInput.PathOf(from.GameObject), UiInput.PathOf(to.GameObject));
        // The extra frames let the drag and the resulting slot changes finish before the caller
        // reads any inventory.
        boot.Tick(16);
    }

    /// <summary>
    /// Calls the click handler directly, with no pointer position and no frame in between. Checks
    /// right after it see just what the handler did at once; anything drawn later needs a boot.Tick
    /// first.
    /// </summary>
    private static void Click(GameObject target) => ((IUiEventHandler)UiEventListener.Get(target)).OnUiClick();

    /// <summary>
    /// Gives one entry per slot in slot order, "name:amount" or "_" when empty, so "raw_meat:2 _ _"
    /// means three slots with two pieces in the first.
    /// </summary>
    private static string Describe(UiStationPanelView panel, string inventory) =>
        InventoryFixture.Describe(panel.Entity!.GetDataComponent<InventoryDataComponent>()!.GetInventory(inventory)!);
}
