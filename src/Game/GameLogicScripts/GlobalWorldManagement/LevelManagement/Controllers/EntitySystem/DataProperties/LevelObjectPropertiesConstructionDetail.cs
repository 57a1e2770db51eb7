/*
 * Reads which building part an entity is and, if given, its snap positions. The constructor takes
 * the section through the base class, keeps the type text, maps it with the static
 * ParseConstructionType and then reads the positions. A type text that matches nothing becomes
 * None and leaves the record defined, so IsDefined does not tell that the part is known.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"construction_detail_properties": the kind of a construction part and its snap positions.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesConstructionDetail : LevelObjectProperties
{
    /// <summary>
    /// Const because an attribute argument must be a compile-time constant, and PropertyRecord
    /// above takes it.
    /// </summary>
    public const string Key = "construction_detail_properties";

    public LevelObjectPropertiesConstructionDetail(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        ConstructionTypeText = section.GetString("construction_type", string.Empty);
        // The enum name cannot be worked out from the text by rule: "wall_half" gives WallHalf,
        // but "foundation_stairs" gives StairsFoundation.
        ConstructionType = ParseConstructionType(ConstructionTypeText);
        // Tested first so that a missing list stays null, whatever the list reader returns for an
        // absent field.
        if (section.HasField("positions"))
        {
            Positions = section.GetVector3List("positions");
        }
    }

    /// <summary>
    /// The text as read, useful when ConstructionType is None; null if the record is undefined.
    /// </summary>
    public string? ConstructionTypeText { get; }

    public ConstructionObjectType ConstructionType { get; }

    /// <summary>Absent when the section has no "positions".</summary>
    public IReadOnlyList<Vector3>? Positions { get; }

    /// <summary>Exact, case-sensitive texts; anything else is None.</summary>
    public static ConstructionObjectType ParseConstructionType(string? text) => text switch
    {
        "foundation" => ConstructionObjectType.Foundation,
        "wall" => ConstructionObjectType.Wall,
        "wall_window" => ConstructionObjectType.WallWindow,
        "wall_door" => ConstructionObjectType.WallDoor,
        "ceiling" => ConstructionObjectType.Ceiling,
        "stairs" => ConstructionObjectType.Stairs,
        "foundation_rounded" => ConstructionObjectType.FoundationRounded,
        "foundation_fence_rounded" => ConstructionObjectType.FoundationFenceRounded,
        "roof_edge" => ConstructionObjectType.RoofEdge,
        "roof_corner" => ConstructionObjectType.RoofCorner,
        "roof_flat" => ConstructionObjectType.RoofFlat,
        "roof_corner_inner" => ConstructionObjectType.RoofCornerInner,
        "foundation_stairs" => ConstructionObjectType.StairsFoundation,
        "foundation_stairs_triangle" => ConstructionObjectType.StairsFoundationTriangle,
        "wall_half" => ConstructionObjectType.WallHalf,
        "elevator_shaft" => ConstructionObjectType.ElevatorShaft,
        "wall_rounded" => ConstructionObjectType.WallRounded,
        "ceiling_rounded" => ConstructionObjectType.CeilingRounded,
        "roof_rounded" => ConstructionObjectType.RoofRounded,
        "garage_ramp" => ConstructionObjectType.GarageRamp,
        "roof_triangle" => ConstructionObjectType.RoofTriangle,
        _ => ConstructionObjectType.None,
    };
}
