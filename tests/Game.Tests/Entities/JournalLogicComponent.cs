/*
 * Records restores, events, destruction and elapsed time in a list that several components can
 * share, so tests can compare the order across them.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.Tests.Entities;

/// <summary>Writes what happens to it into a shared journal as "tag:what".</summary>
internal class JournalLogicComponent : EntityLogicComponent
{
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "logic";

    public LogicRestoreOrder Layer { get; set; } = LogicRestoreOrder.Default;

    public bool ThrowOnRestore { get; set; }

    /// <summary>
    /// Layer is copied only here, so it has to be set before the entity is initialised; a later
    /// change does not move the component.
    /// </summary>
    public override void Init() => RestoreLayer = Layer;

    public override void Restore()
    {
        if (ThrowOnRestore)
        {
            throw new InvalidOperationException(Tag + " cannot restore");
        }

        Journal.Add(Tag + ":restore");
    }

    public override void OnEntityEvent(string name, object? data) => Journal.Add(Tag + ":" + name);

    public override void OnEntityDestroyed() => Journal.Add(Tag + ":destroyed");

    public override void ApplyElapsedTime(double seconds) => Journal.Add(Tag + ":elapsed " + seconds);
}
