/*
 * Covers how the inbox survives a restart, grows for large deliveries and recovers from unreadable
 * data. The first test plays through two full boots that share one temporary data directory. The
 * others build InboxInventory directly on a StoreFixture, where the prefix "test_" leads to the
 * entry "test_inbox". Writes are queued, so a test has to let them finish before it reads an entry
 * back.
 */
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.PlayerItems;

/// <summary>The inbox keeps what it is given in an entry of its own, written at every change.</summary>
public sealed class InboxTests : IDisposable
{
    /// <summary>
    /// Shared by both boots of the restart test, which is how the second one finds the first one's
    /// save. Dispose deletes it with its contents.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("driftisle-inbox-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, true);

    [Fact]
    public void A_level_up_reward_waits_in_the_inbox_after_a_quit_and_a_continue()
    {
        using (GameBoot boot = GameBoot.ToMainMenu(dataDirectory))
        {
            Start(boot);
            WaitForLevel(boot, BigIsland);
            WorldRoot.Player!.Skills.AddExperience(100f);
            WorldRoot.Player.Skills.AddExperience(150f);
            Assert.Equal(2, WorldRoot.Player.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem("bandage")));

            WorldRoot.ExitToMainMenu();
            // Drains the queue before the boot is disposed; a write still waiting would be missing
            // for the next boot.
            SaveFileStore.GetInstance().FinishQueuedWrites();
        }

        using (GameBoot boot = GameBoot.ToMainMenu(dataDirectory))
        {
            Start(boot, newGame: false);
            WaitForLevel(boot, BigIsland);

            Assert.Equal(2, WorldRoot.Player!.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem("bandage")));
            Assert.True(SaveFileStore.GetInstance().Exists("sandbox_inbox"));
        }
    }

    // Wood stacks by 50 in these items; 20 of the 21 slots are filled with stones first.
    [Theory]
    [InlineData(50, 21)]
    [InlineData(150, 24)]
    [InlineData(250, 27)]
    public void A_delivery_that_does_not_fit_grows_the_inbox_by_rows_of_three_and_is_written(int wood, int slots)
    {
        using var data = GameData.DataFixture.WithItems(PlayerItemsFixture.ItemsJson);
        using var saves = new StoreFixture();
        var inbox = new InboxInventory("test_", saves.Store);
        ItemBase pebble = ItemBaseManager.GetInstance().GetItem("pebble");
        ItemBase planks = ItemBaseManager.GetInstance().GetItem("wood");
        inbox.AddItems(new Dictionary<ItemBase, int> { [pebble] = 200 }, true);

        inbox.AddItems(new Dictionary<ItemBase, int> { [planks] = wood }, true);
        saves.PumpUntilIdle();

        Assert.Equal(slots, inbox.Inventory.GetSlotCount());
        // A second inbox on the same store reads the written entry, so the grown slot count has to
        // be part of what is saved.
        var read = new InboxInventory("test_", saves.Store);
        Assert.Equal(slots, read.Inventory.GetSlotCount());
        Assert.Equal((200, wood), (read.GetCount(pebble), read.GetCount(planks)));
    }

    [Theory]
    [InlineData("not a cipher text")]
    [InlineData(null)]
    public void A_damaged_inbox_entry_is_kept_aside_and_the_inbox_starts_empty(string? stored)
    {
        using var data = GameData.DataFixture.WithItems(PlayerItemsFixture.ItemsJson);
        using var saves = new StoreFixture();
        string path = saves.PathOf("test_inbox");
        // Null selects the other kind of damage: an entry that decrypts properly but holds a JSON
        // array that is no inbox. The plain text case already fails at decryption.
        if (stored == null)
        {
            saves.Store.WriteNow("test_inbox", "[1, 2]", SaveSettings.Current.InboxPassword);
        }
        else
        {
            File.WriteAllText(path, stored);
        }

        var inbox = new InboxInventory("test_", saves.Store);

        Assert.Equal(InboxInventory.DefaultSlotCount, inbox.Inventory.GetSlotCount());
        Assert.True(InventoryOperations.IsEmpty(inbox.Inventory));
        // The bad file is moved under the damaged suffix, which keeps its content and frees the
        // name for a new entry.
        Assert.False(File.Exists(path));
        Assert.True(File.Exists(path + SaveFileStore.DamagedSuffix));
        Assert.Contains(saves.Errors, e => e.Contains("test_inbox", StringComparison.Ordinal));
    }
}
