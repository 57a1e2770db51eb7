/*
 * Gives the generator's save record its own type key; it adds no fields, so the running state is
 * not saved with the ids.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a generator.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerGeneratorSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "PowerGeneratorSaveModelComponent";

}
