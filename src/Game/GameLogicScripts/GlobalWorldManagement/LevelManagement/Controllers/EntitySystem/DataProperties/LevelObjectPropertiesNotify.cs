/*
 * Reads the localization key of an entity's notification from the template, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"notify_properties": the text key an entity shows when it notifies the player.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesNotify : LevelObjectProperties
{
    public const string Key = "notify_properties";

    public LevelObjectPropertiesNotify(JsonValue properties)
    {
        if (TakeSection(properties, Key) is { } section)
        {
            LocalizationKey = section.GetString("localization_key", string.Empty);
        }
    }

    /// <summary>
    /// A key to look up, not the text to show; null when the section is absent, since the
    /// constructor then assigns nothing.
    /// </summary>
    public string? LocalizationKey { get; }
}
