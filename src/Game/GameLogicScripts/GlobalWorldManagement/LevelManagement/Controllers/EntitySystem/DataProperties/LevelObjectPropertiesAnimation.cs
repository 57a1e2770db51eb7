/*
 * Reads an entity template's animation timings once, in the constructor, through the base class's
 * TakeSection, which also sets IsDefined.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"animation_properties": timings of the entity's animations in seconds.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesAnimation : LevelObjectProperties
{
    public const string Key = "animation_properties";

    public LevelObjectPropertiesAnimation(JsonValue properties)
    {
        if (TakeSection(properties, Key) is { } section)
        {
            AnimationsTimings = section.GetFloatList("animations_timings");
        }
    }

    /// <summary>
    /// Null when the key is absent, because the constructor then assigns nothing; test IsDefined or
    /// null before indexing.
    /// </summary>
    public IReadOnlyList<float>? AnimationsTimings { get; }
}
