using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// State of an entity that moves between its template, its save model and memory. A subclass reads its template
/// properties in <see cref="InitFromTemplate"/>, takes its save part in <see cref="RestoreFromSaveModel"/> and copies
/// its state back in <see cref="WriteToSaveModel"/>; one whose state is its save part derives from
/// <see cref="RecordDataComponent{TRecord}"/> and copies only what lives elsewhere.
/// </summary>
public abstract class EntityDataComponent : Component
{
    private EntityController? entity;

    public PlacedObjectTemplate? Template { get; private set; }

    public EntityController Entity => entity ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " is not bound to an entity.");

    public void Bind(PlacedObjectTemplate? template, EntityController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Template = template;
        entity = owner;
        InitFromTemplate();
    }

    public virtual void InitFromTemplate()
    {
    }

    /// <summary>Fetches the typed part (<see cref="EntityController.GetSavePart{T}"/>), stores a fresh one when it is
    /// absent, and takes the state from it.</summary>
    public virtual void RestoreFromSaveModel()
    {
    }

    public virtual void WriteToSaveModel()
    {
    }
}
