/*
 * Carries a running hand craft between CraftProcess and its JSON. On saving,
 * CraftProcess.CreateSaveModel fills the record and ToJson writes it. On loading, FromJson reads
 * it and CraftProcess.RestoreProgress turns the share done and the result of SaveTime into elapsed
 * seconds.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>"CurrentCraft" of the craft record: the item, the amount, the share done and the local save moment.</summary>
public sealed record CraftProcessSaveModel(string CraftItemTemplate, int ItemAmount, float TotalProgress, long? SaveTimeBinary)
{
    public const string CraftItemTemplateKey = "CraftItemTemplate";
    public const string ItemAmountKey = "ItemAmount";
    public const string TotalProgressKey = "TotalProgress";
    public const string SaveTimeBinaryKey = "SaveTimeBinary";

    public static CraftProcessSaveModel FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A missing item name becomes empty, which matches no craftable item, so CraftController
        // keeps the JSON as an unknown craft.
        return new CraftProcessSaveModel(
            json.GetString(CraftItemTemplateKey) ?? string.Empty,
            json.GetInt(ItemAmountKey),
            json.GetFloat(TotalProgressKey),
            json.HasValue(SaveTimeBinaryKey) ? json.GetLong(SaveTimeBinaryKey) : null);
    }

    /// <summary>A missing moment, or one later than now (the clock was set back), counts as now.</summary>
    public DateTime SaveTime(DateTime localNow)
    {
        if (SaveTimeBinary is not long binary)
        {
            return localNow;
        }

        DateTime saved;
        try
        {
            // FromBinary throws ArgumentException when the number is no valid date, and the craft
            // then gains no offline time.
            saved = DateTime.FromBinary(binary).ToLocalTime();
        }
        catch (ArgumentException)
        {
            return localNow;
        }

        // With now at 11:00, a save at 10:00 gives 3600 offline seconds, while one at 12:00 is
        // pulled back to 11:00 and gives 0.
        return saved > localNow ? localNow : saved;
    }

    public JsonValue ToJson()
    {
        return JsonValue.NewObject()
            .Add(CraftItemTemplateKey, JsonValue.FromString(CraftItemTemplate))
            .Add(ItemAmountKey, JsonValue.FromInt(ItemAmount))
            .Add(TotalProgressKey, JsonValue.FromFloat(float.IsFinite(TotalProgress) ? TotalProgress : 0f))
            .Add(SaveTimeBinaryKey, JsonValue.FromLong(SaveTimeBinary ?? 0L));
    }
}
