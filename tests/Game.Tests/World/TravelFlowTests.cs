/*
 * Follows a travel from its start through the sea travel scene to arrival, including saved travels
 * that are continued later. Travel time is measured on the UTC clock, which the tests replace with
 * the now field, so ticks alone do not finish a travel. The usual path is to start the travel,
 * tick once, wait for the travel scene, move now on, and then wait for the destination. Tests of
 * continued games leave through ExitToMainMenu and ToMenu in that order, then start again with
 * newGame set to false.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>Travel between the islands through the sea travel scene, with the clock moved by the test.</summary>
public sealed class TravelFlowTests
{
    /// <summary>
    /// StartOnBigIsland hands the game a lambda over this field, so adding to it is how a test lets
    /// travel time pass.
    /// </summary>
    private DateTime now = DateTime.UtcNow;

    [Fact]
    public void A_short_travel_goes_through_the_sea_travel_scene_and_arrives_at_the_destination_by_itself()
    {
        using var boot = StartOnBigIsland();

        WorldRoot.StartShortTravelToPlace(BaseIsland, TravelType.Fast);
        boot.Tick();
        WaitForLevel(boot, TravelScene);

        RealtimeTravelData travel = WorldRoot.Travel!.CurrentTravel;
        // The world map is off for a short travel, the kind that arrives without the player
        // completing it.
        Assert.Equal((BigIsland, BaseIsland, false), (travel.Departure, travel.Destination, travel.IsWorldMapShown));
        Assert.True(RealtimeTravelSceneController.IsRunning);
        Assert.NotNull(CurrentLevel.FindLevelController<RealtimeTravelSceneController>());
        Assert.Empty(CurrentLevel.SpaceManager!.AllClusters);
        Assert.NotNull(GameObject.Find(RealtimeTravelSceneController.INSTANT_TRAVEL_LOADER_PANEL_NAME));
        // Saves in the middle of the travel with the synchronous message, so the slot can be read
        // on the next line.
        Post(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName);
        Assert.Equal(BaseIsland, JsonValue.Parse(ReadSlot())["PlayerSaveModel"]!["RealtimeTravelData"]!["destination"]!.AsString);
        // Thirty frames with a still clock must leave the player at sea: arrival follows the
        // clock, not the frame count.
        boot.Tick(30);
        Assert.Equal(TravelScene, CurrentLevel.CurrentScene!.SceneName);

        now = now.AddSeconds(GlobalWorldController.SHORT_TRAVEL_DURATION);
        boot.Tick();
        WaitForLevel(boot, BaseIsland);

        Assert.True(WorldRoot.Travel.CurrentTravel.IsEmpty);
        Assert.False(RealtimeTravelSceneController.IsRunning);
        Assert.Equal(BaseIsland, WorldRoot.Player!.Place!.Scene.SceneName);
        Assert.Equal(102f, WorldRoot.Player.LocalPosition.Z, 1);
        Assert.Equal(180f, MathF.Abs(WorldRoot.Player.EulerAngles.Y), 1);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_travel_with_the_world_map_waits_for_the_player_and_two_completions_change_the_scene_once()
    {
        using var boot = StartOnBigIsland();
        WorldRoot.StartRealtimeTravel(BaseIsland, TravelType.Slow, 30f);
        boot.Tick();
        WaitForLevel(boot, TravelScene);
        var controller = CurrentLevel.FindLevelController<RealtimeTravelSceneController>()!;
        // Completing at 0 of 30 s is ignored, as the next check shows.
        controller.CompleteTravel();
        Assert.False(controller.IsCompleted);

        // Twice the duration has passed and the scene still stays: with the world map shown, the
        // travel ends on CompleteTravel and not by itself.
        now = now.AddSeconds(60);
        boot.Tick(30);
        Assert.Equal(TravelScene, CurrentLevel.CurrentScene!.SceneName);
        // Created after the travel scene has loaded, so it records just the loads that the
        // completions cause.
        var loads = new MessageRecorder(Topic.SceneLoading);
        controller.CompleteTravel();
        // Repeated before the next tick, when the scene change from the first call has not been
        // carried out yet.
        controller.CompleteTravel();
        boot.Tick();
        WaitForLevel(boot, BaseIsland);

        Assert.Equal(new[] { BaseIsland }, loads.Messages.Select(m => ((SceneTypeRecord)m.Payload!).SceneName));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// One row for each of the four ways to start a travel, since each has to refuse an unknown
    /// scene.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("short_at")]
    [InlineData("realtime")]
    [InlineData("realtime_at")]
    public void A_travel_to_a_scene_that_is_not_a_place_is_refused_when_it_starts(string kind)
    {
        using var boot = StartOnBigIsland();

        switch (kind)
        {
            case "short":
                WorldRoot.StartShortTravelToPlace("Atlantis", TravelType.Fast);
                break;
            case "short_at":
                WorldRoot.StartShortTravel("Atlantis", TravelType.Fast, Vector3.Zero, Vector3.Zero);
                break;
            case "realtime":
                WorldRoot.StartRealtimeTravel("Atlantis", TravelType.Slow, 30f);
                break;
            // Covers "realtime_at"; a new row with another name would land here too and needs its
            // own case.
            default:
                WorldRoot.StartRealtimeTravelAt("Atlantis", TravelType.Slow, 30f, Vector3.Zero, Vector3.Zero);
                break;
        }

        // Checked before any tick, so the refusal has to happen inside the start call itself.
        Assert.Contains("Travel to `Atlantis` refused: the scene is not a place of the world", boot.Errors);
        Assert.True(WorldRoot.Travel!.CurrentTravel.IsEmpty);
        Assert.Null(WorldRoot.PendingSceneChange);
        boot.Tick(5);
        Assert.Equal(BigIsland, CurrentLevel.CurrentScene!.SceneName);
    }

    /// <summary>
    /// A departure that is a place is used: the base island returns to itself. "Nowhere" is no
    /// scene, and the travel scene is a scene but no place, so both fall back to the big island.
    /// </summary>
    [Theory]
    [InlineData(BaseIsland, BaseIsland)]
    [InlineData("Nowhere", BigIsland)]
    [InlineData(TravelScene, BigIsland)]
    public void A_saved_travel_to_an_unknown_place_goes_back_to_its_departure_else_to_the_initial_scene(string departure, string arrival)
    {
        using var boot = StartOnBigIsland();
        WorldRoot.StartShortTravelToPlace(BaseIsland, TravelType.Fast);
        boot.Tick();
        WaitForLevel(boot, TravelScene);
        // SetTravel takes the unknown destination that the start methods refuse, which gets such a
        // record into the save written on exit.
        WorldRoot.Travel!.SetTravel(new RealtimeTravelData(
            departure, "Atlantis", TravelType.Fast, Vector3.Zero, Vector3.Zero, RealtimeTravelData.UtcNowTicks(), 5f, false));
        WorldRoot.ExitToMainMenu();
        ToMenu(boot);
        // Drops earlier messages, because the check at the end expects exactly one error.
        boot.ClearLog();

        Start(boot, newGame: false);
        WaitForLevel(boot, TravelScene);
        // Six seconds pass the record's duration of 5.
        now = now.AddSeconds(6);
        boot.Tick();
        WaitForLevel(boot, arrival);

        Assert.Equal(new[] { "Saved travel to `Atlantis` goes to `" + arrival + "`: the destination is not a place" }, boot.Errors);
        Assert.Equal(arrival, WorldRoot.Player!.Place!.Scene.SceneName);
    }

    [Fact]
    public void A_saved_travel_that_is_over_ends_at_once_when_the_game_continues()
    {
        using var boot = StartOnBigIsland();
        WorldRoot.StartShortTravelToPlace(BaseIsland, TravelType.Fast);
        boot.Tick();
        WaitForLevel(boot, TravelScene);
        WorldRoot.ExitToMainMenu();
        ToMenu(boot);

        // The clock jumps while the game is in the menu. On continuing, the travel scene still
        // loads first, and one tick there is enough to end the travel.
        now = now.AddMinutes(10);
        Start(boot, newGame: false);
        WaitForLevel(boot, TravelScene);
        boot.Tick();
        WaitForLevel(boot, BaseIsland);

        Assert.True(WorldRoot.Travel!.CurrentTravel.IsEmpty);
    }

    /// <summary>
    /// Reads what is stored at this moment, so the save has to be written before the call.
    /// </summary>
    private static string ReadSlot() => SaveFileStore.GetInstance().ReadNow(
        SaveLoadManager.GetSlotEntryName(0, GameMode.Sandbox), SaveSettings.Current.WorldPassword);

    /// <summary>
    /// Loads the menu scene only; saving and taking the world down is done by ExitToMainMenu, which
    /// the callers run first.
    /// </summary>
    private static void ToMenu(GameBoot boot)
    {
        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
    }

    private GameBoot StartOnBigIsland() => WorldRun.StartOnBigIsland(() => now);
}
