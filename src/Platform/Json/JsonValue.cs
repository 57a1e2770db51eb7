using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Driftisle.Platform.Json;

/// <summary>
/// One node of the JSON tree that every data table, save entry and settings record is read into.
/// <list type="bullet">
/// <item>Objects keep their keys in insertion order, parallel to their values; a key may occur more than once.
/// A lookup compares ordinally and returns the first equal key. <see cref="Add(string, JsonValue?)"/> always appends;
/// <see cref="Set(string, JsonValue?)"/> replaces the first equal key's value in place.</item>
/// <item>A number holds a single-precision part, a 64-bit integer part and an integer flag. Parsed text without a "."
/// (and without an exponent) fills the integer part and sets the flag; the printer writes the integer part when the
/// flag is set, else the float part.</item>
/// <item>Every value has all four scalar parts (<see cref="AsFloat"/>, <see cref="AsLong"/>, <see cref="AsBool"/>,
/// <see cref="AsString"/>); a value of another kind reads as 0, false or null text.</item>
/// </list>
/// A parsed document makes its nodes one container at a time as it is looked into, and prints the parts never looked
/// into straight from its text; a parsed part kept alive keeps that text alive.
/// Not thread-safe, and since reading a parsed document makes nodes, even readers take turns: a document is read or
/// written by one thread at a time (a <see cref="DeepClone"/> may go to another thread).
/// </summary>
public sealed class JsonValue
{
    private JsonKind _kind;
    private bool _isInteger;
    private bool _bool;
    private float _float;
    private long _long;

    // What the readers of a document took from it, so a content check can list the keys nobody reads: a value found
    // by its key, and an object whose fields were listed (its keys are data, not names).
    private bool _lookedUp;
    private bool _listed;

    // The text part for scalar kinds, the element list of an array, the fields of an object: one reference keeps
    // nodes small, which matters most when a large document is parsed.
    private object? _ref;

    /// <summary>A new value of kind <see cref="JsonKind.Null"/>.</summary>
    public JsonValue()
    {
    }

    // ---- Factories -------------------------------------------------------------------------

    public static JsonValue NewNull() => new();

    public static JsonValue NewObject() => new() { _kind = JsonKind.Object, _ref = new JsonFields() };

    public static JsonValue NewArray() => new() { _kind = JsonKind.Array, _ref = new List<JsonValue>() };

    /// <summary>An array of the given elements (null references become JSON null).</summary>
    public static JsonValue NewArray(params IEnumerable<JsonValue?> elements)
    {
        var list = new List<JsonValue>();
        foreach (var element in elements)
        {
            list.Add(element ?? new JsonValue());
        }

        return new JsonValue { _kind = JsonKind.Array, _ref = list };
    }

    /// <summary>A text value. A null reference gives a text value without text: it prints as null, and keeps the
    /// text kind so that a later <see cref="SetStringPart"/> shows in the printed document.</summary>
    public static JsonValue FromString(string? text) => new() { _kind = JsonKind.String, _ref = text };

    public static JsonValue FromBool(bool value) => new() { _kind = JsonKind.Bool, _bool = value };

    /// <summary>A float number: only the float part is set, so it prints in its float form.</summary>
    public static JsonValue FromFloat(float value) => new() { _kind = JsonKind.Number, _float = value };

    /// <summary>An integer number: all three parts set, the float part being the integer in single precision.</summary>
    public static JsonValue FromInt(int value) => FromLong(value);

    /// <summary>An integer number: all three parts set, the float part being the integer in single precision.</summary>
    public static JsonValue FromLong(long value) => new() { _kind = JsonKind.Number, _float = value, _long = value, _isInteger = true };

    public static implicit operator JsonValue(string? text) => FromString(text);

    public static implicit operator JsonValue(bool value) => FromBool(value);

    public static implicit operator JsonValue(int value) => FromLong(value);

    public static implicit operator JsonValue(long value) => FromLong(value);

    public static implicit operator JsonValue(float value) => FromFloat(value);

