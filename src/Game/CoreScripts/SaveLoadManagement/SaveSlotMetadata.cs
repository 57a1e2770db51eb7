using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>The metadata entry of a slot: {"logout_time", "game_name"}, the time as a date-time's 64-bit binary form.</summary>
internal static class SaveSlotMetadata
{
    public const string EntrySuffix = "_METADATA";
    public const string LogoutTimeKey = "logout_time";
    public const string GameNameKey = "game_name";

    public static string EntryNameOf(string slotEntryName) => slotEntryName + EntrySuffix;

    /// <summary>The compact JSON text with exactly the two keys, in this order.</summary>
    public static string Compose(string gameName, DateTime logoutTime) => JsonValue.NewObject()
        .Add(LogoutTimeKey, logoutTime.ToBinary())
        .Add(GameNameKey, gameName)
        .ToJson();

    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static JsonValue Parse(string text)
    {
        JsonValue json = JsonValue.Parse(text);
        return json.IsObject ? json : throw new JsonShapeException(LogoutTimeKey, "the metadata is not an object");
    }

    /// <summary>The stored logout time, or none when the key is missing or null.</summary>
    /// <exception cref="FormatException">The stored number is no date-time.</exception>
    public static DateTime? LogoutTime(JsonValue metadata)
    {
        if (!metadata.HasValue(LogoutTimeKey))
        {
            return null;
        }

        try
        {
            return DateTime.FromBinary(metadata.GetLong(LogoutTimeKey));
        }
        catch (ArgumentException e)
        {
            throw new FormatException(LogoutTimeKey + " is no date-time", e);
        }
    }
}
