/*
 * Walks a JSON object and writes each property into the matching member of a target by reflection.
 * Bind looks the member up, Convert turns the JSON into the member's type and SetMember stores the
 * result; nested objects go back through Bind, list and array elements through Convert. References
 * to tree objects are not resolved here but handed to the ReferenceResolver, with what it needs to
 * fill them in later. Converters are static and shared by all calls, so one must be registered
 * before content of its type is bound.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>
/// Sets a component's public fields and settable properties from content JSON. A key binds the member of the same
/// name or of its C# form, the first letter upper-cased and a leading underscore dropped ("_resourceIcon" binds
/// ResourceIcon), so content keeps its keys while members read as C# names; <see cref="ContentKeyAttribute"/> names
/// the key of a member that the rule cannot. References to objects of the same tree are written "@path/to/child".
/// </summary>
public static class FieldBinder
{
    private static readonly ConcurrentDictionary<Type, Func<JsonElement, object?>> Converters = new();

    // Type facts only: which member a content key names on a type, found by reflection once per pair.
    private static readonly ConcurrentDictionary<(Type Type, string Key), MemberInfo?> Members = new();

    /// <summary>Lets other parts of the platform teach the binder their asset types.</summary>
    public static void RegisterConverter(Type type, Func<JsonElement, object?> convert)
    {
        Converters[type] = convert;
    }

    /// <summary>
    /// Properties are applied in document order, so a repeated key is set twice and the last one
    /// wins. An unknown key or bad value throws at once, leaving the members before it already set.
    /// </summary>
    internal static void Bind(object target, JsonElement fields, ReferenceResolver refs, string where)
    {
        Type type = target.GetType();
        foreach (JsonProperty property in fields.EnumerateObject())
        {
            MemberInfo? member = FindMember(type, property.Name);
            if (member == null)
            {
                throw new ContentException(where + ": " + type.Name + " has no field " + property.Name);
            }

            Type memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            object? value;
            try
            {
                value = Convert(property.Value, memberType, refs, where, target, member);
            }
            catch (Exception e) when (e is not ContentException)
            {
                // A ContentException from a nested Bind already says where it happened, so it
                // passes through unchanged; other failures get the place, type and key added here.
                throw new ContentException(where + ": bad value for " + type.Name + "." + property.Name + ": " + e.Message, e);
            }

            if (value is DeferredReference)
            {
                // The marker is not a value of the member's type. The resolver already holds the
                // target and member, so the member keeps its initial value for now.
                continue;
            }

            SetMember(target, member, value);
        }
    }

    internal static void SetMember(object target, MemberInfo member, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(target, value);
        }
    }

    private static MemberInfo? FindMember(Type type, string name) =>
        Members.GetOrAdd((type, name), static key => LookUpMember(key.Type, key.Key));

    /// <summary>
    /// The exact key is tried before its C# form, and the attribute scan comes last, so an ordinary
    /// name match wins over a ContentKey. Readonly fields and properties without a public setter
    /// are passed over in the name match. A miss is cached as null like any other result.
    /// </summary>
    private static MemberInfo? LookUpMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        foreach (string candidate in new[] { name, MemberName(name) })
        {
            FieldInfo? field = type.GetField(candidate, flags);
            if (field != null && !field.IsInitOnly)
            {
                return field;
            }

            PropertyInfo? prop = type.GetProperty(candidate, flags);
            if (prop != null && prop.CanWrite && prop.SetMethod!.IsPublic)
            {
                return prop;
            }
        }

        foreach (MemberInfo member in type.GetMembers(flags))
        {
            if (member is FieldInfo or PropertyInfo && member.GetCustomAttribute<ContentKeyAttribute>()?.Key == name)
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>The C# member name of a content key: "_resourceIcon" and "resourceIcon" both give "ResourceIcon".</summary>
    public static string MemberName(string key)
    {
        // Only one underscore is dropped, and a key that is just "_" stays as it is, so the name
        // never becomes empty through this step.
        string bare = key.Length > 1 && key[0] == '_' ? key[1..] : key;
        return bare.Length > 0 ? char.ToUpperInvariant(bare[0]) + bare[1..] : bare;
    }

    /// <summary>
    /// The order of the cases matters: Nullable is unwrapped first so that the rest sees the real
    /// type, registered converters come before the built-in cases and so can override them, and
    /// references are caught before the general object case would try to construct a component.
    /// </summary>
    private static object? Convert(JsonElement json, Type type, ReferenceResolver refs, string where, object target, MemberInfo member)
    {
        Type? nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null)
        {
            return json.ValueKind == JsonValueKind.Null ? null : Convert(json, nullable, refs, where, target, member);
        }

        lock (Converters)
        {
            if (Converters.TryGetValue(type, out var custom))
            {
                return custom(json);
            }
        }

        if (json.ValueKind == JsonValueKind.Null)
        {
            // An explicit null resets a value type to its default, such as 0 or false; leaving the
            // key out keeps the member's initial value instead.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        if (IsReference(json, type))
        {
            refs.Defer(json.GetString() ?? string.Empty, type, target, member, where);
            return DeferredReference.Instance;
        }

        if (type == typeof(string))
        {
            // Other kinds keep their raw JSON text: 12 becomes "12", and an object becomes its
            // source text.
            return json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
        }

        if (type == typeof(bool))
        {
            return json.GetBoolean();
        }

        if (type.IsEnum)
        {
            // Names must match case exactly; a number is taken without checking that the enum
            // defines it.
            return json.ValueKind == JsonValueKind.Number ? Enum.ToObject(type, json.GetInt32()) : Enum.Parse(type, json.GetString()!, false);
        }

        if (type.IsPrimitive || type == typeof(decimal))
        {
            // Every number passes through double. For an int member 2.5 gives 2 and 3.5 gives 4,
            // as halves round to even; 300 for a byte overflows and throws, which Bind reports as
            // a bad value.
            return System.Convert.ChangeType(json.GetDouble(), type, CultureInfo.InvariantCulture);
        }

        if (type == typeof(Vector2))
        {
            float[] v = Floats(json, 2);
            return new Vector2(v[0], v[1]);
        }

        if (type == typeof(Vector3))
        {
            float[] v = Floats(json, 3);
            return new Vector3(v[0], v[1], v[2]);
        }

        if (type == typeof(Vector4))
        {
            float[] v = Floats(json, 4);
            return new Vector4(v[0], v[1], v[2], v[3]);
        }

        if (type == typeof(Quaternion))
        {
            // Content gives three Euler angles here, not four quaternion components.
            float[] v = Floats(json, 3);
            return MathUtil.FromEuler(v[0], v[1], v[2]);
        }

        if (type == typeof(Color))
        {
            if (json.ValueKind == JsonValueKind.String)
            {
                return Color.TryParseHtml(json.GetString()!, out Color c) ? c : throw new ContentException(where + ": bad colour " + json.GetString());
            }

            float[] v = Floats(json, 3);
            // Alpha is optional: [1, 0, 0] gives an opaque red.
            return new Color(v[0], v[1], v[2], json.GetArrayLength() > 3 ? json[3].GetSingle() : 1f);
        }

        if (type.IsArray)
        {
            Type element = type.GetElementType()!;
            var array = Array.CreateInstance(element, json.GetArrayLength());
            int i = 0;
            foreach (JsonElement item in json.EnumerateArray())
            {
                // Each setter needs its own copy of the index; capturing i would make a late
                // reference land at the position i reached after the loop.
                int index = i++;
                array.SetValue(ConvertElement(item, element, refs, where, target, member, value => array.SetValue(value, index)), index);
            }

            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (JsonElement item in json.EnumerateArray())
            {
                // Read before Add, the count is the position the new element will take.
                int index = list.Count;
                list.Add(ConvertElement(item, element, refs, where, target, member, value => list[index] = value));
            }

            return list;
        }

        // Structs have no parameterless constructor to find, yet can always be made empty.
        if (json.ValueKind == JsonValueKind.Object && (type.IsValueType || (type.IsClass && type.GetConstructor(Type.EmptyTypes) != null)))
        {
            // A struct stays boxed while Bind fills it, because reflection would otherwise write
            // to a temporary copy.
            object nested = Activator.CreateInstance(type)!;
            Bind(nested, json, refs, where);
            return nested;
        }

        throw new ContentException(where + ": cannot read a " + type.Name + " from " + json.ValueKind);
    }

    /// <summary>
    /// For objects, transforms and components the type alone decides; an interface member counts as
    /// a reference only when the text starts with "@".
    /// </summary>
    private static bool IsReference(JsonElement json, Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type)
        || (type.IsInterface && json.ValueKind == JsonValueKind.String && json.GetString()!.StartsWith('@'));

    /// <summary>An element of a list or array; a reference is filled in once the tree is built, in its place.</summary>
    private static object? ConvertElement(JsonElement item, Type element, ReferenceResolver refs, string where, object target, MemberInfo member, Action<object> set)
    {
        // Null is checked first because IsReference ignores it for component types, and it would
        // be deferred as an empty path.
        if (item.ValueKind != JsonValueKind.Null && IsReference(item, element))
        {
            refs.Defer(item.GetString() ?? string.Empty, element, set, where);
            // Null holds the slot so that later elements keep their positions until the setter
            // replaces it.
            return null;
        }

        return Convert(item, element, refs, where, target, member);
    }

    private static float[] Floats(JsonElement json, int count)
    {
        // Extra numbers are allowed and ignored, which lets a colour carry a fourth.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < count)
        {
            // Not a ContentException: Bind adds which file, object and field it was.
            throw new FormatException("expected an array of " + count + " numbers");
        }

        var v = new float[count];
        for (int i = 0; i < count; i++)
        {
            v[i] = json[i].GetSingle();
        }

        return v;
    }

    /// <summary>
    /// A distinct marker is needed because null is itself a value that Bind must store.
    /// </summary>
    private sealed class DeferredReference
    {
        public static readonly DeferredReference Instance = new();
    }
}