    internal static JsonValue ParsedNumber(float floatPart, long longPart, bool isInteger) =>
        new() { _kind = JsonKind.Number, _float = floatPart, _long = longPart, _isInteger = isInteger };

    internal static JsonValue ParsedString(string text) => new() { _kind = JsonKind.String, _ref = text };

    internal static JsonValue ParsedBool(bool value) => new() { _kind = JsonKind.Bool, _bool = value };

    internal static JsonValue ParsedObject(JsonFields fields) => new() { _kind = JsonKind.Object, _ref = fields };

    internal static JsonValue ParsedArray(List<JsonValue> elements) => new() { _kind = JsonKind.Array, _ref = elements };

    /// <summary>A parsed object or array whose members are made into nodes when first looked into.</summary>
    internal static JsonValue Pending(JsonPending pending) =>
        new() { _kind = pending.IsObject ? JsonKind.Object : JsonKind.Array, _ref = pending };

    /// <summary>An object's fields, or null for any other kind.</summary>
    internal JsonFields? ObjectFields
    {
        get
        {
            if (_kind != JsonKind.Object)
            {
                return null;
            }

            if (_ref is JsonPending pending)
            {
                var fields = pending.Rows.ReadObject(pending.Index);
                _ref = fields;
                return fields;
            }

            return (JsonFields)_ref!;
        }
    }

    /// <summary>True once the value was found by its key (<see cref="Get"/>, <see cref="ContainsKey"/>).</summary>
    internal bool WasLookedUp => _lookedUp;

    /// <summary>True once the object's fields were listed (<see cref="Keys"/>, <see cref="Values"/>, <see cref="Fields"/>).</summary>
    internal bool WasListed => _listed;

    /// <summary>An array's elements, or null for any other kind.</summary>
    internal List<JsonValue>? ArrayElements
    {
        get
        {
            if (_kind != JsonKind.Array)
            {
                return null;
            }

            if (_ref is JsonPending pending)
            {
                var elements = pending.Rows.ReadArray(pending.Index);
                _ref = elements;
                return elements;
            }

            return (List<JsonValue>)_ref!;
        }
    }

    /// <summary>A parsed container not looked into yet, which the writer prints from its rows; else null.</summary>
    internal JsonPending? PendingContainer => _ref as JsonPending;

    private JsonFields ListedFields()
    {
        _listed = true;
        return ObjectFields!;
    }

    // ---- Kind and scalar parts ---------------------------------------------------------------

    public JsonKind Kind => _kind;

    public bool IsNull => _kind == JsonKind.Null;

    public bool IsObject => _kind == JsonKind.Object;

    public bool IsArray => _kind == JsonKind.Array;

    public bool IsNumber => _kind == JsonKind.Number;

    public bool IsString => _kind == JsonKind.String;

    public bool IsBool => _kind == JsonKind.Bool;

    /// <summary>The float part: the number's single-precision value, 0 for a value that is not a number.</summary>
    public float AsFloat => _float;

    /// <summary>The 64-bit integer part: 0 for a number written with a "." and for a value that is not a number.</summary>
    public long AsLong => _long;

    /// <summary>The integer flag: set for integer numbers, which print their integer part.</summary>
    public bool IsInteger => _isInteger;

    /// <summary>The bool part: false for a value that is not a bool.</summary>
    public bool AsBool => _bool;

    /// <summary>The text: null for a value that is not text.</summary>
    public string? AsString => _ref as string;

    /// <summary>Changes the float part only, never the kind or the integer flag.</summary>
    public void SetFloatPart(float value) => _float = value;

    /// <summary>Changes the integer part only, never the kind or the integer flag.</summary>
    public void SetLongPart(long value) => _long = value;

    /// <summary>Changes the bool part only, never the kind.</summary>
    public void SetBoolPart(bool value) => _bool = value;

    /// <summary>Changes the text only, never the kind. An object or array keeps no text part: nothing changes.</summary>
    public void SetStringPart(string? value)
    {
        if (_kind is not (JsonKind.Object or JsonKind.Array))
        {
            _ref = value;
        }
    }

    /// <summary>A read-only look at this value that walks a parsed document without making its nodes.</summary>
    public JsonView View => new(this);

