/*
 * Holds the fixed figures of one pet, read once from JSON into get-only properties. BasicPet.Init
 * takes the template, its Tick applies the need rates, and the dog's states read the speeds and
 * the attack time.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters;

/// <summary>A pet of "Pets.json" (the dog): its model, speeds, needs and attack.</summary>
public sealed class PetTemplate : TemplateBase
{
    public PetTemplate(JsonValue json)
    {
        Name = json.GetText("name");
        LocalizedName = json.GetText("localized_name");
        Prefab = json.GetText("prefab");
        Ammo = json.GetText("ammo");
        WalkSpeed = json.GetFloat("walk_speed");
        RunSpeed = json.GetFloat("run_speed");
        EnergyPerSecond = json.GetFloat("energy_per_second");
        HungerPerSecond = json.GetFloat("hunger_per_second");
        AttackAnimationTime = json.GetFloat("attack_animation_time");
    }

    public string Name { get; }

    public string LocalizedName { get; }

    /// <summary>Asset key of the pet's scene object.</summary>
    [PrefabRef]
    public string Prefab { get; }

    /// <summary>The item the pet attacks with.</summary>
    [ItemRef]
    public string Ammo { get; }

    public float WalkSpeed { get; }

    public float RunSpeed { get; }

    /// <summary>
    /// Taken off the pet's energy each second: at 0.1, a full 100 lasts 1000 s. The dog's sleep
    /// gains energy by a multiple of this same rate.
    /// </summary>
    public float EnergyPerSecond { get; }

    public float HungerPerSecond { get; }

    /// <summary>
    /// Seconds from one bite to the next in the dog's attack state.
    /// </summary>
    public float AttackAnimationTime { get; }
}
