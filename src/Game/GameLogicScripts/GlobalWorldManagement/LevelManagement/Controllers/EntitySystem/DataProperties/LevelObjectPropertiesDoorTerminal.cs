/*
 * Takes a door terminal's notes from the template as a list of strings, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"door_terminal_properties": the notes a door terminal shows.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesDoorTerminal : LevelObjectProperties
{
    public const string Key = "door_terminal_properties";

    public LevelObjectPropertiesDoorTerminal(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        Notes = section.GetStringList("notes");
    }

    /// <summary>
    /// Null for an undefined record; single elements may be null too, as the type says, so test
    /// each before use.
    /// </summary>
    public IReadOnlyList<string?>? Notes { get; }
}
