/*
 * Gives an entity its own renewable stocks and carries their amounts to and from its save part.
 * InitFromTemplate builds the stocks and has to come before RestoreFromSaveModel, which only
 * adjusts stocks that already exist. Restoring also settles which save part WriteToSaveModel later
 * fills.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;

/// <summary>The entity's own stocks, one per resource of its template's "renewable_properties".</summary>
public sealed class RenewableResourceDataComponent : EntityDataComponent
{
    private readonly OrderedDictionary<string, RenewableResource> resources = new(StringComparer.Ordinal);
    private RenewableComponentSaveModel? savePart;

    /// <summary>Resource name → stock, in template order; empty for a template without the record.</summary>
    public IReadOnlyDictionary<string, RenewableResource> RenewableResources => resources;

    /// <summary>
    /// Null for a name the template does not list.
    /// </summary>
    public RenewableResource? GetResource(string name) => resources.GetValueOrDefault(name);

    public override void InitFromTemplate()
    {
        resources.Clear();
        LevelObjectPropertiesRenewable? properties = Template?.GetProperty<LevelObjectPropertiesRenewable>();
        if (properties?.Resources == null)
        {
            return;
        }

        foreach (KeyValuePair<string, RenewableResource> entry in properties.Resources)
        {
            RenewableResource shared = entry.Value;
            // The template's stock is copied, not referenced, because SetAmount on it would change
            // the starting amount for other entities of the same template.
            resources[entry.Key] = new RenewableResource(shared.MaxAmount, shared.RecoveryPerSecond, shared.GetAmount());
        }
    }

    /// <summary>Saved amounts are clamped to today's maximum; names the template no longer has are dropped.</summary>
    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<RenewableComponentSaveModel>();
        if (savePart == null)
        {
            // Nothing saved yet: the stocks keep their template amounts, and an empty part is
            // attached for later writes to fill.
            savePart = new RenewableComponentSaveModel();
            Entity.SetSavePart(savePart);
            return;
        }

        foreach (KeyValuePair<string, float> saved in savePart.Amounts)
        {
            // A saved 80 against a maximum of 50 becomes 50. A stock missing from the save keeps
            // its template amount.
            GetResource(saved.Key)?.SetAmount(saved.Value);
        }
    }

    public override void WriteToSaveModel()
    {
        // Without a prior restore there is no part to fill, so nothing is written.
        if (savePart == null)
        {
            return;
        }

        var amounts = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, RenewableResource> entry in resources)
        {
            amounts[entry.Key] = entry.Value.GetAmount();
        }

        // The dictionary is replaced whole, so names dropped at restore also leave the save with
        // this write.
        savePart.Amounts = amounts;
    }
}
