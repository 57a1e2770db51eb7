/*
 * Times parsing, printing and walking one generated world save with three JSON implementations.
 * Setup generates the document once, keeps its text for the benchmarks that parse, and prepares
 * the parsed and built trees that the Write and WriteBuilt benchmarks only print. Rebuild and
 * ToNode copy the generated tree through each library's builder calls, while the Walk overloads
 * visit a tree and return a count that depends on its contents. The categories form the groups,
 * each with its own JsonNode baseline.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using JsonArray = System.Text.Json.Nodes.JsonArray;
using JsonKind = Driftisle.Platform.Json.JsonKind;
using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;
using JsonValue = Driftisle.Platform.Json.JsonValue;
using JsonView = Driftisle.Platform.Json.JsonView;
using StjValue = System.Text.Json.Nodes.JsonValue;

namespace Driftisle.Bench;

/// <summary>
/// Our <see cref="JsonValue"/> tree against System.Text.Json's <see cref="JsonNode"/> (the baseline of each group) and
/// <see cref="JsonDocument"/> on the same ~5 MB world save entry (<see cref="WorldSaveDocument"/>). JsonNode and our
/// tree both make their nodes when first looked into, so "Parse", "Write" (a parsed, untouched tree) and
/// "ParseAndWrite" compare the lazy paths, "ParseAndWalk" touches every node, and "WriteBuilt" prints a tree made in
/// code, as an autosave does.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonBenchmarks
{
    /// <summary>
    /// 5,242,880, passed to the generator as the length to aim for.
    /// </summary>
    private const int TargetLength = 5 * 1024 * 1024;

    private string _text = string.Empty;
    private JsonValue _parsed = new();
    private JsonValue _built = new();
    private JsonNode _parsedNode = new JsonObject();
    private JsonNode _builtNode = new JsonObject();
    private JsonDocument? _document;

    [GlobalSetup]
    public void Setup()
    {
        // Both built trees are made by one walk over the generated document, through each library's builder calls,
        // so neither keeps the generator's garbage between its nodes.
        var generated = WorldSaveDocument.Build(TargetLength);
        _text = generated.ToJson();
        _built = Rebuild(generated);
        // ToNode returns null only for a JSON null, so the result is non-null as long as the
        // document's root is an object.
        _builtNode = ToNode(generated)!;
        _parsed = JsonValue.Parse(_text);
        _parsedNode = JsonNode.Parse(_text)!;
        _document = JsonDocument.Parse(_text);
        // The libraries are only comparable if they produce the same text, so the printed trees
        // must match it character for character, including number formats and escapes. The two
        // walks must also agree on their count. They parse fresh trees because walking makes
        // nodes, and walking _parsed here would leave JsonValueWrite with a tree that is no longer
        // untouched.
        if (_builtNode.ToJsonString() != _text || _parsed.ToJson() != _text || _built.ToJson() != _text
            || Walk(JsonValue.Parse(_text)) != Walk(JsonValue.Parse(_text).View))
        {
            throw new InvalidOperationException("The documents do not print alike.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _document?.Dispose();

    /// <summary>The save entry of <see cref="TargetLength"/> characters, also used by the save benchmarks.</summary>
    internal static string MakeDocument(int targetLength) => WorldSaveDocument.Build(targetLength).ToJson();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Parse")]
    public JsonNode? JsonNodeParse() => JsonNode.Parse(_text);

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public int JsonDocumentParse()
    {
        // Disposing the document hands its pooled memory back and is part of the measured cost.
        // The document cannot outlive the method, so a count is returned instead; GetPropertyCount
        // throws unless the root is an object.
        using var document = JsonDocument.Parse(_text);
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public JsonValue JsonValueParse() => JsonValue.Parse(_text);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public string JsonNodeWrite() => _parsedNode.ToJsonString();

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string JsonDocumentWrite() => Write(_document!);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string JsonValueWrite() => _parsed.ToJson();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ParseAndWrite")]
    public string JsonNodeParseAndWrite() => JsonNode.Parse(_text)!.ToJsonString();

    [Benchmark]
    [BenchmarkCategory("ParseAndWrite")]
    public string JsonDocumentParseAndWrite()
    {
        using var document = JsonDocument.Parse(_text);
        return Write(document);
    }

    [Benchmark]
    [BenchmarkCategory("ParseAndWrite")]
    public string JsonValueParseAndWrite() => JsonValue.Parse(_text).ToJson();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ParseAndWalk")]
    public int JsonNodeParseAndWalk() => Walk(JsonNode.Parse(_text));

    [Benchmark]
    [BenchmarkCategory("ParseAndWalk")]
    public int JsonDocumentParseAndWalk()
    {
        using var document = JsonDocument.Parse(_text);
        return Walk(document.RootElement);
    }

    [Benchmark]
    [BenchmarkCategory("ParseAndWalk")]
    public int JsonValueParseAndWalk() => Walk(JsonValue.Parse(_text).View);

    /// <summary>The same walk through the nodes, which makes every node of the document.</summary>
    [Benchmark]
    [BenchmarkCategory("ParseAndWalk")]
    public int JsonValueParseAndWalkNodes() => Walk(JsonValue.Parse(_text));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("WriteBuilt")]
    public string JsonNodeWriteBuilt() => _builtNode.ToJsonString();

    [Benchmark]
    [BenchmarkCategory("WriteBuilt")]
    public string JsonValueWriteBuilt() => _built.ToJson();

    /// <summary>
    /// Prints through a UTF-8 writer and decodes the bytes again, so that the result is a string
    /// like that of the other Write benchmarks and the decoding is counted in the time.
    /// </summary>
    private string Write(JsonDocument document)
    {
        // The capacity is in bytes but taken from the character count, which fits plain ASCII
        // exactly; other text makes the buffer grow.
        var buffer = new ArrayBufferWriter<byte>(_text.Length);
        // The writer must be disposed before the buffer is read, because disposal flushes the
        // bytes it still holds.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            document.WriteTo(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Counts 1 for each node plus the length of each string value; property names add nothing. For
    /// {"a":"xy","b":[1,null]} that is 1 for the object, 3 for "xy", 1 for the array and 1 each for
    /// the number and the null, 7 in all. A JSON null arrives here as a null reference, matches no
    /// case and still counts as 1.
    /// </summary>
    private static int Walk(JsonNode? node)
    {
        var count = 1;
        switch (node)
        {
            case JsonObject obj:
                foreach (var field in obj)
                {
                    count += Walk(field.Value);
                }

                break;
            case JsonArray array:
                foreach (var element in array)
                {
                    count += Walk(element);
                }

                break;
            case StjValue value:
                // The kind is tested first because GetValue<string> throws on a number or a
                // boolean.
                count += value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>().Length : 0;
                break;
        }

        return count;
    }

    /// <summary>
    /// Follows the same counting rule as the JsonNode walk. Numbers, booleans and nulls match no
    /// case and count 1. GetString makes a new string each time, so unescaping and allocating the
    /// text is part of what this walk costs.
    /// </summary>
    private static int Walk(JsonElement element)
    {
        var count = 1;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var field in element.EnumerateObject())
                {
                    count += Walk(field.Value);
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    count += Walk(item);
                }

                break;
            case JsonValueKind.String:
                count += element.GetString()!.Length;
                break;
        }

        return count;
    }

    /// <summary>
    /// Needs no switch on the kind: a null AsString adds nothing, and children are reached through
    /// Values whatever holds them. An array holding just "xy" gives 1 + (1 + 2) = 4.
    /// </summary>
    private static int Walk(JsonValue value)
    {
        var count = 1 + (value.AsString?.Length ?? 0);
        var members = value.Values;
        for (var i = 0; i < members.Count; i++)
        {
            count += Walk(members[i]);
        }

        return count;
    }

    /// <summary>
    /// Has to return the same count as the JsonValue walk for the same text, which Setup checks; a
    /// change to the counting rule in one must be made in the other.
    /// </summary>
    private static int Walk(JsonView view)
    {
        var count = 1 + (view.AsString?.Length ?? 0);
        foreach (var member in view.GetMembers())
        {
            count += Walk(member);
        }

        return count;
    }

    /// <summary>
    /// Copies depth first, each child being complete before it is added to its parent. Recursion
    /// goes as deep as the document is nested.
    /// </summary>
    private static JsonValue Rebuild(JsonValue value)
    {
        switch (value.Kind)
        {
            case JsonKind.Object:
                var obj = JsonValue.NewObject();
                foreach (var field in value.Fields)
                {
                    obj.Add(field.Key, Rebuild(field.Value));
                }

                return obj;
            case JsonKind.Array:
                var array = JsonValue.NewArray();
                foreach (var element in value.Values)
                {
                    array.Append(Rebuild(element));
                }

                return array;
            case JsonKind.String:
                return JsonValue.FromString(value.AsString);
            case JsonKind.Bool:
                return JsonValue.FromBool(value.AsBool);
            case JsonKind.Number:
                // Whole numbers take the long path, so their digits are not subject to
                // floating-point rounding; Setup would reject a copy that printed differently.
                return value.IsInteger ? JsonValue.FromLong(value.AsLong) : JsonValue.FromFloat(value.AsFloat);
            default:
                return JsonValue.NewNull();
        }
    }

    /// <summary>
    /// The same copy as Rebuild, into the other library's nodes. A JSON null becomes a null
    /// reference, which is how JsonObject and JsonArray store it.
    /// </summary>
    private static JsonNode? ToNode(JsonValue value)
    {
        switch (value.Kind)
        {
            case JsonKind.Object:
                var obj = new JsonObject();
                foreach (var field in value.Fields)
                {
                    // JsonObject.Add throws on a name it already holds, so the names within each
                    // object must be unique.
                    obj.Add(field.Key, ToNode(field.Value));
                }

                return obj;
            case JsonKind.Array:
                var array = new JsonArray();
                foreach (var element in value.Values)
                {
                    array.Add(ToNode(element));
                }

                return array;
            case JsonKind.String:
                return StjValue.Create(value.AsString);
            case JsonKind.Bool:
                return StjValue.Create(value.AsBool);
            case JsonKind.Number:
                return value.IsInteger ? StjValue.Create(value.AsLong) : StjValue.Create(value.AsFloat);
            default:
                return null;
        }
    }
}
