using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerMapManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// The player at world level: its place and pose, and the persistent parts of the player: the inventories, the hand
/// craft controller, the stats, the inbox, the skills, the appearance, the quests of the game mode, the map markers
/// and the save assembler.
/// </summary>
public sealed class GlobalPlayerController : GlobalEntityController
{
    public GlobalPlayerController(GlobalWorldController owner)
        : base(owner)
    {
        InventoryFacade = new PlayerInventoryFacade(this);
        Craft = new CraftController(this);
        Stats = new PlayerStatsManager(this);
        Inbox = new InboxInventory(owner.ModeData?.InboxPrefix ?? string.Empty);
        Skills = new PlayerSkillsController(Inbox);
        Appearance = new PlayerAppearanceController();
        Quests = owner.GameMode switch
        {
            GameMode.Sandbox => new DayQuestController(this),
            GameMode.Story => new StoryQuestController(this),
            _ => null,
        };
        Map = new PlayerMapController();
        DataAssembler = new PlayerDataAssembler(this);
    }

    public PlayerInventoryFacade InventoryFacade { get; }

    public CraftController Craft { get; }

    public PlayerStatsManager Stats { get; }

    public InboxInventory Inbox { get; }

    public PlayerSkillsController Skills { get; }

    public PlayerAppearanceController Appearance { get; }

    /// <summary>Day quests in a sandbox game, the story in a story game.</summary>
    public QuestController? Quests { get; }

    public PlayerMapController Map { get; }

    public PlayerDataAssembler DataAssembler { get; }

    /// <summary>The new-game state of the player's parts and the start pose of "StartGameConfiguration.json".</summary>
    public void InitNewGame(GameModeData mode, GlobalMapPlace? place)
    {
        ArgumentNullException.ThrowIfNull(mode);
        InventoryFacade.InitNewGame();
        Craft.InitNewGame();
        Stats.ArmorFactor.Reset();
        Appearance.Randomize();
        Quests?.InitNewGame();
        StartGameConfiguration start = StartGameConfiguration.Read(mode.GameWorldName);
        MoveTo(place, start.PlayerPosition, start.PlayerEulerAngles);
    }

    public void Release()
    {
        Quests?.Shutdown();
        Inbox.Unsubscribe();
        Stats.Release();
        Skills.Unsubscribe();
    }

    /// <summary>A dead player's stats and craft do not advance. Items that found no room while no player stood in a level go
    /// down as soon as one does.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (Stats.IsAlive)
        {
            Stats.Tick(deltaTime);
            Craft.Tick(deltaTime);
        }

        InventoryFacade.PlayerInventory.DropPending();
    }
}
