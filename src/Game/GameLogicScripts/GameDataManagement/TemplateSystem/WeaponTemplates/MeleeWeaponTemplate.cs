using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>
/// One entry of MeleeWeaponsData.json, keyed by the weapon item's name: swing timing, mining factors and hit
/// sounds. Without "melee_weapon_data" only the name and object set are filled and every other field is zero.
/// </summary>
public sealed class MeleeWeaponTemplate
{
    /// <summary>Reach of every melee weapon; the data does not set it.</summary>
    public const float DefaultAttackDistance = 3.0f;

    public MeleeWeaponTemplate(string name, JsonValue entry)
    {
        Name = name;
        ObjectSet = new WeaponObjectSet(entry);
        if (entry.Get("melee_weapon_data") is not { } data)
        {
            return;
        }

        AttackTime = data.GetFloat("attack_time");
        HitEventTime = data.GetFloat("hit_event_time");
        AttackDistance = DefaultAttackDistance;
        IsMiningTool = data.GetBool("is_mining");
        UsableUnderWater = data.GetBool("can_use_underwater", true);
        StoneMiningFactor = data.GetFloat("stone_mining_factor", 1f);
        WoodMiningFactor = data.GetFloat("wood_mining_factor", 1f);
        AirSwingSound = data.GetText("attack_air_sound");
        WoodHitSound = data.GetText("attack_wood_sound");
        StoneHitSound = data.GetText("attack_stone_sound");
        BodyHitSound = data.GetText("attack_body_sound");
        CustomSound = data.GetText("custom_sound");
        IsPresent = true;
    }

    public WeaponObjectSet ObjectSet { get; }

    [ItemRef]
    public string Name { get; }

    public float HitEventTime { get; }

    public float AttackTime { get; }

    public float AttackDistance { get; }

    public bool IsMiningTool { get; }

    public bool UsableUnderWater { get; }

    public float StoneMiningFactor { get; }

    public float WoodMiningFactor { get; }

    [SoundRef]
    public string? AirSwingSound { get; }

    [SoundRef]
    public string? WoodHitSound { get; }

    [SoundRef]
    public string? StoneHitSound { get; }

    [SoundRef]
    public string? BodyHitSound { get; }

    [SoundRef]
    public string? CustomSound { get; }

    public bool IsPresent { get; }
}
