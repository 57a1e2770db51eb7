using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The power an appliance of one entity template draws.</summary>
public sealed class PowerConsumerData
{
    public PowerConsumerData(JsonValue json)
    {
        PowerConsumption = json.GetInt("power_consumption");
    }

    public int PowerConsumption { get; }
}
