/*
 * Tests the queued autosave against a real level by comparing the live chest, the record tree kept
 * in memory and the text in the slot's file. Each test starts through OnBigIsland, which turns the
 * game's own autosave off, so that only the saves asked for here are written. SaveQueued returns
 * while the write may still be running, so WaitForWrites must come before the file is read. The
 * chest's record is found in the file by its instance id.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;
using static Driftisle.Tests.Saving.SaveTestData;

namespace Driftisle.Tests.Saving;

/// <summary>
/// The autosave of the island being played: what it writes is the game as it stood when the autosave was asked for,
/// whatever changes while its worker writes, and only the entities that changed since the last save are built again.
/// </summary>
public sealed class AutosaveSnapshotTests
{
    /// <summary>
    /// The ways the theory below can alter a chest between two saves; Nothing is the control case
    /// in which the kept record must be reused.
    /// </summary>
    public enum Change
    {
        Nothing,
        StackMoved,
        Moved,
        Hit,
    }

    [Fact]
    public void A_chest_changed_while_the_worker_writes_is_saved_as_it_was_and_the_next_autosave_saves_it_changed()
    {
        using GameBoot boot = OnBigIsland();
        EntityController chest = PlaceChest(new Vector3(2f, 0f, 2f));
        Inventory inventory = InventoryOf(chest);
        InventoryOperations.PutHolderAt(inventory, InventoryOperations.CreateCappedHolder(ItemBaseManager.GetInstance().GetItem("wood"), 5), 0);
        // A first full save gives the chest a record from before the change, so the next save
        // starts from an entity already stored.
        Manager.SaveQueued();
        WaitForWrites(boot);
        // Must come before the save under test: the larger the slot, the longer its worker is
        // still writing while the stack is moved.
        GiveTheWriterWork();
        string asked = InventoryText(inventory);

        Manager.SaveQueued();
        // The same stack goes from slot 0 to slot 1 with no wait after SaveQueued, so the change
        // falls after the request but possibly before the write ends.
        ItemHolder stack = InventoryOperations.GetHolderAt(inventory, 0)!;
        InventoryOperations.ClearSlotAt(inventory, 0);
        InventoryOperations.PutHolderAt(inventory, stack, 1);
        string moved = InventoryText(inventory);
        WaitForWrites(boot);
        // Read before the second save, which replaces the file with the moved stack.
        string written = SavedInventoryText(chest);

        Manager.SaveQueued();
        WaitForWrites(boot);

        // Guards the two checks below: if moving the stack left the text the same, they could not
        // tell the old state from the new.
        Assert.NotEqual(asked, moved);
        Assert.Equal(asked, written);
        Assert.Equal(moved, SavedInventoryText(chest));
    }

    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.StackMoved, true)]
    [InlineData(Change.Moved, true)]
    [InlineData(Change.Hit, true)]
    public void Only_an_entity_that_changed_since_the_last_save_has_its_record_built_again(Change change, bool rebuilt)
    {
        using GameBoot boot = OnBigIsland();
        EntityController chest = PlaceChest(new Vector3(2f, 0f, 2f));
        // A second chest that no case touches, to show that a change to one entity leaves its
        // neighbour's record alone.
        EntityController other = PlaceChest(new Vector3(4f, 0f, 2f));
        InventoryOperations.PutHolderAt(InventoryOf(chest), InventoryOperations.CreateCappedHolder(ItemBaseManager.GetInstance().GetItem("wood"), 5), 0);
        Manager.SaveQueued();
        WaitForWrites(boot);
        // Keeps the reference as well as the text: the reference tells whether a new tree was
        // built, the text whether the old one was altered.
        JsonValue kept = chest.SaveModel!.KeptTree!;
        JsonValue otherKept = other.SaveModel!.KeptTree!;
        string keptText = kept.ToJson();

        switch (change)
        {
            case Change.StackMoved:
                Inventory inventory = InventoryOf(chest);
                ItemHolder stack = InventoryOperations.GetHolderAt(inventory, 0)!;
                InventoryOperations.ClearSlotAt(inventory, 0);
                InventoryOperations.PutHolderAt(inventory, stack, 2);
                break;
            case Change.Moved:
                chest.Transform.Position += new Vector3(0.5f, 0f, 0f);
                break;
            case Change.Hit:
                // Goes through the data component directly, so the save has to notice the lost
                // health point without a hit being played out.
                chest.GetDataComponent<HealthDataComponent>()!.HealthPoints -= 1f;
                break;
        }

        Manager.SaveQueued();
        WaitForWrites(boot);

        Assert.Same(otherKept, other.SaveModel!.KeptTree);
        // A different object means the record was built again. For Nothing, rebuilt is false and
        // the reference must be the same one; for the three changes it must differ.
        Assert.Equal(rebuilt, !ReferenceEquals(kept, chest.SaveModel!.KeptTree));
        // The earlier tree must read as before even after a change, since a worker may still be
        // writing from it.
        Assert.Equal(keptText, kept.ToJson());

        // Kept or built again, the file holds the chest as it stands.
        chest.WriteSaveModel();
        // The live model passes through text and back first, so that both sides have the form that
        // parsing gives.
        Assert.Equal(Normalised(chest.SaveModel.ToJson()), SavedRecord(chest).ToJson());
    }

    /// <summary>
    /// Waits for the writes after turning autosave off, so a save begun during the start of the
    /// level cannot land in the middle of a test.
    /// </summary>
    private static GameBoot OnBigIsland()
    {
        var boot = GameBoot.ToMainMenu();
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        WorldRun.Post(Topic.SaveGame, SaveLoadManager.DisableAutoSaveMessageName);
        WaitForWrites(boot);
        return boot;
    }

    /// <summary>
    /// Positions the chest relative to the player before the pending entities are finished, and
    /// registers it for saving last. The offsets used by callers keep two chests apart.
    /// </summary>
    private static EntityController PlaceChest(Vector3 offset)
    {
        LevelObjectManager registry = WorldRun.CurrentLevel.ObjectManager!;
        EntityController chest = registry.CreateEntityByName("wooden_chest")!;
        chest.Transform.Position = WorldRun.CurrentLevel.PlayerView!.Transform.Position + offset;
        registry.FinishPendingEntities();
        chest.RegisterForSave();
        return chest;
    }

    /// <summary>A stored scene with 3 MB of level logic, so each write of the slot keeps its worker busy a while.</summary>
    private static void GiveTheWriterWork()
    {
        var filler = new SceneSaveModel { SceneName = "Filler" };
        filler.Store.Store("filler", JsonValue.NewObject().Add("text", new string('f', 3_000_000)));
        Manager.GetSavedGame().AllScenesSaveModel!.ScenesData["Filler"] = filler;
    }

    /// <summary>
    /// Takes the first inventory, which is enough for a chest; First throws if the component has
    /// none.
    /// </summary>
    private static Inventory InventoryOf(EntityController chest) => chest.GetDataComponent<InventoryDataComponent>()!.GetInventories().Values.First();

    /// <summary>
    /// The first ToJson gives the tree and the second its text, so inventories are compared slot by
    /// slot as strings.
    /// </summary>
    private static string InventoryText(Inventory inventory) => InventoryOperations.ToSaveModel(inventory).ToJson().ToJson();

    /// <summary>
    /// Reads the file anew on each call. A record without an id counts as -1, and Single throws
    /// unless exactly one record has the chest's id, so a missing or doubled record fails the test.
    /// </summary>
    private static JsonValue SavedRecord(EntityController chest)
    {
        JsonValue placed = JsonValue.Parse(Read(Slot(0)))["AllScenesSaveModel"]!["ScenesData"]![WorldRun.BigIsland]!["LevelObjectManagerSaveModel"]!["placed_entity_save_data"]!;
        return placed.Values.Single(record => record.GetInt("instance_id", -1) == chest.InstanceData!.InstanceId);
    }

    /// <summary>
    /// Goes through EntitySaveModel and writes the inventory out again, which gives text in the
    /// same form as InventoryText and lets the two be compared.
    /// </summary>
    private static string SavedInventoryText(EntityController chest) =>
        EntitySaveModel.FromJson(SavedRecord(chest)).GetPart<InventoriesComponentSaveModel>()!.SavedInventories.Values.First().ToJson().ToJson();

    /// <summary>The tree as the file gives it back.</summary>
    private static string Normalised(JsonValue tree) => JsonValue.Parse(tree.ToJson()).ToJson();
}
