/*
 * Keeps a counter that travels through an entity's save part: a restore adopts the entity's part
 * or attaches a new one, and writing needs that restore first because it goes through the part
 * kept then.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.Tests.Entities;

/// <summary>State kept in a <see cref="TestPartSaveModel"/>, the way data components take their part.</summary>
internal sealed class CounterDataComponent : EntityDataComponent
{
    private TestPartSaveModel? part;

    public int Amount { get; set; }

    public bool ThrowOnRestore { get; set; }

    public override void RestoreFromSaveModel()
    {
        if (ThrowOnRestore)
        {
            throw new InvalidOperationException("counter data is broken");
        }

        part = Entity.GetSavePart<TestPartSaveModel>();
        if (part == null)
        {
            // A new part must also be set on the entity, or later writes would miss its save
            // model.
            part = new TestPartSaveModel();
            Entity.SetSavePart(part);
        }

        Amount = part.Amount;
    }

    public override void WriteToSaveModel() => part!.Amount = Amount;
}
