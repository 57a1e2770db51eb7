using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>Told which recipe the player chose in the list of all of a station's recipes.</summary>
public interface IRecipeSelectionListener
{
    void OnRecipeSelected(ConversionRecipe recipe);
}
