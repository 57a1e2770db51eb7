/*
 * Reads one JSON section of a template into read-only properties, all set once in the constructor.
 * TakeSection picks the section out, each value is then read by its own key, and the kind text is
 * turned into an enum by ParseConstructionType. ConstructionSurfaceDataComponent takes the common
 * item name and the default materials from here when it initialises from its template.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>"construction_detail_properties" as the construction system reads it: the part's kind, its construction
/// template and its surfaces. The same section also gives <see cref="LevelObjectPropertiesConstructionDetail"/>.</summary>
[PropertyRecord(Key)]
public sealed class ConstructionDetailProperties : LevelObjectProperties
{
    public const string Key = "construction_detail_properties";

    public ConstructionDetailProperties(JsonValue properties)
    {
        // Without the section the constructor stops here, so the string and list properties stay
        // null and ConstructionType keeps the enum's zero value. Readers therefore have to handle
        // null as well as empty text.
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // The match is exact and case-sensitive: "wall" gives Wall, while "Wall" or a missing text
        // gives None.
        ConstructionType = ParseConstructionType(section.GetString("construction_type"));
        ConstructionTemplateName = section.GetString("construction_template_name", string.Empty);
        CommonAppliedSurfaceItemName = section.GetString("common_applied_surface_item_name", string.Empty);
        DefaultSurfaceMaterials = section.GetStringList("default_surface_materials");
    }

    public ConstructionObjectType ConstructionType { get; }

    public string? ConstructionTemplateName { get; }

    public string? CommonAppliedSurfaceItemName { get; }

    public IReadOnlyList<string?>? DefaultSurfaceMaterials { get; }

    /// <summary>Only the kinds the construction system builds from data; any other text is None.</summary>
    public static ConstructionObjectType ParseConstructionType(string? text) => text switch
    {
        "foundation" => ConstructionObjectType.Foundation,
        "wall" => ConstructionObjectType.Wall,
        "ceiling" => ConstructionObjectType.Ceiling,
        "roof_edge" => ConstructionObjectType.RoofEdge,
        "roof_corner" => ConstructionObjectType.RoofCorner,
        "roof_corner_inner" => ConstructionObjectType.RoofCornerInner,
        "roof_flat" => ConstructionObjectType.RoofFlat,
        "elevator_shaft" => ConstructionObjectType.ElevatorShaft,
        _ => ConstructionObjectType.None,
    };
}
