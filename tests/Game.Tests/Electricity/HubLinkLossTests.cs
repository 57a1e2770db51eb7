/*
 * Checks what is logged when an oven is restored from its save record, once without the control
 * unit it was linked to and once together with it. Both tests build a linked pair, empty the
 * static device registry, remake entities with Again and then finish them, which is when the saved
 * hub id is looked up.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using static Driftisle.Tests.Electricity.PowerFixture;

namespace Driftisle.Tests.Electricity;

/// <summary>A device restored from its record whose hub is not in the level: the link it held is not dropped unheard.</summary>
public sealed class HubLinkLossTests : IDisposable
{
    private readonly PowerFixture power = new();

    public void Dispose() => power.Dispose();

    [Fact]
    public void An_oven_whose_hub_is_gone_logs_the_link_it_loses()
    {
        EntityController unit = power.NewUnit(on: true);
        EntityController oven = power.NewOven(unit);
        string hub = Unit(unit).GetId();

        // The old unit still exists as an entity; clearing the registry is what makes its id
        // unknown to the restored oven.
        ElectricityManager.Clear();
        EntityController again = power.Again(oven, BuildOven, "oven", Props);
        power.World.FinishPending([again]);

        Assert.Contains(power.World.Warnings, w => w.StartsWith("Dropped while restoring a saved game: the link of ", StringComparison.Ordinal)
            && w.EndsWith(" to the hub " + hub + ", which is not in the level", StringComparison.Ordinal));
    }

    [Fact]
    public void An_oven_restored_with_its_hub_logs_no_loss()
    {
        EntityController unit = power.NewUnit(on: true);
        EntityController oven = power.NewOven(unit);

        ElectricityManager.Clear();
        // The oven stands before its hub in the array on purpose: both are made before either is
        // finished, so the link must not depend on their order.
        EntityController[] again = [power.Again(oven, BuildOven, "oven", Props), power.Again(unit, BuildUnit)];
        power.World.FinishPending(again);

        Assert.DoesNotContain(power.World.Warnings, w => w.StartsWith("Dropped while restoring", StringComparison.Ordinal));
    }
}
