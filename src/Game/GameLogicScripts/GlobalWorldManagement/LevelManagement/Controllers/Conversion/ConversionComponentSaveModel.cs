using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>A station's conversion: {"recipe_template_name", "conversion_state", "current_progress_time",
/// "conversion_count"}. The progress time is the time left on the current item, not the time done.</summary>
[ComponentRecord(TypeKey)]
public sealed class ConversionComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ConversionComponentSaveModel";

    /// <summary>The current recipe's name; empty when there is none.</summary>
    [SaveField("recipe_template_name")]
    public string RecipeTemplateName { get; set; } = string.Empty;

    public ConversionState State { get; set; }

    [SaveField("conversion_state")]
    internal string StateName
    {
        get => ConversionStateNames.ToText(State);
        set => State = ConversionStateNames.Parse(value);
    }

    [SaveField("current_progress_time")]
    public float TimeLeft { get; set; }

    [SaveField("conversion_count")]
    public int ItemsCount { get; set; }
}
