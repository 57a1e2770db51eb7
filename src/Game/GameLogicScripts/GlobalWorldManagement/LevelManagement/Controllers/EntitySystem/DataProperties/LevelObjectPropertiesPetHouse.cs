/*
 * Reads the name of the pet template that belongs to a pet house, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"pet_house_properties": the pet template that lives in the house.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesPetHouse : LevelObjectProperties
{
    public const string Key = "pet_house_properties";

    public LevelObjectPropertiesPetHouse(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // The name is not looked up here, so a defined record does not prove that the pet template
        // exists.
        PetTemplateName = section.GetString("pet_template_name", string.Empty);
    }

    public string? PetTemplateName { get; }
}
