/*
 * Reads an entity's maximum condition points from the "condition_properties" section of its JSON,
 * once, in the constructor; the value cannot be changed afterwards.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>"condition_properties": the condition points of an entity.</summary>
[PropertyRecord(Key)]
public sealed class ConditionProperties : LevelObjectProperties
{
    public const string Key = "condition_properties";

    public ConditionProperties(JsonValue properties)
    {
        // Without the section the maximum keeps its default of 0.
        if (TakeSection(properties, Key) is { } section)
        {
            MaxConditionPoints = section.GetFloat("max_condition_points");
        }
    }

    public float MaxConditionPoints { get; }
}
