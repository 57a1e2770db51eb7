/*
 * Reads a daily trader's money limit, cooldown and two item lists. The constructor walks each
 * name-to-entry map through Members and builds one typed entry per member, in the order Members
 * yields them.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"daily_sell_properties": what a daily trader sells and buys, its money limit and cooldown.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesDailySell : LevelObjectProperties
{
    public const string Key = "daily_sell_properties";

    public LevelObjectPropertiesDailySell(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        MoneyLimit = section.GetIntRange("money_limit", 0, 1);
        CooldownHours = section.GetFloat("cooldown_hours");
        var sell = new List<DailySellItemEntry>();
        foreach ((string name, JsonValue entry) in Members(section.Get("items_to_sell")))
        {
            // An entry without "chance" gets 1, both here and in the buying loop.
            sell.Add(new DailySellItemEntry(name, entry.GetIntRange("amount", 0, 1), entry.GetFloat("chance", 1f), entry.GetInt("soft_price")));
        }

        var buy = new List<DailyBuyItemEntry>();
        foreach ((string name, JsonValue entry) in Members(section.Get("items_to_buy")))
        {
            buy.Add(new DailyBuyItemEntry(name, entry.GetInt("soft_price"), entry.GetFloat("chance", 1f)));
        }

        // Set only for a present section: null lists mean an undefined record, empty ones a trader
        // with nothing listed.
        ItemsToSell = sell;
        ItemsToBuy = buy;
    }

    public IntRange? MoneyLimit { get; }

    public float CooldownHours { get; }

    public IReadOnlyList<DailySellItemEntry>? ItemsToSell { get; }

    public IReadOnlyList<DailyBuyItemEntry>? ItemsToBuy { get; }

    /// <summary>
    /// An absent map or one that is no object yields no pairs, so a section without "items_to_buy"
    /// gives an empty ItemsToBuy instead of failing.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, JsonValue>> Members(JsonValue? map) =>
        map is { IsObject: true } ? map.Fields : Enumerable.Empty<KeyValuePair<string, JsonValue>>();
}
