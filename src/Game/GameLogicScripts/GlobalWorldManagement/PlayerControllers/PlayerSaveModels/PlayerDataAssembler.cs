/*
 * Translates between the live player and its save record in both directions. Saving asks each part
 * for its own record and fills in defaults for a missing clock, quest controller or travel.
 * Restoring gives the records back to the parts first, then settles the scene, revives a dead
 * player, moves the player there, and finally resumes any travel. That order matters: the alive
 * check needs the restored stats, and the move needs a scene that has already been checked.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

/// <summary>Builds the player record of a save from the live player and hands a loaded one back to its parts.</summary>
public sealed class PlayerDataAssembler
{
    /// <summary>
    /// Written into each record built here; RestoreFromSave does not look at it.
    /// </summary>
    public const int SaveVersion = 1;


    public PlayerDataAssembler(GlobalPlayerController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public GlobalPlayerController Owner { get; }

    /// <summary>
    /// Every part of the live player.
    /// </summary>
    public PlayerSaveModel BuildSaveModel()
    {
        var model = new PlayerSaveModel(JsonValue.NewObject().Add(PlayerSaveModel.SaveVersionKey, SaveVersion));
        GameTimeController? clock = Owner.Owner.TimeController;
        // Without a clock the default time is written, so the record still carries a game time.
        model.WriteGameTime(clock == null
            ? PlayerGameTime.Default
            : new PlayerGameTime(clock.GetTimeOfDay(), clock.GetDayOfYear(), clock.GetTotalDays()));
        model.LogoutTime = GameTimeController.GetUtcNow();
        model.WriteAppearance(Owner.Appearance.CreateSaveModel());
        model.WriteCraft(Owner.Craft.CreateSaveModel());
        model.WriteStats(Owner.Stats.MainStats.CreateSaveModel());
        model.WriteInventory(Owner.InventoryFacade.PlayerInventory.CreateSaveModel());
        model.WriteSkills(Owner.Skills.CreateSaveModel());
        // With no quest controller an empty record is written, of the kind that belongs to the
        // game mode, so the save still names the right quest type.
        model.WriteQuests(Owner.Quests?.CreateSaveModel() ?? PlayerQuestControllerSaveModel.Create(QuestTypeOf(Owner.Owner.GameMode)));
        model.WriteMap(Owner.Map.ToSaveModel());
        // Empty stands for no travel under way; RestoreFromSave tests IsEmpty and then leaves the
        // world's travel alone.
        model.WriteRealtimeTravel(Owner.Owner.Travel?.CurrentTravel ?? RealtimeTravelData.Empty);
        model.WriteLootAmounts(Owner.Stats.LootAmountPool.Amounts);
        return model;
    }

    /// <summary>The record kind of the mode's quests: story chapters in a story game, day quests otherwise.</summary>
    public static string QuestTypeOf(GameMode mode) =>
        mode == GameMode.Story ? PlayerQuestControllerSaveModel.StoryTypeId : PlayerQuestControllerSaveModel.DayTypeId;

    /// <summary>
    /// The player's parts, place and pose, and the running travel. A saved scene that is not a place moves the
    /// player to the mode's initial scene; a travel whose destination is not a place goes back to where it left
    /// (or to the initial scene), so the travel scene can always be left.
    /// </summary>
    public void RestoreFromSave(SavedGameData saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        GlobalWorldController world = Owner.Owner;
        GlobalMapPlacesRegistry? places = world.Places;
        PlayerSaveModel? record = saved.PlayerSaveModel;
        // A missing world record is created inside saved itself, so the scene corrected further
        // down is also visible to later readers of saved.
        GameWorldSaveModel worldRecord = saved.GameWorldSaveModel ??= new GameWorldSaveModel();

        // A save without a player record still passes through every part: inventory and craft get
        // an empty model, the others get null, and Stats receives the whole record because it
        // reads more than one section.
        Owner.Appearance.Load(record?.ReadAppearance());
        Owner.InventoryFacade.Load(record?.ReadInventory() ?? PlayerInventorySaveModel.FromJson(null));
        Owner.Stats.Restore(record);
        Owner.Skills.LoadSaveModel(record?.ReadSkills());
        Owner.Craft.Load(record?.ReadCraft() ?? new CraftControllerSaveModel(null));
        Owner.Quests?.Load(record?.ReadQuests());
        Owner.Map.LoadSaveModel(record?.ReadMap());

        bool moved = false;
        // With no registry no scene can be confirmed, so that case is handled like an unknown
        // scene. The error is logged before PlayerScene is overwritten, so it names the scene that
        // failed.
        if (places == null || !places.HasPlace(worldRecord.PlayerScene))
        {
            Debug.LogErrorFormat("Failed to get current player scene `{0}` moved to default initial scene", worldRecord.PlayerScene);
            worldRecord.PlayerScene = world.ModeData?.InitialScene ?? string.Empty;
            moved = true;
        }

        // A player saved dead comes back alive at the respawn point.
        bool savedDead = !Owner.Stats.IsAlive;
        // Uses the state captured before Revive, because the choice of position below still has to
        // know that the player was dead.
        if (savedDead)
        {
            Owner.Stats.MainStats.Revive();
        }

        GlobalMapPlace? place = places?.GetPlace(worldRecord.PlayerScene);
        // The saved position only makes sense in the saved scene and for a living player. After a
        // scene change or a death the respawn position is used, or zero when there is no place;
        // the saved rotation is kept in every case.
        Vector3 position = moved || savedDead ? place?.Scene.RespawnPosition ?? Vector3.Zero : worldRecord.PlayerPosition;
        Owner.MoveTo(place, position, worldRecord.PlayerRotation);

        RealtimeTravelData travel = record?.ReadRealtimeTravel() ?? RealtimeTravelData.Empty;
        if (!travel.IsEmpty)
        {
            // SetTravel receives null when there is no registry or when no reachable destination
            // could be found.
            world.Travel?.SetTravel(places == null ? null : ReachableTravel(travel, places, world.ModeData?.InitialScene));
        }
    }

    /// <summary>
    /// Returns the travel unchanged when its destination is a place, a redirected one when a
    /// fallback is, and null when neither is. For example, a travel from A to a vanished B is sent
    /// back to A; if A has vanished too, it goes to the initial scene.
    /// </summary>
    private static RealtimeTravelData? ReachableTravel(RealtimeTravelData travel, GlobalMapPlacesRegistry places, string? initialScene)
    {
        if (places.HasPlace(travel.Destination))
        {
            return travel;
        }

        string travelScene = SceneNameTable.GetName(SceneNames.REALTIME_TRAVEL_SCENE_NAME);
        // A departure equal to the travel scene is refused even if it is a place, since returning
        // there would leave the player in the travel scene.
        string? fallback = places.HasPlace(travel.Departure) && travel.Departure != travelScene ? travel.Departure : initialScene;
        if (fallback == null || !places.HasPlace(fallback))
        {
            Debug.LogErrorFormat("Saved travel to `{0}` dropped: neither it nor `{1}` is a place", travel.Destination, fallback);
            return null;
        }

        Debug.LogErrorFormat("Saved travel to `{0}` goes to `{1}`: the destination is not a place", travel.Destination, fallback);
        // GetPlace follows a successful HasPlace check on the same name, which is what the
        // null-forgiving operator relies on.
        return travel.WithDestination(places.GetPlace(fallback)!.Scene);
    }
}
