/*
 * Loads a stored game of a played island through the real boot, menu and level start, saves it
 * again and compares the entity records in both. Continue writes the stored text into a save slot
 * and waits for the level, Save posts the save message and reads the slot back, and the cases
 * compare the two JSON trees. The clock is held at one moment, so no time passes between leaving
 * the island and continuing it. One case guards the fixture itself, and another changes a door and
 * follows that change into the saved text.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;
using static Driftisle.Tests.Saving.SaveTestData;

namespace Driftisle.Tests.LevelSave;

/// <summary>
/// A played big island saved by an earlier build, continued and saved again at the moment it was left: every entity
/// record (zones, stations, doors, stocks, the car and the boat) comes back key for key and number for number.
/// </summary>
public sealed class PlayedIslandRecordsTests
{
    private static readonly string FixturePath = Path.Combine(AppContext.BaseDirectory, "LevelSave", "Fixtures", "played-big-island.json");

    [Fact]
    public void A_continued_island_saves_its_entity_records_as_they_were_stored()
    {
        string stored = File.ReadAllText(FixturePath);
        JsonValue before = JsonValue.Parse(stored);

        JsonValue after = ContinueAndSave(stored);

        string scenes = before["AllScenesSaveModel"]!.ToJson();
        // Parsing and writing the scenes must reproduce the stored text exactly. Without this
        // check, a number reformatted by the parser would look the same on both sides of the next
        // comparison and go unnoticed.
        Assert.Contains(scenes, stored, StringComparison.Ordinal);
        Assert.Equal(scenes, after["AllScenesSaveModel"]!.ToJson());
        Assert.Equal(Vehicles(before), Vehicles(after));
    }

    [Fact]
    public void The_stored_island_holds_the_records_it_is_meant_to_prove()
    {
        string stored = File.ReadAllText(FixturePath);

        // Keeps the round trip meaningful: if the fixture were replaced by one without, say, a
        // boat, the comparison would still pass while proving nothing about boats.
        foreach (string key in new[] { "SpawnZoneSaveModel", "InventoriesComponentSaveModel", "health_data_save_model", "ConversionComponentSaveModel", "DoorDataComponentSaveModel", "RenewableComponentSaveModel", "car_data", "vehicle_body_data", "car_chassis_data", "gas_engine_data", "gas_tank_save_model", "boat_data", "boat_engine_data" })
        {
            Assert.Contains("\"type\":\"" + key + "\"", stored, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_door_keeps_its_state_in_the_record_the_island_saves()
    {
        using GameBoot boot = Continue(File.ReadAllText(FixturePath));
        // A closed door is needed so that opening it changes the record; First throws if the
        // fixture has none.
        DoorDataComponent door = GameObject.FindObjectsOfType<DoorDataComponent>().First(static d => !d.IsOpen);

        door.IsOpen = true;

        DoorDataComponentSaveModel part = door.Entity.GetSavePart<DoorDataComponentSaveModel>()!;
        // The door's record and the entity's save part are one object, so setting IsOpen reaches
        // the save with no copying step in between.
        Assert.Same(door.Record, part);
        Assert.True(part.IsOpened);
        string saved = Save().ToJson();
        // The comma ends the number, so that id 12 is not found inside 123.
        Assert.Contains("\"instance_id\":" + door.Entity.SaveModel!.InstanceId + ",", saved, StringComparison.Ordinal);
        // Exactly one more open door than was stored: the change is saved and no other door
        // changed with it.
        Assert.Equal(Count(File.ReadAllText(FixturePath), "\"is_opened\":true") + 1, Count(saved, "\"is_opened\":true"));
    }

    /// <summary>
    /// The save is read before the boot is disposed at the end of the method, so the result
    /// outlives the running game.
    /// </summary>
    private static JsonValue ContinueAndSave(string stored)
    {
        using GameBoot boot = Continue(stored);
        return Save();
    }

    /// <summary>The stored game continued on the big island at the moment it was left.</summary>
    private static GameBoot Continue(string stored)
    {
        // The order matters: the clock is fixed and the slot and its metadata are written before
        // the run starts, because starting with newGame false loads what the slot then holds. The
        // metadata carries the same clock time.
        GameBoot boot = GameBoot.ToMainMenu();
        GameTimeController.OverrideUtcNowForTests(() => Clock);
        Store.WriteNow(Slot(0), stored, Pw);
        Store.WriteNow(Metadata(0), MetadataText(Clock, "SavedGame1"), Pw);
        WorldRun.Start(boot, newGame: false);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        return boot;
    }

    private static JsonValue Save()
    {
        // The slot is read straight after posting, so this relies on the save being finished when
        // Post returns.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        return JsonValue.Parse(Read(Slot(0)));
    }

    /// <summary>
    /// Counts occurrences that do not overlap by the length lost when they are removed: "ab" in
    /// "abxab" shrinks 5 characters to 1, and 4 / 2 gives 2. The part must not be empty.
    /// </summary>
    private static int Count(string text, string part) => (text.Length - text.Replace(part, string.Empty, StringComparison.Ordinal).Length) / part.Length;

    /// <summary>The world-level vehicles' entity records, without the pose the physics settles anew.</summary>
    private static List<string> Vehicles(JsonValue game) => game["GameWorldSaveModel"]!["Transports"]!.Elements
        .Select(static t => t["entity_save_model"]!["save_model_components"]!.ToJson())
        .ToList();
}
