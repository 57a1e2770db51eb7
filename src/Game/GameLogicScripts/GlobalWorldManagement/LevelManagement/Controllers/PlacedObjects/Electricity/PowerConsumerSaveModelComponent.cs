/*
 * Gives the consumer's save record its own type key, while the saved ids come from
 * HubDeviceSaveModel, which the generator's record extends too.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a consumer.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerConsumerSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "PowerConsumerSaveModelComponent";

}
