using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// The player at world level: its place and pose, and the persistent parts of the player. For now those are the
/// inventory facade and the craft controller (as far as stations use them), the stats, the skills, the inbox and the
/// save assembler; the rest of the inventories and crafting, appearance, quests and map markers come with their features.
/// </summary>
public sealed class GlobalPlayerController : GlobalEntityController
{
    public GlobalPlayerController(GlobalWorldController owner)
        : base(owner)
    {
        InventoryFacade = new PlayerInventoryFacade();
        Craft = new CraftController();
        Stats = new PlayerStatsManager(this);
        Inbox = new InboxInventory();
        Skills = new PlayerSkillsController(Inbox);
        DataAssembler = new PlayerDataAssembler(this);
    }

    public PlayerInventoryFacade InventoryFacade { get; }

    public CraftController Craft { get; }

    public PlayerStatsManager Stats { get; }

    public InboxInventory Inbox { get; }

    public PlayerSkillsController Skills { get; }

    public PlayerDataAssembler DataAssembler { get; }

    /// <summary>The new-game state of the player's parts and the start pose of "StartGameConfiguration.json".</summary>
    public void InitNewGame(GameModeData mode, GlobalMapPlace? place)
    {
        ArgumentNullException.ThrowIfNull(mode);
        Stats.ArmorFactor.Reset();
        StartGameConfiguration start = StartGameConfiguration.Read(mode.GameWorldName);
        MoveTo(place, start.PlayerPosition, start.PlayerEulerAngles);
    }

    public void Release()
    {
        Stats.Release();
        Skills.Unsubscribe();
    }

    /// <summary>A dead player's stats do not advance.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (Stats.IsAlive)
        {
            Stats.Tick(deltaTime);
        }
    }
}
