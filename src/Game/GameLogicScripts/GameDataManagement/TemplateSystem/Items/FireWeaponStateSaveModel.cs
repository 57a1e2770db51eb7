using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Saved state of a fire weapon stack: {"fire_type", "level", "ammo"}, written in that order.</summary>
public sealed class FireWeaponStateSaveModel
{
    public const string FireTypeKey = "fire_type";
    public const string LevelKey = "level";
    public const string AmmoKey = "ammo";

    public FireWeaponStateSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        FireType = json.GetString(FireTypeKey, string.Empty) ?? string.Empty;
        Level = json.GetInt(LevelKey);
        Ammo = json.GetInt(AmmoKey);
    }

    /// <summary>"Single", "Burst" or "Auto"; anything else reads back as Single.</summary>
    public string FireType { get; set; }

    public int Level { get; set; }

    /// <summary>Rounds loaded in the magazine.</summary>
    public int Ammo { get; set; }

    public JsonValue ToJson() => JsonValue.NewObject().Add(FireTypeKey, FireType).Add(LevelKey, Level).Add(AmmoKey, Ammo);
}
