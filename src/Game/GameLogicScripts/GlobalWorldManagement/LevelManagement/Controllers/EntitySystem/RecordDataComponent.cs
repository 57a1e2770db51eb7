using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>
/// A data component whose saved state lives in its record rather than in copies of the record's fields: the
/// entity's own part once restored (a fresh part is stored when the entity has none), a fresh record before that.
/// Its state properties read and write the record, so a save has nothing to copy.
/// </summary>
public abstract class RecordDataComponent<TRecord> : EntityDataComponent
    where TRecord : ComponentSaveModel, new()
{
    public TRecord Record { get; private set; } = new();

    public sealed override void RestoreFromSaveModel()
    {
        if (Entity.GetSavePart<TRecord>() is { } saved)
        {
            Record = saved;
            OnRestored();
            return;
        }

        Record = new TRecord();
        Entity.SetSavePart(Record);
        OnFresh();
    }

    /// <summary>The entity's saved record was taken.</summary>
    protected virtual void OnRestored()
    {
    }

    /// <summary>The entity had no record and a fresh one was stored; by default it is taken like a saved one.</summary>
    protected virtual void OnFresh() => OnRestored();
}
