/*
 * Holds the boat recipe that PierLogicComponent reads; it comes from the template, not from the
 * save.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;

/// <summary>What the boat built at this pier costs, from the template's "pier_properties".</summary>
public sealed class PierDataComponent : EntityDataComponent
{
    public IReadOnlyDictionary<ItemBase, int> BoatRecipe { get; private set; } = new Dictionary<ItemBase, int>();

    public override void InitFromTemplate()
    {
        // When the section or its recipe is missing, the empty dictionary set above stays, so
        // readers get no null.
        if (Template?.GetProperty<PierProperties>()?.BoatRecipe is { } recipe)
        {
            BoatRecipe = recipe;
        }
    }

    public override void RestoreFromSaveModel()
    {
        // The empty part is added only when absent, so one already loaded is kept.
        if (Entity.GetSavePart<PierDataComponentSaveModel>() == null)
        {
            Entity.SetSavePart(new PierDataComponentSaveModel());
        }
    }
}
