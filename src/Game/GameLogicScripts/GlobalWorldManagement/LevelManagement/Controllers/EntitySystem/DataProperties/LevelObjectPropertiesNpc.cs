/*
 * Reads the name of an entity's character template, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"npc_properties": the template of the character the entity is.</summary>
[PropertyRecord(Key, SharedDefault = false)]
public sealed class LevelObjectPropertiesNpc : LevelObjectProperties
{
    public const string Key = "npc_properties";

    public LevelObjectPropertiesNpc(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // Only the name is stored and no registry is asked, so an unknown template still leaves
        // the record defined.
        TemplateName = section.GetString("template_name", string.Empty);
    }

    public string? TemplateName { get; }
}
