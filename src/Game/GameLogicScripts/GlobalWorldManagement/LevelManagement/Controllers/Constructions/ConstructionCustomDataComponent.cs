/*
 * Holds the identity and parent link of a custom construction and moves them to and from its save
 * part. Restoring must come before the logic component's own restore, which resolves the parent id
 * read here into the live parent. Saving goes the other way and takes the id from that live
 * parent.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A custom construction's id and its link to a main part: the part's id and the custom placer's index.</summary>
public sealed class ConstructionCustomDataComponent : EntityDataComponent
{
    private CustomConstructionComponentSaveModel? savePart;

    public string Id { get; set; } = string.Empty;

    public string ParentObjectId { get; set; } = string.Empty;

    public int ParentPlacerId { get; set; }

    public ConstructionObjectLogicComponent? Parent { get; set; }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<CustomConstructionComponentSaveModel>();
        if (savePart != null)
        {
            ParentObjectId = savePart.ParentId;
            ParentPlacerId = savePart.ParentPlacerId;
            Id = savePart.Id;
        }
        else
        {
            // A construction with no part gets a fresh id, while a parent link already set on this
            // component is kept.
            savePart = new CustomConstructionComponentSaveModel();
            Entity.SetSavePart(savePart);
            Id = ConstructionObjectLogicComponent.NewConstructionId();
        }

        // Registered last, because the id is final only after either branch above.
        if (Entity.GetLogicComponent<ConstructionCustomComponent>() is { } logic)
        {
            PlayerConstructionsManager.RegisterCustomConstruction(Id, logic);
        }
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.Id = Id;
        // A parent destroyed or queued for it counts as gone: the link is saved empty, and the
        // next restore removes the construction.
        bool parentAlive = Parent != null && !Parent.IsDestroyed && !Parent.GetEntity().IsDestroyQueued;
        savePart.ParentId = parentAlive ? Parent!.GetId() : string.Empty;
        savePart.ParentPlacerId = parentAlive ? ParentPlacerId : 0;
    }
}
