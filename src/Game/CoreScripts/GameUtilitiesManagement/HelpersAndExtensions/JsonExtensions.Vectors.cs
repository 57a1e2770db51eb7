using System.Numerics;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

// Vector, colour and bounds getters, all built on GetFloatList or GetIntList: a missing key, a JSON null and an empty
// array give the empty list. Empty colours and HTML colour texts that do not parse read as white.
public static partial class JsonExtensions
{
    /// <summary>[x, y, z]: the first three numbers (more are ignored); the zero vector for an empty list.</summary>
    /// <exception cref="JsonShapeException">One or two numbers only.</exception>
    public static Vector3 GetVector3(this JsonValue json, string key)
    {
        var list = json.GetFloatList(key);
        if (list.Count == 0)
        {
            return Vector3.Zero;
        }

        RequireCount(key, list.Count, 3, "a 3D vector");
        return new Vector3(list[0], list[1], list[2]);
    }

    /// <summary>[x, y, z] only when the array has exactly three numbers; otherwise the default.</summary>
    public static Vector3 GetVector3OrDefault(this JsonValue json, string key, Vector3 defaultValue)
    {
        var list = json.GetFloatList(key);
        return list.Count == 3 ? new Vector3(list[0], list[1], list[2]) : defaultValue;
    }

    /// <summary>[x, y]; the zero vector for an empty list.</summary>
    /// <exception cref="JsonShapeException">One number only.</exception>
    public static Vector2 GetVector2(this JsonValue json, string key)
    {
        var list = json.GetFloatList(key);
        if (list.Count == 0)
        {
            return Vector2.Zero;
        }

        RequireCount(key, list.Count, 2, "a 2D vector");
        return new Vector2(list[0], list[1]);
    }

    /// <summary>[x, y], each truncated toward zero as in <see cref="GetInt"/>; (0, 0) for an empty list.</summary>
    /// <exception cref="JsonShapeException">One number only.</exception>
    public static (int X, int Y) GetVector2Int(this JsonValue json, string key)
    {
        var list = json.GetIntList(key);
        if (list.Count == 0)
        {
            return (0, 0);
        }

        RequireCount(key, list.Count, 2, "an integer 2D vector");
        return (list[0], list[1]);
    }

    /// <summary>[r, g, b, a]; white for an empty list.</summary>
    /// <exception cref="JsonShapeException">One to three numbers only.</exception>
    public static Color GetColor(this JsonValue json, string key)
    {
        var list = json.GetFloatList(key);
        if (list.Count == 0)
        {
            return Color.White;
        }

        RequireCount(key, list.Count, 4, "a colour");
        return new Color(list[0], list[1], list[2], list[3]);
    }

    /// <summary>The field's text parsed by the platform's HTML colour parser (<see cref="Color.TryParseHtml"/>);
    /// white when the key is missing or the text does not parse.</summary>
    public static Color GetHtmlColor(this JsonValue json, string key) => ParseHtmlColorOrWhite(json.GetString(key, string.Empty));

    /// <summary>Box bounds {"center": [x, y, z], "size": [x, y, z]} when the field has a value; otherwise centre and
    /// size all zero.</summary>
    public static Bounds GetBounds(this JsonValue json, string key)
    {
        var field = Field(json, key);
        return field is { IsNull: false } ? new Bounds(field.GetVector3("center"), field.GetVector3("size")) : default;
    }

    private static Color ParseHtmlColorOrWhite(string? text) =>
        text is not null && Color.TryParseHtml(text, out var color) ? color : Color.White;

    private static void RequireCount(string key, int count, int needed, string shape)
    {
        if (count < needed)
        {
            throw new JsonShapeException(key, $"{shape} needs {needed} numbers, the array has {count}.");
        }
    }
}
