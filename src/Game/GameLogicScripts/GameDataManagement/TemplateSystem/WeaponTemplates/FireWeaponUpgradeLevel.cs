using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>One upgrade level of a fire weapon.</summary>
public sealed class FireWeaponUpgradeLevel
{
    public FireWeaponUpgradeLevel(JsonValue json)
    {
        Level = json.GetInt("level");
        AttackTime = json.GetFloat("attack_time");
        ShootRange = json.GetInt("shoot_range");
    }

    public int Level { get; }

    /// <summary>Seconds between shots at this level.</summary>
    public float AttackTime { get; }

    public int ShootRange { get; }
}
