/*
 * Ties a custom construction to the main part that carries it. The data component supplies the
 * saved part id and placer index; restoring turns the id into a live part and joins its child
 * list, or asks for the entity's removal. Death leaves that list, destruction and unloading leave
 * the manager's registry, and a move swaps one link for another. The link is held on both sides,
 * in the data and in the part, so both must change together.
 */
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A custom construction hanging on a custom placer of a main part: it attaches after every part has rebuilt
/// its links, and one whose part cannot be found is removed.</summary>
public sealed class ConstructionCustomComponent : EntityLogicComponent
{
    public ConstructionCustomDataComponent? Data { get; private set; }

    public override void Init()
    {
        // Has to be set before restoring starts, since the lookup in Restore needs the main parts
        // to be registered already.
        RestoreLayer = LogicRestoreOrder.CustomConstruction;
        Data = GetEntity().GetDataComponent<ConstructionCustomDataComponent>();
    }

    public override void Restore()
    {
        if (Data != null && !string.IsNullOrEmpty(Data.ParentObjectId))
        {
            Data.Parent = PlayerConstructionsManager.GetConstruction(Data.ParentObjectId);
            if (Data.Parent != null)
            {
                Data.Parent.AddCustomChild(this, Data.ParentPlacerId);
                return;
            }

            // Only a link that names a part not found is reported; a construction with an empty
            // parent id is removed without a report.
            RestoreLosses.Report("the custom construction " + Data.Id + ", whose part " + Data.ParentObjectId + " is not in the level");
        }

        GetEntity().RequestDestroy();
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        // Leaving the part at death, not at destruction, shortens the placer's list while its
        // KillPlaced loop is still running.
        if (EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME) && Data?.Parent is { } parent)
        {
            parent.RemoveCustomChild(this, Data.ParentPlacerId);
        }
    }

    public override void OnEntityDestroyed()
    {
        if (Data != null)
        {
            PlayerConstructionsManager.UnregisterCustomConstruction(Data.Id);
        }
    }

    public override void OnLevelUnloaded()
    {
        if (Data != null)
        {
            PlayerConstructionsManager.ReleaseCustomConstruction(Data.Id, this);
        }
    }

    /// <summary>
    /// Repeats the unload release, which may therefore run twice for one component.
    /// </summary>
    protected override void OnDestroy() => OnLevelUnloaded();

    /// <summary>Moves the link to another custom placer (a carried custom construction set down elsewhere).</summary>
    public void Relink(ConstructionCustomPartPlacer placer)
    {
        ArgumentNullException.ThrowIfNull(placer);
        // Without data or a main object on the placer nothing changes, and the old link stays.
        if (Data == null || placer.MainObject == null)
        {
            return;
        }

        // The old link goes first, while the old index is still in the data. Moving from placer 2
        // of one part to placer 0 of another removes at 2, then stores 0, then adds at 0.
        Data.Parent?.RemoveCustomChild(this, Data.ParentPlacerId);
        Data.Parent = placer.MainObject;
        Data.ParentObjectId = placer.MainObject.GetId();
        Data.ParentPlacerId = placer.MainObject.IndexOfCustomPlacer(placer);
        placer.MainObject.AddCustomChild(this, Data.ParentPlacerId);
    }
}
