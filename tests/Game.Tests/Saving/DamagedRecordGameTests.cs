using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform.Json;
using Driftisle.Tests.GasStations;
using static Driftisle.Tests.Saving.SaveTestData;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Saving;

/// <summary>
/// One record of the base island's saved scene damaged in a way that still decrypts and parses, then the game
/// continued there and left again: the other records keep what they held, and the file as it was is kept aside
/// before the save after the continue replaces it.
/// </summary>
public sealed class DamagedRecordGameTests
{
    private const string Foundation = "house_foundation_b";
    private const string FoundationRecord = "wooden_foundation_plan@951";

    [Theory]
    [InlineData("{}")]
    [InlineData("\"house\"")]
    [InlineData("7")]
    public void A_damaged_foundation_body_keeps_the_house_parts_linked_to_it_and_the_file_is_kept(string body)
    {
        using GameBoot boot = BaseIslandRun.Start();
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);
        JsonValue game = JsonValue.Parse(Read(Slot(0)));
        Dictionary<string, string> links = ConstructionLinks(game);
        Assert.Contains(links, l => l.Value == Foundation);
        Assert.Equal(Foundation, ConstructionPart(game, FoundationRecord).GetObject("body").GetString("Id"));
        ConstructionPart(game, FoundationRecord).Set("body", JsonValue.Parse(body));
        byte[] hostile = Rewrite(game);

        ContinueFromMenu(boot, BaseIsland);
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);

        JsonValue saved = JsonValue.Parse(Read(Slot(0)));
        Assert.Equal(links, ConstructionLinks(saved));
        Assert.Equal(Foundation, ConstructionPart(saved, FoundationRecord).GetObject("body").GetString("Id"));
        Assert.Equal(hostile, File.ReadAllBytes(Store.GetFilePath(Slot(0)) + SaveFileStore.DamagedSuffix));
        Assert.Contains(boot.Errors, e => e.Contains("lost the construction id of", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("component type")]
    [InlineData("instance id")]
    [InlineData("whole record")]
    public void A_bit_flip_that_still_decrypts_is_logged_and_the_file_is_kept_before_the_next_save(string damage)
    {
        using GameBoot boot = BaseIslandRun.Start();
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);
        JsonValue game = JsonValue.Parse(Read(Slot(0)));
        JsonValue chest = Preplaced(game).GetObject("wooden_chest@2");
        string expected;
        switch (damage)
        {
            case "component type":
                chest.GetObject("save_model_components").Elements[0].Set("type", "InventoriesComponentSaveModeM");
                expected = "the part of unknown type \"InventoriesComponentSaveModeM\"";
                break;
            case "instance id":
                chest.Set("instance_id", 250_002);
                expected = "the instance id 250002";
                break;
            default:
                chest.Set("position", "here");
                expected = "the scene entity record wooden_chest@2";
                break;
        }

        byte[] hostile = Rewrite(game);

        ContinueFromMenu(boot, BaseIsland);
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);

        Assert.Equal(hostile, File.ReadAllBytes(Store.GetFilePath(Slot(0)) + SaveFileStore.DamagedSuffix));
        Assert.Contains(boot.Errors, e => e.StartsWith("Save slot " + Slot(0) + " lost " + expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_restored_whole_keeps_no_damaged_copy()
    {
        using GameBoot boot = BaseIslandRun.Start();
        LeaveAndContinue(boot, BaseIsland);
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);

        Assert.False(File.Exists(Store.GetFilePath(Slot(0)) + SaveFileStore.DamagedSuffix));
        Assert.DoesNotContain(boot.Errors, e => e.Contains(" lost ", StringComparison.Ordinal));
    }

    private static byte[] Rewrite(JsonValue game)
    {
        Store.WriteNow(Slot(0), game.ToJson(), Pw);
        return File.ReadAllBytes(Store.GetFilePath(Slot(0)));
    }

    private static JsonValue Preplaced(JsonValue game) => game.GetObject("AllScenesSaveModel").GetObject("ScenesData")
        .GetObject(BaseIsland).GetObject("LevelObjectManagerSaveModel").GetObject("preplaced_entity_save_data");

    /// <summary>Each construction part's id and the id of the part it stands on, by record.</summary>
    private static Dictionary<string, string> ConstructionLinks(JsonValue game)
    {
        var links = new Dictionary<string, string>();
        foreach (KeyValuePair<string, JsonValue> record in Preplaced(game).Fields)
        {
            foreach (JsonValue part in record.Value.GetObjectList("save_model_components"))
            {
                if (part.GetString("type") is "ConstructionComponentSaveModel" or "CustomConstructionComponentSaveModel"
                    && part.GetObject("body").GetString("ParentId") is { Length: > 0 } parent)
                {
                    links[record.Key] = parent;
                }
            }
        }

        return links;
    }

    private static JsonValue ConstructionPart(JsonValue game, string record) =>
        Preplaced(game).GetObject(record).GetObjectList("save_model_components").Single(p => p.GetString("type") == "ConstructionComponentSaveModel");
}
