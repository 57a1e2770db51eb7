/*
 * Resolves the recipe template a station names, once, while the record is built.
 * GameDataRegistry.ConversionRecipes must therefore be filled first; a template added later is not
 * picked up.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"conversion_recipes_properties": the recipe list a station converts by.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesConversionRecipes : LevelObjectProperties
{
    public const string Key = "conversion_recipes_properties";

    public LevelObjectPropertiesConversionRecipes(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        TemplateName = section.GetString("template_name");
        // The null test comes first, so a null name skips the lookup and takes the same error path
        // as an unknown one.
        if (TemplateName != null && GameDataRegistry.ConversionRecipes.TryGetValue(TemplateName, out ConversionRecipesTemplate? template))
        {
            Template = template;
            return;
        }

        // A station without its recipe list cannot convert: a data error, and the record stays undefined.
        Debug.LogError("Conversion recipes template not found: " + TemplateName);
        // TakeSection has already set IsDefined to true, so it must be reset here; TemplateName
        // keeps the name that failed.
        MarkUndefined();
    }

    public string? TemplateName { get; }

    public ConversionRecipesTemplate? Template { get; }
}
