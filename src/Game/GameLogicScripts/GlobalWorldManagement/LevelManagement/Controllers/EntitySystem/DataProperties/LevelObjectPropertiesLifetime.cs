/*
 * Reads an entity's lifetime from the template, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"lifetime_properties": how long the entity lives, in minutes.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesLifetime : LevelObjectProperties
{
    public const string Key = "lifetime_properties";

    public LevelObjectPropertiesLifetime(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            // LifetimeMinutes then stays 0, which means no lifetime was given, not one that has
            // run out; IsDefined tells the two apart.
            return;
        }

        LifetimeMinutes = section.GetFloat("lifetime_minutes");
    }

    public float LifetimeMinutes { get; }
}
