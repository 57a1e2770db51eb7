/*
 * Reads an entity's maximum and starting health from its template properties when the object is
 * built; both are read-only afterwards.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>"health_properties": the health an entity starts with and its maximum.</summary>
[PropertyRecord(Key)]
public sealed class HealthProperties : LevelObjectProperties
{
    public const string Key = "health_properties";

    public HealthProperties(JsonValue properties)
    {
        // Without the section both values stay 0.
        if (TakeSection(properties, Key) is { } section)
        {
            // The two numbers are read independently and not compared, so starting health isn't
            // limited to the maximum here.
            MaxHealthPoints = section.GetFloat("max_health_points");
            InitHealthPoints = section.GetFloat("init_health_points");
        }
    }

    public float MaxHealthPoints { get; }

    public float InitHealthPoints { get; }
}
