/*
 * Turns an entity's restore and destroy callbacks into text entries, so tests can compare their
 * order across entities.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.Tests.Registry;

/// <summary>Reports "name#id:layer" on restore and "name#id:destroyed" to the <see cref="JournalBoard"/>.</summary>
internal abstract class JournalProbe : EntityLogicComponent
{
    public LogicRestoreOrder Layer { get; set; } = LogicRestoreOrder.Default;

    /// <summary>
    /// Layer is copied only here, so it must be set before Init runs.
    /// </summary>
    public override void Init() => RestoreLayer = Layer;

    public override void Restore() => JournalBoard.Write(Label() + ":" + Layer);

    public override void OnEntityDestroyed() => JournalBoard.Write(Label() + ":destroyed");

    /// <summary>
    /// Gives "-" for an entity without instance data, as in "left#-:destroyed".
    /// </summary>
    private string Label() => GetEntity().Name + "#" + (GetEntity().InstanceData?.InstanceId.ToString() ?? "-");
}
