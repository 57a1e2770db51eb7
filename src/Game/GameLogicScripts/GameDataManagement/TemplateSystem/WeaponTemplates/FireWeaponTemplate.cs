/*
 * Turns one JSON entry into a read-only description of a fire weapon. The constructor does the
 * work: it fills the name and object set, stops there if the fire section is absent, and otherwise
 * reads the fields, resolves the ammunition item, builds the upgrade table and sets IsPresent
 * last. The static parsers map JSON words to enum values and fall back to a fixed member instead
 * of failing. The ammunition item must be registered before the template is built, because it is
 * looked up once, during construction.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>
/// One entry of FireWeaponsData.json, keyed by the weapon item's name: category, fire type, ammunition, magazine,
/// recoil, aim, shot timing, sounds and upgrade levels. Without "fire_weapon_data" only the name and object set are
/// filled; the other fields keep their zero values (the category then reads Pistol).
/// </summary>
public sealed class FireWeaponTemplate
{
    /// <summary>
    /// Applies when the fire section exists but omits the key; without the section
    /// DefaultFieldOfView stays 0, not 50.
    /// </summary>
    private const float FieldOfViewWhenUnset = 50f;
    private const float ShotEventTimeWhenUnset = 0.25f;
    private const float ShotActionTimeWhenUnset = 0.5f;

    /// <summary>
    /// One empty table shared by the templates without fire data, so UpgradeLevels can be read
    /// without a null check. Nothing may be added to it.
    /// </summary>
    private static readonly OrderedDictionary<int, FireWeaponUpgradeLevel> NoLevels = new();

    /// <summary>
    /// Null when the fire section is absent or the lookup returned null; AmmoItem turns both cases
    /// into the null item.
    /// </summary>
    private readonly ItemBase? ammoItem;

    public FireWeaponTemplate(string name, JsonValue entry)
    {
        Name = name;
        ObjectSet = new WeaponObjectSet(entry);
        // Returning here leaves the get-only properties at their initial values: texts empty,
        // numbers 0, IsPresent false.
        if (entry.Get("fire_weapon_data") is not { } data)
        {
            return;
        }

        AmmoItemName = data.GetText("ammo");
        AmmoType = ParseAmmoType(data.GetString("ammo_type", "bullet"));
        ammoItem = ItemBaseManager.GetInstance().GetItem(AmmoItemName);
        ShotSound = data.GetText("shot_sound");
        TailSound = data.GetText("tail_sound");
        EmptySound = data.GetText("empty_sound");
        ReloadSound = data.GetText("reload_sound");
        ShutterSound = data.GetText("shutter_sound");
        MagazineSize = data.GetInt("max_ammo");
        AutoReload = data.GetBool("auto_reload");
        RecoilOnShot = data.GetFloat("recoil_on_shot");
        RecoilRemoveSpeed = data.GetFloat("recoil_remove_speed");
        DefaultFieldOfView = data.GetFloat("default_field_of_view", FieldOfViewWhenUnset);
        // An unrecognised category gives None, which is 3, whereas an entry without the fire
        // section keeps 0, which is Pistol. IsPresent tells a real pistol from an unfilled
        // template.
        WeaponCategory = ParseWeaponCategory(data.GetString("weapon_category"));
        FireType = ParseFireType(data.GetString("fire_type"));

        if (data.Get("manual_aim_data") is { } aim)
        {
            HasManualAim = true;
            ManualAimData = ManualAimData.FromJson(aim);
        }

        var levels = new OrderedDictionary<int, FireWeaponUpgradeLevel>();
        foreach (JsonValue levelJson in data.GetObjectList("upgrade_levels"))
        {
            var level = new FireWeaponUpgradeLevel(levelJson);
            // The key is the level's own number, not its place in the list, and the first entry
            // wins: levels 1, 2, 2 leave two entries and one report.
            if (!levels.TryAdd(level.Level, level))
            {
                GameDataTables.ReportError(ReferencesNames.FireWeaponsData, "fire weapon \"" + name + "\" gives upgrade level " + level.Level + " twice; the second is not stored");
            }
        }

        UpgradeLevels = levels;
        ShotEventTime = data.GetFloat("shot_event_time", ShotEventTimeWhenUnset);
        ShotActionTime = data.GetFloat("shot_action_time", ShotActionTimeWhenUnset);
        IsPresent = true;
    }

    [ItemRef]
    public string Name { get; }

    public WeaponObjectSet ObjectSet { get; }

    public WeaponCategory WeaponCategory { get; }

    [ItemRef]
    public string AmmoItemName { get; } = string.Empty;

    /// <summary>The null item when "ammo" names no registered item.</summary>
    public ItemBase AmmoItem => ammoItem ?? ItemBaseNull.Instance;

    [SoundRef]
    public string ShotSound { get; } = string.Empty;

    [SoundRef]
    public string TailSound { get; } = string.Empty;

    [SoundRef]
    public string EmptySound { get; } = string.Empty;

    [SoundRef]
    public string ReloadSound { get; } = string.Empty;

    [SoundRef]
    public string ShutterSound { get; } = string.Empty;

    public FireType FireType { get; }

    public AmmoType AmmoType { get; }

    public bool AutoReload { get; }

    public bool HasManualAim { get; }

    /// <summary>
    /// Meaningful only while HasManualAim is true. Otherwise it is the default struct, whose
    /// AimFieldOfView is 0 and not the 40 that FromJson supplies for a missing key.
    /// </summary>
    public ManualAimData ManualAimData { get; }

    /// <summary>Field of view in degrees while not aiming.</summary>
    public float DefaultFieldOfView { get; }

    public float RecoilOnShot { get; }

    public float RecoilRemoveSpeed { get; }

    public int MagazineSize { get; }

    public float ShotEventTime { get; }

    public float ShotActionTime { get; }

    /// <summary>Upgrade levels by their own level number, in file order; empty for a weapon without fire data.</summary>
    public IReadOnlyDictionary<int, FireWeaponUpgradeLevel> UpgradeLevels { get; } = NoLevels;

    public bool IsPresent { get; }

    /// <summary>
    /// Matching is exact and case-sensitive: "rifle" gives Rifle, while "Rifle", null or an unknown
    /// word gives None.
    /// </summary>
    public static WeaponCategory ParseWeaponCategory(string? text) => text switch
    {
        "pistol" => WeaponCategory.Pistol,
        "rifle" => WeaponCategory.Rifle,
        "rocket_launcher" => WeaponCategory.RocketLauncher,
        "sniper_rifle" => WeaponCategory.SniperRifle,
        "shotgun" => WeaponCategory.Shotgun,
        "grenade_launcher" => WeaponCategory.GrenadeLauncher,
        "arrow_launcher" => WeaponCategory.ArrowLauncher,
        _ => WeaponCategory.None,
    };

    /// <summary>
    /// Single has no arm of its own because the fallback yields it, for null and unknown words too.
    /// </summary>
    public static FireType ParseFireType(string? text) => text switch
    {
        "burst" => FireType.Burst,
        "auto" => FireType.Auto,
        _ => FireType.Single,
    };

    public static AmmoType ParseAmmoType(string? text) => text switch
    {
        "rocket" => AmmoType.Rocket,
        "grenade" => AmmoType.Grenade,
        "fraction" => AmmoType.Fraction,
        "arrow" => AmmoType.Arrow,
        _ => AmmoType.Bullet,
    };
}
