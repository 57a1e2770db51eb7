using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

/// <summary>Where a weapon sits and how far the view zooms while aiming through its sights.</summary>
public readonly record struct ManualAimData(Vector3 Position, Vector3 Rotation, float AimFieldOfView)
{
    public const float DefaultAimFieldOfView = 40f;

    public static ManualAimData FromJson(JsonValue json) =>
        new(json.GetVector3("position"), json.GetVector3("rotation"), json.GetFloat("aim_field_of_view", DefaultAimFieldOfView));
}
