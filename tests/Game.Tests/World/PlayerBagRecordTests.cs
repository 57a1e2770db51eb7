/*
 * Loads a bag from a hand-written save record and checks its items, slots and place time. The game
 * is booted twice over one data directory: the first run leaves a real save in slot 0, then the
 * second edits that save before continuing from it. The order matters, because the record and the
 * clock override must both be in place before Start loads the world.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;
using static Driftisle.Tests.Saving.SaveTestData;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>A dropped bag read back from a save: older records and a clock set back since the save.</summary>
public sealed class PlayerBagRecordTests : IDisposable
{
    /// <summary>
    /// Shared by both boots of a test, which is how the second finds the first one's save. Each
    /// test case has its own directory, and Dispose removes it with its contents.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("driftisle-bags-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, true);

    /// <summary>
    /// Covers both record forms with a place time 90 minutes ahead of the clock, and the Items form
    /// also with one 30 minutes behind it.
    /// </summary>
    [Theory]
    [InlineData("Items", 90)]
    [InlineData("Items", -30)]
    [InlineData("InventoryData", 90)]
    public void A_saved_bag_keeps_its_items_in_either_form_and_a_place_time_in_the_future_reads_as_now(string form, int minutesFromNow)
    {
        // The block ends the first game before its save is read and rewritten below.
        using (GameBoot boot = GameBoot.ToMainMenu(dataDirectory))
        {
            Start(boot);
            WaitForLevel(boot, BigIsland);
            WorldRoot.ExitToMainMenu();
        }

        JsonValue stacks = JsonValue.Parse("""[{"ItemName":"stone","Amount":4},{"ItemName":"stone_axe","Amount":1}]""");
        JsonValue bag = JsonValue.NewObject()
            .Add("SceneName", BigIsland)
            .Add("Position", JsonValue.Parse("[1,2,3]"))
            .Add("PlaceTimeBinary", Clock.AddMinutes(minutesFromNow).ToBinary());
        // Items is a plain list of stacks, while InventoryData wraps each stack in a slot with its
        // own IsActive flag. Both describe four stones and one axe.
        bag.Add(form, form == "Items" ? stacks : JsonValue.NewObject().Add("Slots", JsonValue.Parse(
            """[{"IsActive":true,"ItemHolder":{"ItemName":"stone","Amount":4}},{"IsActive":true,"ItemHolder":{"ItemName":"stone_axe","Amount":1}}]""")));

        using (GameBoot boot = GameBoot.ToMainMenu(dataDirectory))
        {
            JsonValue saved = JsonValue.Parse(Read(Slot(0)));
            // Set puts a new array with this one bag under the key, so Assert.Single below can
            // find it without other bags in the way.
            saved.Get("GameWorldSaveModel")!.Set(GameWorldSaveModel.PlayerBagsKey, JsonValue.NewArray().Append(bag));
            Store.WriteNow(Slot(0), saved.ToJson(), Pw);
            GameTimeController.OverrideUtcNowForTests(() => Clock);

            Start(boot, newGame: false);
            WaitForLevel(boot, BigIsland);

            GlobalPlayerBagController restored = Assert.Single(WorldRoot.Entities!.PlayerBags.Bags);
            Assert.Equal(4, Count(restored.Inventory, "stone"));
            Assert.Equal(1, Count(restored.Inventory, "stone_axe"));
            // The plain list says nothing of slots and gets the default count. The slot form keeps
            // the two slots that it was saved with.
            Assert.Equal(form == "Items" ? GlobalPlayerBagController.SlotCount : 2, restored.Inventory.GetSlotCount());
            // A future time is cut to the clock: Min(0, 90) adds 0 minutes. A past one is kept:
            // Min(0, -30) gives half an hour earlier.
            Assert.Equal(Clock.AddMinutes(Math.Min(0, minutesFromNow)), restored.PlaceTime);
        }
    }

    private static int Count(IInventory inventory, string item) =>
        InventoryOperations.CountItem(inventory, ItemBaseManager.GetInstance().GetItem(item));
}