    // ---- Containers ----------------------------------------------------------------------------

    /// <summary>Number of fields of an object or elements of an array; 0 for any other kind.</summary>
    public int Count => _ref is JsonPending pending ? pending.Rows.MemberCount(pending.Index) : _kind switch
    {
        JsonKind.Object => ObjectFields!.Count,
        JsonKind.Array => ArrayElements!.Count,
        _ => 0,
    };

    /// <summary>An object's keys in order (duplicates included), as a live view; empty for any other kind.</summary>
    public IReadOnlyList<string> Keys => _kind == JsonKind.Object ? ListedFields().Keys : Array.Empty<string>();

    /// <summary>An object's values in key order, or an array's elements, as a live view; empty for any other kind.</summary>
    public IReadOnlyList<JsonValue> Values => _kind switch
    {
        JsonKind.Object => ListedFields(),
        JsonKind.Array => ArrayElements!,
        _ => Array.Empty<JsonValue>(),
    };

    /// <summary>An array's own element list: changing it changes the document.</summary>
    /// <exception cref="InvalidOperationException">The value is not an array.</exception>
    public List<JsonValue> Elements => ArrayElements
        ?? throw new InvalidOperationException($"Elements: the value is {_kind}, not an array.");

    /// <summary>An object's fields in order, duplicates included; empty for any other kind.</summary>
    public IEnumerable<KeyValuePair<string, JsonValue>> Fields
    {
        get
        {
            if (ObjectFields is not { } fields)
            {
                yield break;
            }

            _listed = true;
            for (var i = 0; i < fields.Count; i++)
            {
                yield return new KeyValuePair<string, JsonValue>(fields.Keys[i], fields[i]);
            }
        }
    }

    /// <summary>The value of the first field named <paramref name="key"/>, or null (also for a value that is not an object).
    /// Setting replaces that field's value in place, or adds the field.</summary>
    public JsonValue? this[string key]
    {
        get => Get(key);
        set => Set(key, value);
    }

