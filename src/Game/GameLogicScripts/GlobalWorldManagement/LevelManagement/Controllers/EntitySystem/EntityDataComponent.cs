using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// State of an entity that moves between its template, its save model and memory. A subclass reads its template
/// properties in <see cref="InitFromTemplate"/>, takes its save part in <see cref="RestoreFromSaveModel"/> and copies
/// its state back in <see cref="WriteToSaveModel"/>; one whose state is its save part derives from
/// <see cref="RecordDataComponent{TRecord}"/> and copies only what lives elsewhere. A component that tells its entity
/// when that state changes (<see cref="TellsSaveChanges"/>) lets a save keep the entity's record from the save before.
/// </summary>
public abstract class EntityDataComponent : Component
{
    // Whether the subclass takes or writes a save part at all, found once per type.
    private static readonly Dictionary<Type, bool> KeepsRecordByType = new();

    private EntityController? entity;
    private bool keepsRecord = true;

    public PlacedObjectTemplate? Template { get; private set; }

    public EntityController Entity => entity ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " is not bound to an entity.");

    public void Bind(PlacedObjectTemplate? template, EntityController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Template = template;
        entity = owner;
        keepsRecord = KeepsRecord(GetType());
        InitFromTemplate();
    }

    /// <summary>
    /// Whether the component tells its entity of every change of the state <see cref="WriteToSaveModel"/> writes, by
    /// <see cref="NoteSaveChange"/>. An entity with a component that keeps a save part and does not tell has its record
    /// written and built afresh at every save; a component that keeps no save part has nothing to tell.
    /// </summary>
    public virtual bool TellsSaveChanges => !keepsRecord;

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

    /// <summary>The state the component writes into its record changed: the next save builds the record again.</summary>
    protected void NoteSaveChange() => entity?.NoteSaveChange();

    private static bool KeepsRecord(Type type)
    {
        lock (KeepsRecordByType)
        {
            if (!KeepsRecordByType.TryGetValue(type, out bool keeps))
            {
                keeps = Overrides(type, nameof(RestoreFromSaveModel)) || Overrides(type, nameof(WriteToSaveModel));
                KeepsRecordByType[type] = keeps;
            }

            return keeps;
        }
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, Type.EmptyTypes)?.DeclaringType != typeof(EntityDataComponent);
}
