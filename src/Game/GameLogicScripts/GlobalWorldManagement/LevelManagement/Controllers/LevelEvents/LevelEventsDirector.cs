/*
 * Tracks level conditions between Init and Unload. Init prepares the enemy manager, fills the
 * threat table, draws a countdown and subscribes to zone updates. Tick then runs the countdown,
 * which only restarts on reaching zero, while OnMessage keeps the modifier list in step with
 * locations turning on and off. Unload stops the ticking, ends the subscription and tears down the
 * enemy manager.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LevelEvents;

/// <summary>
/// Meant to stage encounters around the player: it keeps its event timer, the weapon threat table and the modifiers of
/// the locations the player is in. No encounter is started yet.
/// </summary>
public sealed class LevelEventsDirector : LevelLogicPreplacedController, IEventBusSubscriber
{
    private static readonly (string Item, int Weight)[] Threats =
    [
        ("ak47", 5), ("m16", 5), ("p90", 5), ("mp5", 5), ("desert_eagle", 5), ("svd", 8), ("barrett", 8), ("rg6", 10), ("rocket_launcher", 10),
    ];

    private readonly List<LocationModifier> modifiers = new();
    private readonly Dictionary<ItemBase, int> threatTable = new();

    public EnvironmentEnemyManager? EnemyManager { get; private set; }

    public IReadOnlyList<LocationModifier> ActiveModifiers => modifiers;

    public IReadOnlyDictionary<ItemBase, int> ThreatTable => threatTable;

    public float EventCountdown { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>
    /// Replacing it with a seeded generator makes the countdowns repeatable, but the first one is
    /// drawn in Init, so it has to be set before that.
    /// </summary>
    internal Random Random { get; set; } = Random.Shared;

    public override void Init()
    {
        EnemyManager = GameObject.GetOrAddComponent<EnvironmentEnemyManager>();
        EnemyManager.Init(LevelManager.Instance?.PlayerView);
        // Init rebuilds the table from nothing, so a repeated call keeps no entry from the
        // previous one.
        threatTable.Clear();
        foreach ((string name, int weight) in Threats)
        {
            // Weapons the game does not have yet are left out rather than warned about on every level start.
            if (ItemBaseManager.GetInstance().Contains(name))
            {
                threatTable[ItemBaseManager.GetInstance().GetItem(name)] = weight;
            }
        }

        // The upper bound of Next is exclusive, so the countdown starts at a whole number from 30
        // to 59.
        EventCountdown = Random.Next(30, 60);
        EventBus.GetInstance().Subscribe(Topic.ZoneStateUpdate, this);
        IsActive = true;
    }

    public override void Tick(float deltaTime)
    {
        if (!IsActive)
        {
            return;
        }

        EventCountdown -= deltaTime;
        if (EventCountdown <= 0f)
        {
            // The overshoot is dropped, not carried over: 0.01 left and a step of 0.05 gives
            // -0.04, which the new draw simply replaces.
            EventCountdown = Random.Next(30, 60);
        }
    }

    public override void Unload()
    {
        IsActive = false;
        EventBus.GetInstance().Unsubscribe(Topic.ZoneStateUpdate, this);
        EnemyManager?.Teardown();
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message is not ZoneStateUpdateMessage zone)
        {
            return;
        }

        if (zone.Active)
        {
            // Duplicates are kept on purpose of counting: two active forests give two entries, so
            // leaving one still leaves the other in effect.
            modifiers.Add(zone.Modifier);
            return;
        }

        // Removes one entry, the latest of the same type, comparing ModifierType alone. With
        // Forest, RebelBase, Forest, a forest turning off removes index 2 and leaves Forest,
        // RebelBase. A type that is not listed changes nothing.
        for (int i = modifiers.Count - 1; i >= 0; i--)
        {
            if (modifiers[i].ModifierType == zone.Modifier.ModifierType)
            {
                modifiers.RemoveAt(i);
                break;
            }
        }
    }
}
