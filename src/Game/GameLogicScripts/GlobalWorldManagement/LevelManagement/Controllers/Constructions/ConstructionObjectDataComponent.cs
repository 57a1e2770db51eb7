using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A main part's construction id and the link to the part it stands on (the parent's id and placer number).</summary>
public sealed class ConstructionObjectDataComponent : EntityDataComponent
{
    private ConstructionComponentSaveModel? savePart;

    public string Id { get; set; } = string.Empty;

    public string ParentObjectId { get; set; } = string.Empty;

    public int ParentPlacerId { get; set; }

    /// <summary>Not saved: rebuilt from <see cref="ParentObjectId"/> at restore.</summary>
    public ConstructionObjectLogicComponent? ParentConstruction { get; set; }

    public ConstructionComponentSaveModel? SavePart => savePart;

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<ConstructionComponentSaveModel>();
        if (savePart != null && string.IsNullOrEmpty(savePart.Id))
        {
            // A body without its id (emptied or of another kind) would cut every part standing on this one off it;
            // a part placed in the scene keeps the id and link it was given there instead.
            string kept = string.IsNullOrEmpty(Id) ? "a new id" : "the scene's id " + Id;
            RestoreLosses.Report("the construction id of " + Entity.Name + ", which keeps " + kept);
            if (string.IsNullOrEmpty(Id))
            {
                Id = ConstructionObjectLogicComponent.NewConstructionId();
                ParentObjectId = savePart.ParentId;
                ParentPlacerId = savePart.ParentPlacerId;
            }
        }
        else if (savePart != null)
        {
            ParentObjectId = savePart.ParentId;
            ParentPlacerId = savePart.ParentPlacerId;
            Id = savePart.Id;
        }
        else
        {
            savePart = new ConstructionComponentSaveModel();
            Entity.SetSavePart(savePart);

            // A part placed in the scene keeps the id it was given there, so the parts standing on it find it.
            if (string.IsNullOrEmpty(Id))
            {
                Id = ConstructionObjectLogicComponent.NewConstructionId();
            }
        }

        if (Entity.GetLogicComponent<ConstructionObjectLogicComponent>() is { } logic)
        {
            PlayerConstructionsManager.RegisterConstruction(Id, logic);
        }
    }

    /// <summary>A part whose parent is gone is written as one standing on its own.</summary>
    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.Id = Id;
        bool parentAlive = ParentConstruction != null && !ParentConstruction.IsDestroyed && !ParentConstruction.GetEntity().IsDestroyQueued;
        savePart.ParentId = parentAlive ? ParentConstruction!.GetId() : string.Empty;
        savePart.ParentPlacerId = parentAlive ? ParentPlacerId : 0;
    }
}
