using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"trash_factory_properties": the price paid per unit of garbage.</summary>
[PropertyRecord(Key, SharedDefault = false)]
public sealed class LevelObjectPropertiesTrashFactory : LevelObjectProperties
{
    public const string Key = "trash_factory_properties";

    public LevelObjectPropertiesTrashFactory(JsonValue properties)
    {
        // A null section ends construction here and leaves GarbagePricePerUnit at 0, the float
        // default.
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        GarbagePricePerUnit = section.GetFloat("garbage_price_per_unit");
    }

    public float GarbagePricePerUnit { get; }
}
