/*
 * Starts a game in the wanted mode, waits for its first island and records the quest messages
 * posted from then on. Tests call Start, act through the static helpers, which work on the current
 * world's player, and read Events; disposing ends the subscription and the game. Task and Stages
 * turn small JSON texts into quest templates, so tests need no shipped tables. QuestEventLog does
 * the recording alone, for a game that was started some other way.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Quests;

/// <summary>A new game of either mode on its first island, with the quest messages it posts written down.</summary>
internal sealed class QuestRun : IEventBusSubscriber, IDisposable
{
    private QuestRun(GameBoot boot)
    {
        Boot = boot;
        EventBus.GetInstance().Subscribe(Topic.QuestEvents, this);
    }

    public GameBoot Boot { get; }

    /// <summary>Every QuestEvents name in posting order.</summary>
    public List<string> Events { get; } = new();

    /// <summary>
    /// Looked up anew at each use through the current world, so it holds only while a world with a
    /// player is loaded.
    /// </summary>
    public static GlobalPlayerController PlayerEntity => WorldRun.WorldRoot.Player!;

    public static PlayerInventory Inventory => PlayerEntity.InventoryFacade.PlayerInventory;

    /// <summary>
    /// The order matters: the level must be up before the ticks, and the log is cleared last, so
    /// errors seen by a test come from its own steps. Recording begins with the constructor, which
    /// leaves out messages posted during the start.
    /// </summary>
    public static QuestRun Start(GameMode mode)
    {
        GameBoot boot = GameBoot.ToMainMenu();
        WorldRun.Start(boot, mode: mode);
        WorldRun.WaitForLevel(boot, mode == GameMode.Story ? "PlayerBaseIsland" : WorldRun.BigIsland);
        boot.Tick(2);
        boot.ClearLog();
        return new QuestRun(boot);
    }

    public static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    public static int Count(string item) => InventoryOperations.CountItem(Inventory, Item(item));

    public static void Give(string item, int amount) => Inventory.AddOrDrop(Item(item), amount);

    public static void Take(string item, int amount) => InventoryOperations.RemoveItem(Inventory, Item(item), amount);

    /// <summary>
    /// Goes through JSON text so that the template's own reader is exercised. The id defaults to
    /// type and target, so a collect task for wood becomes "collect_wood". The strings are inserted
    /// without escaping and must contain no quotes; the reward is raw JSON, with an empty one read
    /// as "{}".
    /// </summary>
    public static QuestTaskTemplate Task(string type, string target, int amount, string reward = "", string owner = "test_day", int index = 0, string? id = null) =>
        new(JsonValue.Parse("{\"task_id\": \"" + (id ?? type + "_" + target) + "\", \"task_type\": \"" + type + "\", \"target_item_name\": \"" + target
            + "\", \"target_amount\": " + amount + ", \"reward\": " + (reward.Length == 0 ? "{}" : reward) + "}"), owner, index);

    /// <summary>Days or chapters from a small table written in the test.</summary>
    public static IReadOnlyList<QuestStageTemplate> Stages(string json) => QuestStageTemplate.Parse(json);

    /// <summary>
    /// A null message is noted as an empty name, so it still takes its place in the order.
    /// </summary>
    public void OnMessage(EventBusMessage message) => Events.Add(message?.Name ?? string.Empty);

    public void Dispose()
    {
        EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, this);
        Boot.Dispose();
    }
}

/// <summary>QuestEvents names in posting order: subscribed after the quest objects, so it hears each post before they react.</summary>
internal sealed class QuestEventLog : IEventBusSubscriber, IDisposable
{
    /// <summary>
    /// Listens from construction until Dispose, so messages posted before it is created are missing
    /// from the list.
    /// </summary>
    public QuestEventLog() => EventBus.GetInstance().Subscribe(Topic.QuestEvents, this);

    public List<string> Events { get; } = new();

    public void OnMessage(EventBusMessage message) => Events.Add(message?.Name ?? string.Empty);

    public void Dispose() => EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, this);
}
