using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>A random loot box's saved state: {"is_looted": bool, "last_open_time_binary": date-time as 64-bit
/// integer}, plus "rolled_items" {item name: amount} while the last roll left items in the box.</summary>
[ComponentRecord(TypeKey)]
public sealed class LootboxDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "LootboxDataComponentSaveModel";

    public bool IsLooted { get; set; }

    public DateTime LastOpenTime { get; set; } = DateTime.MinValue;

    /// <summary>What the last roll put in, so the next roll takes back only that.</summary>
    public Dictionary<string, int> RolledItems { get; } = new(StringComparer.Ordinal);

    public override void Load(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        IsLooted = body.GetBool("is_looted");
        LastOpenTime = DateTime.MinValue;
        if (body.Get("last_open_time_binary") is { IsNull: false } binary)
        {
            // A clock moved back must not hold the box shut until it catches up again.
            LastOpenTime = GameTimeController.NoLaterThanNow(DateTime.FromBinary(binary.AsLong));
        }

        RolledItems.Clear();
        if (body.Get("rolled_items") is { } rolled)
        {
            foreach (var (name, amount) in rolled.Fields)
            {
                if (amount.AsLong > 0)
                {
                    RolledItems[name] = (int)amount.AsLong;
                }
            }
        }
    }

    public override JsonValue Save()
    {
        JsonValue json = JsonValue.NewObject()
            .Add("is_looted", IsLooted)
            .Add("last_open_time_binary", LastOpenTime.ToBinary());
        if (RolledItems.Count > 0)
        {
            JsonValue rolled = JsonValue.NewObject();
            foreach ((string name, int amount) in RolledItems)
            {
                rolled.Add(name, amount);
            }

            json.Add("rolled_items", rolled);
        }

        return json;
    }

    /// <summary>Times are kept in either kind; comparisons are made in UTC.</summary>
    public static DateTime ToUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
}
