using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

/// <summary>
/// The player's part of a saved game, kept as its JSON object; for now only the logout time is read. The player's
/// own fields come with the player.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string LogoutTimeKey = "LogoutTsBinary";

    public PlayerSaveModel()
        : this(JsonValue.NewObject())
    {
    }

    /// <exception cref="FormatException">The JSON is not an object.</exception>
    public PlayerSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Json = json.IsObject ? json : throw new JsonShapeException("PlayerSaveModel", "not an object");
    }

    public JsonValue Json { get; }

    /// <summary>The moment of the save that made the model, stored as the date-time's 64-bit binary form.</summary>
    /// <exception cref="FormatException">The stored number is no date-time.</exception>
    public DateTime LogoutTime
    {
        get
        {
            long binary = Json.GetLong(LogoutTimeKey);
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException e)
            {
                throw new FormatException(LogoutTimeKey + " is no date-time", e);
            }
        }

        set => Json.Set(LogoutTimeKey, value.ToBinary());
    }

    public JsonValue ToJson() => Json;
}
