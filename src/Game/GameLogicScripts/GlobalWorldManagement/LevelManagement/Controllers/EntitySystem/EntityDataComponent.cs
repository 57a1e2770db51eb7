using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// State of an entity that moves between its template, its save model and memory. A subclass reads its template
/// properties in <see cref="InitFromTemplate"/>, takes its save part in <see cref="RestoreFromSaveModel"/> and copies
/// its state back in <see cref="WriteToSaveModel"/>. A component that can tell when that state changed says so
/// through <see cref="SaveRevision"/>, so a save can keep its entity's record from the save before.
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
    /// A number that changes whenever the state <see cref="WriteToSaveModel"/> writes changes. None when the component
    /// cannot tell: its entity's record is then written and built afresh at every save. A component that keeps no
    /// save part has nothing to change.
    /// </summary>
    public virtual long? SaveRevision => keepsRecord ? null : 0;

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
