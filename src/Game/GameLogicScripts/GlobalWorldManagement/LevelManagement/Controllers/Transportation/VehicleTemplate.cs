using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A car or boat of "TransportData.json"; the registry keys it by its own "name".</summary>
public sealed class VehicleTemplate : TemplateBase
{
    public VehicleTemplate(JsonValue json)
    {
        Name = json.GetText("name");
        LocalizedName = json.GetText("localized_name");
        VehicleType = ParseVehicleType(json.GetString("vehicle_type"));
        PlacedTemplateName = json.GetText("placed_template_name");
        MapPrefab = json.GetText("map_prefab");
        DefaultInitData = json.GetText("default_init_data");
        WearoutData = json.GetFloatDictionary("wearout_data");
    }

    public string Name { get; }

    public string LocalizedName { get; }

    public VehicleType VehicleType { get; }

    /// <summary>The entity template of the vehicle's scene entity.</summary>
    public string PlacedTemplateName { get; }

    /// <summary>Asset key of the vehicle's map marker.</summary>
    [PrefabRef]
    public string MapPrefab { get; }

    /// <summary>Name of the <see cref="VehicleInitData"/> a new vehicle of this kind starts with.</summary>
    [VehicleSetupRef]
    public string DefaultInitData { get; }

    /// <summary>Wear rates by part name.</summary>
    public IReadOnlyDictionary<string, float> WearoutData { get; }

    public static VehicleType ParseVehicleType(string? text) => text switch
    {
        "car" => VehicleType.Car,
        "boat" => VehicleType.Boat,
        _ => VehicleType.Unknown,
    };
}
