/*
 * Runs hand crafts through the player's CraftController in a started game and checks timing,
 * prices, unlocking and saved records. The usual path is to put ingredients into the inventory,
 * call Select and StartCraft, let game time pass, and then read the controller, the item counts,
 * the wallet or the save model. Two tests build a CraftProcess directly to reach edge cases of
 * time and progress. The replaced clock is static state shared with other tests, so it has to be
 * reset after each one.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Crafting;

/// <summary>Hand crafting in a running sandbox game: the timer, refunds, the paid skip, the offline catch-up, unlocks
/// and the records it keeps.</summary>
public sealed class HandCraftTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the test object after each test, even a failed one, so a frozen clock cannot
    /// leak into the next test.
    /// </summary>
    public void Dispose() => GameTimeController.OverrideUtcNowForTests(null);

    /// <summary>
    /// Looked up on each use rather than kept, so a test that leaves the world and continues gets
    /// the controller of the newly loaded one.
    /// </summary>
    private static CraftController Craft => GlobalWorldController.Instance!.Player!.Craft;

    private static PlayerInventory Inventory => PlayerInventory.OfRunningWorld()!;

    [Fact]
    public void A_stone_axe_takes_its_craft_time_lands_in_a_free_quick_slot_and_gives_experience()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GiveResources();
        // Emptied after the resources are handed out, so none of them can end up in it and the axe
        // has a free slot to land in.
        InventoryOperations.ClearSlotAt(Inventory.QuickSlots.Inventory, 3);
        float experience = GlobalWorldController.Instance!.Player!.Skills.Experience;
        var events = new MessageRecorder(Topic.CraftControllerEvents);

        Assert.True(Select("stone_axe", 1));
        Assert.Equal(CraftSettingsState.Ok, Craft.SettingsState);
        Assert.True(Craft.StartCraft());
        // Ingredients are taken when the craft starts: 8 - 3 wood and 4 - 3 stone. The axe needs
        // no plant fibre, so that stays at 4.
        Assert.Equal(5, Count("wood"));
        Assert.Equal(1, Count("stone"));
        Assert.Equal(4, Count("plant_fiber"));
        boot.Host.RunSeconds(2.5f);
        Assert.Equal(CraftControllerState.CraftInProgress, Craft.State);
        // With a craft time of about 3 s, 2.5 s gives a progress near 0.83; one more second is
        // enough to finish.
        Assert.InRange(Craft.CurrentCraft!.GetProgress(), 0.75f, 0.9f);

        boot.Host.RunSeconds(1f);
        Assert.Equal(CraftControllerState.CraftSettings, Craft.State);
        Assert.Null(Craft.CurrentCraft);
        Assert.Equal("stone_axe:1", InventoryFixture.Describe(Inventory.QuickSlots.Inventory.GetSlots()[3]));
        Assert.Contains(events.Messages, m => m.Name == CraftController.CraftFinished);
        Assert.Equal(experience + 3f, GlobalWorldController.Instance!.Player!.Skills.Experience, 3);
    }

    [Fact]
    public void Cancelling_gives_every_ingredient_back_and_nothing_is_crafted()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GiveResources();
        Assert.True(Select("torch", 3));
        Assert.True(Craft.StartCraft());
        // Three torches use one wood each, leaving 5 of 8; the cancel has to bring the count back
        // to 8.
        Assert.Equal(5, Count("wood"));
        boot.Host.RunSeconds(1f);

        Craft.CancelCraft();
        Assert.Equal(CraftControllerState.CraftSettings, Craft.State);
        Assert.Equal(8, Count("wood"));
        Assert.Equal(4, Count("plant_fiber"));
        // Three torches take 3 s and one has passed, so a craft still running in spite of the
        // cancel would end within this time.
        boot.Host.RunSeconds(3f);
        // One rather than zero, because the player already holds a torch before the craft.
        Assert.Equal(1, Count("torch"));
        Assert.Equal(CraftControllerState.CraftSettings, Craft.State);
    }

    [Fact]
    public void The_skip_price_is_a_quarter_of_the_shop_price_shrinking_with_progress_and_is_paid_from_the_wallet()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Room in the pockets for the three axes.
        InventoryOperations.ClearAll(Inventory.Pockets.Inventory);
        Inventory.AddOrDrop(Item("wood"), 10);
        Inventory.AddOrDrop(Item("stone"), 10);
        Assert.True(Select("stone_axe", 3));
        Assert.True(Craft.StartCraft());
        // Shop price 10 × 3 × 0.25 = 7.5, rounded up.
        Assert.Equal(8, Craft.CurrentCraft!.GetSkipPrice());
        Craft.CurrentCraft.Elapsed = Craft.CurrentCraft.Total / 2f;
        // At half progress the unrounded price halves too: 7.5 × 0.5 = 3.75, rounded up to 4.
        // Halving the rounded 8 would give the same here, so the two are not told apart.
        Assert.Equal(4, Craft.CurrentCraft.GetSkipPrice());

        MoneyWallet.GetInstance().SetAmount(10, 10);
        // No time has passed since the price was read, so 4 is taken from the 10 in the wallet and
        // 6 remain.
        Craft.SkipCraft();
        Assert.Equal(6, MoneyWallet.GetInstance().GetAmount());
        boot.Tick();
        Assert.Equal(CraftControllerState.CraftSettings, Craft.State);
        // One axe is taken off the count, as the player holds one outside the cleared pockets.
        Assert.Equal(3, InventoryOperations.CountItem(Inventory, Item("stone_axe")) - 1);
    }

    [Fact]
    public void A_running_craft_counts_the_time_the_game_was_closed_after_a_save_and_continue()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        DateTime now = DateTime.UtcNow;
        // The lambda captures the variable, not its value, so assigning now later moves the game's
        // clock. Until then the clock stands still, however long the host runs.
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        Inventory.AddOrDrop(Item("wood"), 60);
        Inventory.AddOrDrop(Item("plant_fiber"), 60);
        // Twenty torches take 20 s.
        Assert.True(Select("torch", 20));
        Assert.True(Craft.StartCraft());
        boot.Host.RunSeconds(5f);

        WorldRoot.ExitToMainMenu();
        // The jump lies between leaving and continuing, so only the catch-up on loading can
        // account for it.
        now = now.AddSeconds(9);
        ContinueFromMenu(boot);

        Assert.Equal(CraftControllerState.CraftInProgress, Craft.State);
        Assert.Equal("torch", Craft.SelectedItem!.Name);
        Assert.Equal(20, Craft.CurrentCraft!.Amount);
        // 5 s played plus 9 s away make 14 s; the extra half second leaves room for ticks that run
        // while the world loads.
        Assert.InRange(Craft.CurrentCraft.Elapsed, 14f, 14.5f);
    }

    [Fact]
    public void A_locked_item_opens_for_skill_points_and_stays_open_in_the_record()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Assert.True(Select("fishing_rod", 1));
        Assert.False(Craft.IsItemUnlocked("fishing_rod"));
        // This first attempt must leave the item locked; it succeeds only after the level has been
        // raised and a skill point is free.
        Craft.UnlockSelectedItem();
        Assert.False(Craft.IsItemUnlocked("fishing_rod"));

        GlobalWorldController.Instance!.Player!.Skills.SetLevel(2);
        int points = GlobalWorldController.Instance.Player.Skills.FreeSkillPoints;
        Assert.True(points >= 1);
        Craft.UnlockSelectedItem();
        Assert.True(Craft.IsItemUnlocked("fishing_rod"));
        // Unlocking this item costs exactly one point.
        Assert.Equal(points - 1, GlobalWorldController.Instance.Player.Skills.FreeSkillPoints);
        Assert.Contains("fishing_rod", Craft.CreateSaveModel().ReadUnlockedItems());
    }

    [Fact]
    public void A_saved_craft_of_an_item_no_longer_craftable_is_written_back_unchanged_and_logged()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Compared as text at the end, so it has to be written just as ToJson writes it, with the
        // same field order and no spaces.
        const string Saved = "{\"CraftItemTemplate\":\"stone_spear\",\"ItemAmount\":2,\"TotalProgress\":0.5,\"SaveTimeBinary\":5}";
        JsonValue record = JsonValue.NewObject();
        record.Set(CraftControllerSaveModel.CurrentCraftKey, JsonValue.Parse(Saved));

        Craft.Load(new CraftControllerSaveModel(record));
        Assert.Equal(CraftControllerState.CraftSettings, Craft.State);
        Assert.Contains(boot.Log, l => l.Type == LogType.Warning && l.Message.Contains("stone_spear", StringComparison.Ordinal));
        Assert.Equal(Saved, Craft.CreateSaveModel().Json.Get(CraftControllerSaveModel.CurrentCraftKey)!.ToJson());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_craft_without_time_counts_as_finished_and_saves_no_number_that_is_not_one(float craftTime)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // The number is written with the invariant culture, so the JSON does not depend on the
        // machine's settings.
        var properties = new CraftPropertiesTemplate("torch", JsonValue.Parse("{\"craft_properties\":{\"craft_time\":" +
            craftTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"recipe\":{\"wood\":1}}}"));
        var process = new CraftProcess(new CraftableItem(Item("torch"), properties));

        Assert.True(process.IsDone);
        // Dividing an elapsed 0 by a total of 0 would give NaN, so such a craft has to report full
        // progress instead.
        Assert.Equal(1f, process.GetProgress());
        Assert.Equal(0, process.GetSkipPrice());
        CraftProcessSaveModel saved = process.CreateSaveModel(DateTime.Now);
        Assert.Equal(1f, saved.TotalProgress);
        Assert.DoesNotContain("NaN", saved.ToJson().ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_restored_moment_in_the_future_adds_no_time()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        DateTime now = DateTime.Now;
        var process = new CraftProcess(Craft.FindCraftableItem("torch")!);
        // The saved moment is three hours ahead, so the time since then is negative. It counts as
        // none, and Elapsed stays at the stored 0.5 instead of dropping below zero.
        process.RestoreProgress(new CraftProcessSaveModel("torch", 1, 0.5f, now.AddHours(3).ToBinary()), now);
        Assert.Equal(0.5f, process.Elapsed, 3);
        // A stored progress that is not a number counts as 0, and the quarter second since the
        // save is still added: 0 + 0.25.
        process.RestoreProgress(new CraftProcessSaveModel("torch", 1, float.NaN, now.AddSeconds(-0.25).ToBinary()), now);
        Assert.Equal(0.25f, process.Elapsed, 3);
    }

    /// <summary>
    /// Gives false for an item that cannot be crafted or that the controller did not take as its
    /// selection. The item is selected before the amount is set, because the amount belongs to the
    /// selected item.
    /// </summary>
    private static bool Select(string name, int amount)
    {
        CraftableItem? item = Craft.FindCraftableItem(name);
        if (item == null)
        {
            return false;
        }

        Craft.SelectItem(item);
        Craft.SetSelectedAmount(amount);
        return ReferenceEquals(Craft.SelectedItem, item);
    }

    /// <summary>
    /// Tests expect exact remainders of these 8, 4 and 4, so changing an amount means changing
    /// their counts. They also rely on the player starting without any of the three.
    /// </summary>
    private static void GiveResources()
    {
        Inventory.AddOrDrop(Item("wood"), 8);
        Inventory.AddOrDrop(Item("stone"), 4);
        Inventory.AddOrDrop(Item("plant_fiber"), 4);
    }

    private static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    private static int Count(string name) => InventoryOperations.CountItem(Inventory, Item(name));
}
