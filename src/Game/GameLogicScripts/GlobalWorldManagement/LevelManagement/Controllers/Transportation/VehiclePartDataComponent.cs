using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The save part handling every car and boat part shares: an entity saved without the part gets a fresh one, from
/// which the part starts unless it has defaults of its own, and the state goes back into it at each save.
/// </summary>
public abstract class VehiclePartDataComponent<TSave> : EntityDataComponent
    where TSave : ComponentSaveModel, new()
{
    private TSave? savePart;

    public sealed override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<TSave>();
        if (savePart == null)
        {
            savePart = new TSave();
            Entity.SetSavePart(savePart);
            RestoreFresh(savePart);
            return;
        }

        Restore(savePart);
    }

    public sealed override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            Write(savePart);
        }
    }

    protected abstract void Restore(TSave save);

    /// <summary>A part never saved; by default it reads the fresh record like a saved one.</summary>
    protected virtual void RestoreFresh(TSave fresh) => Restore(fresh);

    protected abstract void Write(TSave save);
}

/// <summary>A vehicle's identity (the id of the world-level vehicle it stands for) and whether the player is in it.</summary>
public abstract class VehicleDataComponent<TSave> : VehiclePartDataComponent<TSave>
    where TSave : IdentifiedComponentSaveModel, new()
{
    public string VehicleId { get; set; } = string.Empty;

    public bool IsPlayerInside { get; set; }

    protected override void Restore(TSave save) => VehicleId = save.Id;

    protected override void Write(TSave save) => save.Id = VehicleId;
}
