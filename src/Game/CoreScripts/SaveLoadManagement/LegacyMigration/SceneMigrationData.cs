/*
 * Holds what is still to be placed in one scene as plain records and converts it to and from JSON.
 * Conversion runs top down both ways: the scene object handles its two lists, each construction
 * handles its nested custom parts, and vectors go through one shared helper. Reading is lenient,
 * so missing texts, vectors or lists become empty or zero values and list elements that are not
 * objects are passed over. The key strings are the contract between each ToJson and its FromJson,
 * so a key changed on one side only makes that value read back as its default.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;

/// <summary>A custom part (window, door, shelf) of a migrated construction, on the placer of that index.</summary>
public sealed record MigratedCustomPart(string Template, Vector3 Position, Vector3 Rotation, int ParentPlacerId)
{
    public JsonValue ToJson() => JsonValue.NewObject()
        .Add("template", JsonValue.FromString(Template))
        .Add("position", Vec(Position))
        .Add("rotation", Vec(Rotation))
        .Add("parent_placer_id", JsonValue.FromInt(ParentPlacerId));

    /// <summary>
    /// A null text becomes an empty string, so Template is not null after a read. The id is read as
    /// a long and narrowed to int, which loses nothing for values ToJson wrote.
    /// </summary>
    public static MigratedCustomPart FromJson(JsonValue json) =>
        new(json.GetString("template") ?? string.Empty, json.GetVector3OrDefault("position", Vector3.Zero), json.GetVector3OrDefault("rotation", Vector3.Zero), (int)json.GetLong("parent_placer_id"));

    /// <summary>
    /// Writes the components in X, Y, Z order, so (1, 2, 3) becomes [1, 2, 3]. The other records
    /// here use it too, so changing the layout changes every stored position and rotation.
    /// </summary>
    internal static JsonValue Vec(Vector3 v) => JsonValue.NewArray(JsonValue.FromFloat(v.X), JsonValue.FromFloat(v.Y), JsonValue.FromFloat(v.Z));
}

/// <summary>A construction part of the old save, placed again when its island loads.</summary>
public sealed record MigratedConstruction(string Template, string ConstructionId, string ParentId, int ParentPlacerId, Vector3 Position, Vector3 Rotation)
{
    /// <summary>
    /// Sits outside the positional parameters but still counts in record equality, by list
    /// reference: two constructions with equal values and separate lists are unequal. A copy made
    /// with "with" shares this same list.
    /// </summary>
    public List<MigratedCustomPart> CustomParts { get; } = [];

    public JsonValue ToJson()
    {
        // Stays an empty array when there are no custom parts, so the key is written either way.
        JsonValue custom = JsonValue.NewArray();
        foreach (MigratedCustomPart part in CustomParts)
        {
            custom.Elements.Add(part.ToJson());
        }

        return JsonValue.NewObject()
            .Add("template", JsonValue.FromString(Template))
            .Add("construction_id", JsonValue.FromString(ConstructionId))
            .Add("parent_id", JsonValue.FromString(ParentId))
            .Add("parent_placer_id", JsonValue.FromInt(ParentPlacerId))
            .Add("position", MigratedCustomPart.Vec(Position))
            .Add("rotation", MigratedCustomPart.Vec(Rotation))
            .Add("constructions_custom", custom);
    }

    public static MigratedConstruction FromJson(JsonValue json)
    {
        var construction = new MigratedConstruction(json.GetString("template") ?? string.Empty, json.GetString("construction_id") ?? string.Empty,
            json.GetString("parent_id") ?? string.Empty, (int)json.GetLong("parent_placer_id"),
            json.GetVector3OrDefault("position", Vector3.Zero), json.GetVector3OrDefault("rotation", Vector3.Zero));
        // An absent or non-array value fails the pattern and leaves CustomParts empty; the
        // construction itself is still returned.
        if (json["constructions_custom"] is { IsArray: true } custom)
        {
            foreach (JsonValue part in custom.Elements)
            {
                if (part.IsObject)
                {
                    construction.CustomParts.Add(MigratedCustomPart.FromJson(part));
                }
            }
        }

        return construction;
    }
}

/// <summary>A ground-placed object of the old save (a chest, a campfire), placed again empty.</summary>
public sealed record MigratedGroundObject(string Template, Vector3 Position, Vector3 Rotation)
{
    public JsonValue ToJson() => JsonValue.NewObject()
        .Add("template", JsonValue.FromString(Template))
        .Add("position", MigratedCustomPart.Vec(Position))
        .Add("rotation", MigratedCustomPart.Vec(Rotation));

    public static MigratedGroundObject FromJson(JsonValue json) =>
        new(json.GetString("template") ?? string.Empty, json.GetVector3OrDefault("position", Vector3.Zero), json.GetVector3OrDefault("rotation", Vector3.Zero));
}

/// <summary>What one island of the old save still has to place: the "migration_" entry of that scene.</summary>
public sealed class SceneMigrationData
{
    public List<MigratedConstruction> ConstructionToPlace { get; } = [];

    public List<MigratedGroundObject> GroundplacedToPlace { get; } = [];

    public JsonValue ToJson()
    {
        JsonValue constructions = JsonValue.NewArray();
        foreach (MigratedConstruction c in ConstructionToPlace)
        {
            constructions.Elements.Add(c.ToJson());
        }

        JsonValue ground = JsonValue.NewArray();
        foreach (MigratedGroundObject g in GroundplacedToPlace)
        {
            ground.Elements.Add(g.ToJson());
        }

        // These two keys match the property names, unlike the lower-case keys inside the records,
        // and FromJson looks them up in exactly this spelling.
        return JsonValue.NewObject().Add("ConstructionToPlace", constructions).Add("GroundplacedToPlace", ground);
    }

    public static SceneMigrationData FromJson(JsonValue json)
    {
        var data = new SceneMigrationData();
        if (json["ConstructionToPlace"] is { IsArray: true } constructions)
        {
            // Elements keep their stored order, and [object, 5, object] yields two constructions.
            // The list has no setter, so it is filled rather than replaced.
            data.ConstructionToPlace.AddRange(constructions.Elements.Where(e => e.IsObject).Select(MigratedConstruction.FromJson));
        }

        if (json["GroundplacedToPlace"] is { IsArray: true } ground)
        {
            data.GroundplacedToPlace.AddRange(ground.Elements.Where(e => e.IsObject).Select(MigratedGroundObject.FromJson));
        }

        return data;
    }
}