    /// <summary>An array's element or an object's value at <paramref name="index"/>; setting replaces it in place.</summary>
    public JsonValue this[int index]
    {
        get => _kind switch
        {
            JsonKind.Object => ObjectFields![index],
            JsonKind.Array => ArrayElements![index],
            _ => throw new ArgumentOutOfRangeException(nameof(index), $"The value is {_kind} and has no elements."),
        };
        set
        {
            value ??= new JsonValue();
            switch (_kind)
            {
                case JsonKind.Object:
                    ObjectFields!.SetValueAt(index, value);
                    break;
                case JsonKind.Array:
                    ArrayElements![index] = value;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(index), $"The value is {_kind} and has no elements.");
            }
        }
    }

    /// <summary>Position of the first field named <paramref name="key"/>; -1 when absent or not an object.</summary>
    public int IndexOfKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ObjectFields?.IndexOf(key) ?? -1;
    }

    /// <summary>The key test: true when the value is an object with a field named <paramref name="key"/>.</summary>
    public bool ContainsKey(string key) => Get(key) is not null;

    /// <summary>The value of the first field named <paramref name="key"/>, or null.</summary>
    public JsonValue? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ObjectFields is not { } fields)
        {
            return null;
        }

        var i = fields.IndexOf(key);
        if (i < 0)
        {
            return null;
        }

        JsonValue value = fields[i];
        value._lookedUp = true;
        return value;
    }

    public bool TryGet(string key, [NotNullWhen(true)] out JsonValue? value)
    {
        value = Get(key);
        return value is not null;
    }

    /// <summary>
    /// Appends a field without looking for an existing key. A null reference (no value at all, as opposed to a JSON
    /// null value) is ignored. A receiver that is not an object becomes one; an array first keys its elements "0", "1", ….
    /// </summary>
    /// <returns>This value, for chaining.</returns>
    public JsonValue Add(string key, JsonValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is not null)
        {
            BecomeObject().Add(key, value);
        }

        return this;
    }

    /// <summary>
    /// Replaces the value of the first field named <paramref name="key"/> in place, keeping its position, or adds the
    /// field when there is none. A null reference stores a JSON null value.
    /// </summary>
    /// <returns>This value, for chaining.</returns>
    public JsonValue Set(string key, JsonValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= new JsonValue();
        var fields = BecomeObject();
        var i = fields.IndexOf(key);
        if (i >= 0)
        {
            fields.SetValueAt(i, value);
        }
        else
        {
            fields.Add(key, value);
        }

        return this;
    }

    /// <summary>
    /// Appends an element. A receiver that is not an array becomes one, keeping its value list (an object loses its keys).
    /// A null reference is ignored.
    /// </summary>
    /// <returns>This value, for chaining.</returns>
    public JsonValue Append(JsonValue? element)
    {
        if (element is not null)
        {
            BecomeArray().Add(element);
        }

        return this;
    }

    /// <summary>Removes the first field named <paramref name="key"/>; false when there is none.</summary>
    public bool Remove(string key)
    {
        var i = IndexOfKey(key);
        if (i < 0)
        {
            return false;
        }

        RemoveAt(i);
        return true;
    }

    /// <summary>Removes an object's field or an array's element at <paramref name="index"/>.</summary>
    public void RemoveAt(int index)
    {
        switch (_kind)
        {
            case JsonKind.Object:
                ObjectFields!.RemoveAt(index);
                break;
            case JsonKind.Array:
                ArrayElements!.RemoveAt(index);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), $"The value is {_kind} and has no elements.");
        }
    }

    /// <summary>Removes every field or element; the kind stays.</summary>
    public void Clear()
    {
        if (_ref is JsonPending)
        {
            _ref = _kind == JsonKind.Object ? new JsonFields() : new List<JsonValue>();
            return;
        }

        ObjectFields?.Clear();
        ArrayElements?.Clear();
    }

    private JsonFields BecomeObject()
    {
        if (ObjectFields is { } existing)
        {
            return existing;
        }

        var fields = new JsonFields();
        if (ArrayElements is { } elements)
        {
            for (var i = 0; i < elements.Count; i++)
            {
                fields.Add(i.ToString(CultureInfo.InvariantCulture), elements[i]);
            }
        }
        else
        {
            ClearScalarParts();
        }

        _kind = JsonKind.Object;
        _ref = fields;
        return fields;
    }

    private List<JsonValue> BecomeArray()
    {
        if (ArrayElements is { } existing)
        {
            return existing;
        }

        var elements = ObjectFields is { } fields ? new List<JsonValue>(fields) : new List<JsonValue>();
        if (_kind != JsonKind.Object)
        {
            ClearScalarParts();
        }

        _kind = JsonKind.Array;
        _ref = elements;
        return elements;
    }

    private void ClearScalarParts()
    {
        _float = 0;
        _long = 0;
        _isInteger = false;
        _bool = false;
        _ref = null;
    }

    // ---- Copy and compare ------------------------------------------------------------------

    /// <summary>A copy of the whole tree; no node is shared with the original.</summary>
    public JsonValue DeepClone()
    {
        var copy = new JsonValue
        {
            _kind = _kind,
            _isInteger = _isInteger,
            _bool = _bool,
            _float = _float,
            _long = _long,
            _ref = _ref as string,
        };
        if (_ref is JsonPending pending)
        {
            // Rows never change, so the copy shares them and makes its own nodes when looked into.
            copy._ref = new JsonPending(pending.Rows.Fork(), pending.Index);
        }
        else if (ObjectFields is { } fields)
        {
            var entries = new JsonFields.Entry[fields.Count];
            var source = fields.Entries;
            for (var i = 0; i < source.Length; i++)
            {
                entries[i] = new JsonFields.Entry(source[i].Key, source[i].Value.DeepClone());
            }

            copy._ref = new JsonFields(entries, entries.Length);
        }
        else if (ArrayElements is { } elements)
        {
            var list = new List<JsonValue>(elements.Count);
            foreach (var element in elements)
            {
                list.Add(element.DeepClone());
            }

            copy._ref = list;
        }

        return copy;
    }

    /// <summary>
    /// Structural equality as JSON: same printed kinds, same keys in the same order, equal elements. Two numbers are equal
    /// when both are integers with equal integer parts, or otherwise when their float parts are equal (NaN equals NaN);
    /// so a float 5 equals the integer 5 that its printed text reads back as.
    /// </summary>
    public static bool DeepEquals(JsonValue? a, JsonValue? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a is null || b is null || a.PrintedKind != b.PrintedKind)
        {
            return false;
        }

        switch (a.PrintedKind)
        {
            case JsonKind.Null:
                return true;
            case JsonKind.Bool:
                return a._bool == b._bool;
            case JsonKind.String:
                return string.Equals(a.AsString, b.AsString);
            case JsonKind.Number:
                return a._isInteger && b._isInteger
                    ? a._long == b._long
                    : a._float.Equals(b._float);
            case JsonKind.Array:
                var la = a.ArrayElements!;
                var lb = b.ArrayElements!;
                if (la.Count != lb.Count)
                {
                    return false;
                }

                for (var i = 0; i < la.Count; i++)
                {
                    if (!DeepEquals(la[i], lb[i]))
                    {
                        return false;
                    }
                }

                return true;
            case JsonKind.Object:
                var fa = a.ObjectFields!.Entries;
                var fb = b.ObjectFields!.Entries;
                if (fa.Length != fb.Length)
                {
                    return false;
                }

                for (var i = 0; i < fa.Length; i++)
                {
                    if (!string.Equals(fa[i].Key, fb[i].Key) || !DeepEquals(fa[i].Value, fb[i].Value))
                    {
                        return false;
                    }
                }

                return true;
            default:
                return false;
        }
    }

    // A text value without text prints, and so compares, as JSON null.
    private JsonKind PrintedKind => _kind == JsonKind.String && _ref is null ? JsonKind.Null : _kind;

    // ---- Text ------------------------------------------------------------------------------

    /// <summary>
    /// Parses JSON text. Null, empty or blank text gives a JSON null value (a missing table reads as an empty document).
    /// </summary>
    /// <exception cref="JsonParseException">The text is not valid JSON; the exception tells where.</exception>
    public static JsonValue Parse(string? text) =>
        text is not null && JsonScanner.Scan(text) is { } document ? document.Root() : new JsonValue();

    /// <inheritdoc cref="Parse(string?)"/>
    public static JsonValue Parse(ReadOnlySpan<char> text) => Parse(new string(text));

    /// <summary>Parses JSON text without throwing; false for malformed text.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out JsonValue? value) => TryParse(text, out value, out _);

    /// <summary>Parses JSON text without throwing; false for malformed text, with the reason in <paramref name="error"/>.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out JsonValue? value, out JsonParseException? error)
    {
        try
        {
            value = Parse(text);
            error = null;
            return true;
        }
        catch (JsonParseException e)
        {
            value = null;
            error = e;
            return false;
        }
    }

    /// <summary>The value as JSON text: compact by default, indented with two spaces when asked.
    /// The text is pure ASCII: every other character is written as a \u escape.</summary>
    public string ToJson(bool indented = false) => JsonWriter.ToJson(this, indented);

    /// <summary>Appends the value's JSON text to <paramref name="builder"/>.</summary>
    public void WriteTo(StringBuilder builder, bool indented = false)
    {
        ArgumentNullException.ThrowIfNull(builder);
        JsonWriter.Write(builder, this, indented);
    }

    /// <summary>
    /// Appends the value's JSON text to <paramref name="utf8"/> as UTF-8 bytes, the same bytes as the UTF-8 of
    /// <see cref="ToJson"/>, without making the text as a string: a large document costs no large buffer of its own.
    /// </summary>
    public void WriteTo(IBufferWriter<byte> utf8, bool indented = false)
    {
        ArgumentNullException.ThrowIfNull(utf8);
        JsonWriter.WriteUtf8(utf8, this, indented);
    }

    /// <summary>The compact JSON text.</summary>
    public override string ToString() => ToJson();
}
