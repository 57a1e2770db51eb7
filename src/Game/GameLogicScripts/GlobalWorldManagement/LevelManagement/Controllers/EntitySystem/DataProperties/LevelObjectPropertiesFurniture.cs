/*
 * Reads the placement rules of a piece of furniture: two raycast masks, a surface flag, a count
 * limit and the surface it needs.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"furniture_properties": where a piece of furniture may be placed.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesFurniture : LevelObjectProperties
{
    public const string Key = "furniture_properties";

    /// <summary>Layers 0, 13, 14 and 16.</summary>
    public const int DefaultRaycastLayers = 90113;

    public LevelObjectPropertiesFurniture(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // A mask with one bit per layer: 1 + 8192 + 16384 + 65536 = 90113 for the default.
        LineRaycastLayer = section.GetInt("line_raycast_layer", DefaultRaycastLayers);
        BoundsRaycastLayer = section.GetInt("bounds_raycast_layer", DefaultRaycastLayers);
        IsFurnitureSurface = section.GetBool("is_furniture_surface");
        // An undefined record holds 0 here, not −1, so check IsDefined before reading it as a
        // limit.
        MaxCountOnBuildingPlot = section.GetInt("max_count_on_building_plot", -1);
        // The data stores the enum's number, so renumbering RequiredSurfaceType changes what
        // existing templates mean.
        RequiredSurface = (RequiredSurfaceType)section.GetInt("required_surface");
    }

    public int LineRaycastLayer { get; }

    public int BoundsRaycastLayer { get; }

    public bool IsFurnitureSurface { get; }

    /// <summary>−1 for no limit.</summary>
    public int MaxCountOnBuildingPlot { get; }

    public RequiredSurfaceType RequiredSurface { get; }
}
