using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>Makes an empty part for each type key of the game; keys are exact text.</summary>
public static class ComponentSaveModelFactory
{
    // The fixed table: each record's owner adds its line here when the record arrives.
    private static readonly Dictionary<string, Func<ComponentSaveModel>> Fixed = new(StringComparer.Ordinal)
    {
        [Inventories.InventoriesComponentSaveModel.TypeKey] = static () => new Inventories.InventoriesComponentSaveModel(),
        [Doors.DoorDataComponentSaveModel.TypeKey] = static () => new Doors.DoorDataComponentSaveModel(),
        [LootBoxSystem.LootboxDataComponentSaveModel.TypeKey] = static () => new LootBoxSystem.LootboxDataComponentSaveModel(),
        [LootBoxSystem.PreplacedLootDataComponentSaveModel.TypeKey] = static () => new LootBoxSystem.PreplacedLootDataComponentSaveModel(),
        [Conversion.ConversionComponentSaveModel.TypeKey] = static () => new Conversion.ConversionComponentSaveModel(),
        [Conversion.FireConversionPowerComponentSaveModel.TypeKey] = static () => new Conversion.FireConversionPowerComponentSaveModel(),
        [Hitable.HealthDataSaveModel.TypeKey] = static () => new Hitable.HealthDataSaveModel(),
        [ZoneSystem.SpawnZoneSaveModel.TypeKey] = static () => new ZoneSystem.SpawnZoneSaveModel(),
        [Renewable.RenewableComponentSaveModel.TypeKey] = static () => new Renewable.RenewableComponentSaveModel(),
    };

    private static Dictionary<string, Func<ComponentSaveModel>> table = new(Fixed, StringComparer.Ordinal);

    /// <summary>A new empty part of the key's record class; none, with an error, for a key the table lacks.</summary>
    public static ComponentSaveModel? Create(string? typeKey)
    {
        if (typeKey != null && table.TryGetValue(typeKey, out Func<ComponentSaveModel>? create))
        {
            return create();
        }

        Debug.LogError("Not available component in factory: " + typeKey);
        return null;
    }

    /// <summary>Lets tests and benchmarks use records of their own.</summary>
    internal static void AddForTests(string typeKey, Func<ComponentSaveModel> create) => table[typeKey] = create;

    internal static void ResetForTests() => table = new Dictionary<string, Func<ComponentSaveModel>>(Fixed, StringComparer.Ordinal);
}
