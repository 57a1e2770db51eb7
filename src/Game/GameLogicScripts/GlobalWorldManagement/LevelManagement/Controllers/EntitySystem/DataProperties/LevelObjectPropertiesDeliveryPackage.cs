/*
 * Reads the distance price of a delivery from the template, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"delivery_package_properties": the delivery price per unit of distance.</summary>
[PropertyRecord(Key, SharedDefault = false)]
public sealed class LevelObjectPropertiesDeliveryPackage : LevelObjectProperties
{
    public const string Key = "delivery_package_properties";

    public LevelObjectPropertiesDeliveryPackage(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // The fallback of 1 applies only inside a present section; without the key the constructor
        // has already returned and the price is 0, so check IsDefined first.
        OneUnitDistancePrice = section.GetFloat("one_unit_distance_price", 1f);
    }

    public float OneUnitDistancePrice { get; }
}
