using System.Collections.Frozen;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>Makes an empty part for each type key of the game; keys are exact text.</summary>
public static class ComponentSaveModelFactory
{
    // The fixed table: each record's owner adds its line here when the record arrives.
    private static readonly FrozenDictionary<string, Func<ComponentSaveModel>> Fixed = new Dictionary<string, Func<ComponentSaveModel>>(StringComparer.Ordinal)
    {
        [Inventories.InventoriesComponentSaveModel.TypeKey] = static () => new Inventories.InventoriesComponentSaveModel(),
        [Doors.DoorDataComponentSaveModel.TypeKey] = static () => new Doors.DoorDataComponentSaveModel(),
        [Doors.WindowDataComponentSaveModel.TypeKey] = static () => new Doors.WindowDataComponentSaveModel(),
        [LootBoxSystem.LootboxDataComponentSaveModel.TypeKey] = static () => new LootBoxSystem.LootboxDataComponentSaveModel(),
        [LootBoxSystem.PreplacedLootDataComponentSaveModel.TypeKey] = static () => new LootBoxSystem.PreplacedLootDataComponentSaveModel(),
        [Conversion.ConversionComponentSaveModel.TypeKey] = static () => new Conversion.ConversionComponentSaveModel(),
        [Conversion.FireConversionPowerComponentSaveModel.TypeKey] = static () => new Conversion.FireConversionPowerComponentSaveModel(),
        [Hitable.HealthDataSaveModel.TypeKey] = static () => new Hitable.HealthDataSaveModel(),
        [ZoneSystem.SpawnZoneSaveModel.TypeKey] = static () => new ZoneSystem.SpawnZoneSaveModel(),
        [Renewable.RenewableComponentSaveModel.TypeKey] = static () => new Renewable.RenewableComponentSaveModel(),
        [Transportation.CarDataSaveModel.TypeKey] = static () => new Transportation.CarDataSaveModel(),
        [Transportation.GasTankSaveModel.TypeKey] = static () => new Transportation.GasTankSaveModel(),
        [Transportation.GasEngineDataSaveModel.TypeKey] = static () => new Transportation.GasEngineDataSaveModel(),
        [Transportation.CarChassisDataSaveModel.TypeKey] = static () => new Transportation.CarChassisDataSaveModel(),
        [Transportation.VehicleBodyDataSaveModel.TypeKey] = static () => new Transportation.VehicleBodyDataSaveModel(),
        [Transportation.BoatDataSaveModel.TypeKey] = static () => new Transportation.BoatDataSaveModel(),
        [Transportation.BoatEngineDataSaveModel.TypeKey] = static () => new Transportation.BoatEngineDataSaveModel(),
        [Constructions.ConstructionComponentSaveModel.TypeKey] = static () => new Constructions.ConstructionComponentSaveModel(),
        [Constructions.CustomConstructionComponentSaveModel.TypeKey] = static () => new Constructions.CustomConstructionComponentSaveModel(),
        [Constructions.ConstructionSurfaceDataSaveModel.TypeKey] = static () => new Constructions.ConstructionSurfaceDataSaveModel(),
        [Locations.TravelerShacks.TravelerShackSaveModel.TypeKey] = static () => new Locations.TravelerShacks.TravelerShackSaveModel(),
        [Farming.GardenBedDataSaveModel.TypeKey] = static () => new Farming.GardenBedDataSaveModel(),
        [SellBox.SellBoxSaveModel.TypeKey] = static () => new SellBox.SellBoxSaveModel(),
        [SellBox.SellBoxSaveModel.EarlierTypeKey] = static () => new SellBox.SellBoxSaveModel(),
        [Locations.PawnShop.PawnShopDataSaveModel.TypeKey] = static () => new Locations.PawnShop.PawnShopDataSaveModel(),
        [Characters.Pets.PetHouseComponentSaveModel.TypeKey] = static () => new Characters.Pets.PetHouseComponentSaveModel(),
        [PlacedObjects.CommonComponents.ColorSaverDataSaveModel.TypeKey] = static () => new PlacedObjects.CommonComponents.ColorSaverDataSaveModel(),
        [PlacedObjects.Pier.PierDataComponentSaveModel.TypeKey] = static () => new PlacedObjects.Pier.PierDataComponentSaveModel(),
        [Locations.RebelBase.RebelBaseSaveModel.TypeKey] = static () => new Locations.RebelBase.RebelBaseSaveModel(),
        [BunkerSecurity.TerminalComponentSaveModel.TypeKey] = static () => new BunkerSecurity.TerminalComponentSaveModel(),
        [Doors.CommonDoorDataComponentSaveModel.TypeKey] = static () => new Doors.CommonDoorDataComponentSaveModel(),
        [Locations.Renewal.LocationRenewalDataComponentSaveModel.TypeKey] = static () => new Locations.Renewal.LocationRenewalDataComponentSaveModel(),
        [Turrets.TurretDataSaveModel.TypeKey] = static () => new Turrets.TurretDataSaveModel(),

        [PlacedObjects.Electricity.PowerGeneratorSaveModelComponent.TypeKey] = static () => new PlacedObjects.Electricity.PowerGeneratorSaveModelComponent(),
        [PlacedObjects.Electricity.FuelTankSaveModelComponent.TypeKey] = static () => new PlacedObjects.Electricity.FuelTankSaveModelComponent(),
        [PlacedObjects.Electricity.PowerSwitchSaveModelComponent.TypeKey] = static () => new PlacedObjects.Electricity.PowerSwitchSaveModelComponent(),
        [PlacedObjects.Electricity.PowerConsumerSaveModelComponent.TypeKey] = static () => new PlacedObjects.Electricity.PowerConsumerSaveModelComponent(),
        [PlacedObjects.Electricity.PowerControlUnitComponentSaveModel.TypeKey] = static () => new PlacedObjects.Electricity.PowerControlUnitComponentSaveModel(),
        [PlacedObjects.Electricity.PowerManagerSaveModelComponent.TypeKey] = static () => new PlacedObjects.Electricity.PowerManagerSaveModelComponent(),
        [PlacedObjects.TickerScreen.TickerScreenSaveModel.TypeKey] = static () => new PlacedObjects.TickerScreen.TickerScreenSaveModel(),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>A new empty part of the key's record class; none, with an error, for a key the table lacks.</summary>
    public static ComponentSaveModel? Create(string? typeKey)
    {
        if (typeKey != null && (Fixed.TryGetValue(typeKey, out Func<ComponentSaveModel>? create)
            || (ServiceTable.Current.Get<Added>()?.TryGetValue(typeKey, out create) ?? false)))
        {
            return create();
        }

        Debug.LogError("Not available component in factory: " + typeKey);
        return null;
    }

    /// <summary>Lets tests and benchmarks use records of their own, in the running engine only.</summary>
    internal static void AddForTests(string typeKey, Func<ComponentSaveModel> create) => ServiceTable.Current.GetOrAdd<Added>()[typeKey] = create;

    private sealed class Added : Dictionary<string, Func<ComponentSaveModel>>
    {
        public Added()
            : base(StringComparer.Ordinal)
        {
        }
    }
}
