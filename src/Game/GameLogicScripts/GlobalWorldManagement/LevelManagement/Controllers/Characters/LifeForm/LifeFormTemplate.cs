/*
 * Turns one JSON entry into a read-only creature description: the constructor reads the fields
 * once, and the get-only properties can't be set afterwards. LifeFormTypeRegistry looks such
 * templates up by creature kind, so one object may serve many creatures and must not hold the
 * state of a single one.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>A creature of "Animals.json": model, sounds, health, attack, speeds and carcass loot.</summary>
public sealed class LifeFormTemplate
{
    public LifeFormTemplate(JsonValue json)
    {
        LifeFormName = json.GetText("life_form_name");
        LifeFormNameLocalized = json.GetText("life_form_name_localized");
        LifeFormPrefab = json.GetText("life_form_prefab");
        SoundAttack = json.GetText("sound_attack");
        SoundDead = json.GetText("sound_dead");
        // A null entry becomes an empty string, which keeps the list free of nulls and the other
        // sounds at their index.
        SoundsIdle = json.GetStringList("sounds_idle").Select(static sound => sound ?? string.Empty).ToList();
        PointsHealth = json.GetFloat("points_health");
        PointsAttack = json.GetFloat("points_attack");
        AttackAnimationTime = json.GetFloat("attack_animation_time");
        SpeedWalk = json.GetFloat("speed_walk");
        SpeedRun = json.GetFloat("speed_run");
        AttackDistance = json.GetFloat("attack_distance");
        // Worked out once so that range tests can compare squared distances: 2 m gives 4.
        AttackDistanceSquared = AttackDistance * AttackDistance;
        // ToList builds the entries now; left lazy, Select would make new ones on each pass over
        // the list.
        Items = json.GetObjectList("items").Select(static item => new LifeFormLootEntry(item)).ToList();
    }

    /// <summary>Pool and save name; equals the entry's table key.</summary>
    public string LifeFormName { get; }

    public string LifeFormNameLocalized { get; }

    [PrefabRef]
    public string LifeFormPrefab { get; }

    [SoundRef]
    public string SoundAttack { get; }

    [SoundRef]
    public string SoundDead { get; }

    [SoundRef]
    public IReadOnlyList<string> SoundsIdle { get; }

    public float PointsHealth { get; }

    public float PointsAttack { get; }

    public float AttackAnimationTime { get; }

    public float SpeedWalk { get; }

    public float SpeedRun { get; }

    public float AttackDistance { get; }

    public float AttackDistanceSquared { get; }

    public IReadOnlyList<LifeFormLootEntry> Items { get; }
}
