/*
 * Resolves the producer template an entity names, once, while the record is built.
 * GameDataRegistry.ProducerTemplates must be filled before that, since no later lookup is made
 * here.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"resource_producer_properties": the producer template that says what the entity yields when mined.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesResourceProducer : LevelObjectProperties
{
    public const string Key = "resource_producer_properties";

    public LevelObjectPropertiesResourceProducer(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        ProducerTemplate = section.GetString("producer_template", string.Empty);
        // Null is ruled out before the lookup, so a null name ends in the same error as an unknown
        // one.
        if (ProducerTemplate != null && GameDataRegistry.ProducerTemplates.TryGetValue(ProducerTemplate, out ResourceProducerTemplate? template))
        {
            Template = template;
            return;
        }

        Debug.LogError("Resource producer template not found: " + ProducerTemplate);
        // Needed because TakeSection marked the record defined as soon as the key was found; with
        // this, a defined record has passed the lookup.
        MarkUndefined();
    }

    /// <summary>
    /// Keeps the name even when the lookup fails; null only if none was read.
    /// </summary>
    public string? ProducerTemplate { get; }

    /// <summary>Kept by reference; the registry owns it.</summary>
    public ResourceProducerTemplate? Template { get; }
}
