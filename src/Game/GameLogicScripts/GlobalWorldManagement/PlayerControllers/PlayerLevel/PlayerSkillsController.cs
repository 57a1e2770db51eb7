using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;

/// <summary>
/// The player's level, experience and free skill points. Experience comes from mining, kills and hand crafts (and
/// from quests through <see cref="AddExperience"/>); leaving a level grants its points and items, the items to the inbox.
/// </summary>
public sealed class PlayerSkillsController : IEventBusSubscriber
{
    public const float MiningExperiencePerUnit = 1.5f;
    public const float KillExperience = 3f;
    public const float CraftExperiencePerUnit = 3f;

    private static readonly PlayerLevelTable EmptyTable = new(JsonValue.NewObject());

    private readonly InboxInventory inbox;
    private bool subscribed;

    /// <summary>Level 1 with nothing gained; listens for mining and kills.</summary>
    public PlayerSkillsController(InboxInventory inbox)
    {
        ArgumentNullException.ThrowIfNull(inbox);
        this.inbox = inbox;
        CurrentLevel = Table.GetLevel(Level);
        EventBus bus = EventBus.GetInstance();
        bus.Subscribe(Topic.OnResourceMining, this);
        bus.Subscribe(Topic.KilledByPlayer, this);
        bus.Subscribe(Topic.CraftControllerEvents, this);
        subscribed = true;
    }

    public int Level { get; private set; } = 1;

    /// <summary>Experience gathered within the current level.</summary>
    public float Experience { get; private set; }

    public int FreeSkillPoints { get; private set; }

    public PlayerLevelDefinition CurrentLevel { get; private set; }

    private static PlayerLevelTable Table => GameDataRegistry.PlayerLevels ?? EmptyTable;

    public int GetLevel() => Level;

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        switch (message.Topic)
        {
            case Topic.OnResourceMining when message is ResourceMiningMessage mining:
                AddExperience(MiningExperiencePerUnit * mining.Amount);
                break;
            case Topic.KilledByPlayer:
                AddExperience(KillExperience);
                break;
            case Topic.CraftControllerEvents when message.Name == CraftController.CraftFinished && message.Payload is CraftProcess craft:
                AddExperience(CraftExperiencePerUnit * craft.Amount);
                break;
        }
    }

    /// <summary>
    /// At most one level per call; always reports the progress after it. A negative or non-number amount is
    /// ignored so no source can take experience away.
    /// </summary>
    public void AddExperience(float amount)
    {
        if (!(amount >= 0f) || float.IsInfinity(amount))
        {
            return;
        }

        Experience += amount;
        PlayerLevelTable table = Table;
        if (table.HasLevel(Level) && Experience >= CurrentLevel.Divider)
        {
            PlayerLevelDefinition left = CurrentLevel;
            Experience -= left.Divider;
            Level++;
            FreeSkillPoints += left.PointsReward;
            inbox.AddItems(left.ItemReward, true);
            CurrentLevel = table.GetLevel(Level);
            EventBus.GetInstance().Post(new PlayerLevelUpdateMessage(Level));
        }

        EventBus.GetInstance().Post(new PlayerExperienceUpdateMessage(GetLevelProgress()));
    }

    /// <summary>Experience over the level's divider; 1 past the last level or for a level that needs nothing.</summary>
    public float GetLevelProgress()
    {
        if (!Table.HasLevel(Level) || CurrentLevel.Divider <= 0)
        {
            return 1f;
        }

        return Experience / CurrentLevel.Divider;
    }

    /// <summary>False when fewer points are free; a negative amount is refused.</summary>
    public bool TrySpendSkillPoints(int amount)
    {
        if (amount < 0 || FreeSkillPoints < amount)
        {
            return false;
        }

        FreeSkillPoints -= amount;
        return true;
    }

    /// <summary>Raises the level step by step to the target with each left level's points; no experience, items or events.</summary>
    public void SetLevel(int target)
    {
        PlayerLevelTable table = Table;
        for (int steps = target - Level; steps > 0; steps--)
        {
            if (!table.HasLevel(Level))
            {
                continue;
            }

            FreeSkillPoints += CurrentLevel.PointsReward;
            Level++;
            CurrentLevel = table.GetLevel(Level);
        }
    }

    public PlayerSkillsSaveModel CreateSaveModel() => new(Level, Experience, FreeSkillPoints);

    /// <summary>None keeps the current values; a stored level below 1 reads as 1.</summary>
    public void LoadSaveModel(PlayerSkillsSaveModel? record)
    {
        if (record == null)
        {
            return;
        }

        Level = Math.Max(1, record.PlayerLevel);
        Experience = record.PlayerExperience;
        FreeSkillPoints = record.FreeSkillPoints;
        CurrentLevel = Table.GetLevel(Level);
    }

    /// <summary>The world that owns the player ends.</summary>
    public void Unsubscribe()
    {
        if (!subscribed)
        {
            return;
        }

        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.OnResourceMining, this);
        bus.Unsubscribe(Topic.KilledByPlayer, this);
        bus.Unsubscribe(Topic.CraftControllerEvents, this);
        subscribed = false;
    }
}
