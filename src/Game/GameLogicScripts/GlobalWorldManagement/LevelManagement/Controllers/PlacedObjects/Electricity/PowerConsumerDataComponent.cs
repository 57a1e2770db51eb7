/*
 * Keeps a consumer's live power state and its demand, which InitFromTemplate looks up in
 * GameDataRegistry.PowerConsumers by the entity's template name.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A consumer's ids, the power it receives and its need from the table.</summary>
public sealed class PowerConsumerDataComponent : HubDeviceDataComponent<PowerConsumerSaveModelComponent>
{
    public const float DefaultConsumption = 200f;

    public DevicePowerState PowerState { get; set; }

    public float PowerConsumption { get; private set; } = DefaultConsumption;

    public override void InitFromTemplate()
    {
        if (GameDataRegistry.PowerConsumers.TryGetValue(Entity.TemplateName, out PowerConsumerData? data))
        {
            PowerConsumption = data.PowerConsumption;
        }
        else
        {
            // A missing entry is only logged, so the device keeps DefaultConsumption and adds 200
            // to its hub's sum.
            Debug.LogError("No power consumption data for " + Entity.TemplateName);
        }
    }
}
