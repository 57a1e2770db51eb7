/*
 * Converts a station's conversion progress to and from a JSON object. LoadBody and SaveBody use
 * the same key constants, so the two must stay matched: a field added to only one of them would
 * not survive a save and a load.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Conversion;

/// <summary>A station's conversion: {"recipe_template_name", "conversion_state", "current_progress_time",
/// "conversion_count"}. The progress time is the time left on the current item, not the time done.</summary>
[ComponentRecord(TypeKey)]
public sealed class ConversionComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ConversionComponentSaveModel";
    public const string RecipeTemplateNameKey = "recipe_template_name";
    public const string ConversionStateKey = "conversion_state";
    public const string CurrentProgressTimeKey = "current_progress_time";
    public const string ConversionCountKey = "conversion_count";

    /// <summary>The current recipe's name; empty when there is none.</summary>
    public string RecipeTemplateName { get; set; } = string.Empty;

    /// <summary>
    /// Saved as text through ConversionStateNames, so the stored form does not depend on the enum's
    /// numbers.
    /// </summary>
    public ConversionState State { get; set; }

    /// <summary>
    /// Counts what remains: a 10-second item that has run for 4 seconds is stored as 6.
    /// </summary>
    public float TimeLeft { get; set; }

    public int ItemsCount { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        // The default covers an absent name and the fallback a null result, so the property never
        // receives null here.
        RecipeTemplateName = body.GetString(RecipeTemplateNameKey, string.Empty) ?? string.Empty;
        State = ConversionStateNames.Parse(body.GetString(ConversionStateKey, string.Empty));
        TimeLeft = body.GetFloat(CurrentProgressTimeKey);
        ItemsCount = body.GetInt(ConversionCountKey);
    }

    /// <summary>
    /// Writes the four values as they stand, without checking that they fit together, for example a
    /// time left without a recipe.
    /// </summary>
    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add(RecipeTemplateNameKey, RecipeTemplateName)
        .Add(ConversionStateKey, ConversionStateNames.ToText(State))
        .Add(CurrentProgressTimeKey, TimeLeft)
        .Add(ConversionCountKey, ItemsCount);
}
