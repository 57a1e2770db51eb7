using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The parts a new vehicle starts with, one entry of "default_init_data". Each part is an item stack record
/// ({"ItemName", "Amount", …}) kept as its JSON and turned into a stack by the vehicle when it applies the data;
/// a missing part is a JSON null, the empty stack.
/// </summary>
public sealed class VehicleInitData
{
    public VehicleInitData(JsonValue json)
    {
        if (json.Get("body") is { } body)
        {
            List<float> rgb = body.GetFloatList("paint_color");
            if (rgb.Count >= 3)
            {
                PaintColor = new Color(rgb[0], rgb[1], rgb[2], 1f);
            }

            BodyCondition = body.GetFloat("body_condition");
        }

        if (json.Get("trunk") is { } trunk)
        {
            Trunk = trunk.Values.ToList();
        }

        GasTank = json.GetObject("gas_tank");
        if (json.Get("engine") is { } engine)
        {
            Oil = engine.GetObject("oil");
            Belts = engine.GetObject("belts");
            SparkPlugs = engine.GetObject("spark_plugs");
        }

        if (json.Get("chassis") is { } chassis)
        {
            WheelFrontLeft = chassis.GetObject("wheel_fl");
            WheelFrontRight = chassis.GetObject("wheel_fr");
            WheelRearLeft = chassis.GetObject("wheel_rl");
            WheelRearRight = chassis.GetObject("wheel_rr");
        }
    }

    /// <summary>Body colour; white when the data gives none.</summary>
    public Color PaintColor { get; } = Color.White;

    public float BodyCondition { get; }

    /// <summary>Trunk stacks in key order.</summary>
    [ItemRef(Field = "ItemName")]
    public IReadOnlyList<JsonValue> Trunk { get; } = Array.Empty<JsonValue>();

    [ItemRef(Field = "ItemName")]
    public JsonValue GasTank { get; }

    [ItemRef(Field = "ItemName")]
    public JsonValue Oil { get; } = new();

    [ItemRef(Field = "ItemName")]
    public JsonValue Belts { get; } = new();

    [ItemRef(Field = "ItemName")]
    public JsonValue SparkPlugs { get; } = new();

    [ItemRef(Field = "ItemName")]
    public JsonValue WheelFrontLeft { get; } = new();

    [ItemRef(Field = "ItemName")]
    public JsonValue WheelFrontRight { get; } = new();

    [ItemRef(Field = "ItemName")]
    public JsonValue WheelRearLeft { get; } = new();

    [ItemRef(Field = "ItemName")]
    public JsonValue WheelRearRight { get; } = new();
}
