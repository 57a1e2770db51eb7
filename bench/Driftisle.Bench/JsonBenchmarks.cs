using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using JsonArray = System.Text.Json.Nodes.JsonArray;
using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;
using JsonValue = Driftisle.Platform.Json.JsonValue;

namespace Driftisle.Bench;

/// <summary>
/// Parse and write of a ~5 MB document shaped like the game's data tables and save entries (arrays of objects with
/// texts, integers, floats, vectors and nested records), our <see cref="JsonValue"/> against System.Text.Json's
/// <see cref="JsonNode"/>. JsonNode builds its children lazily, so "ParseAndWalk" touches every node for a fair
/// comparison of building the whole tree.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonBenchmarks
{
    private const int TargetLength = 5 * 1024 * 1024;

    private string _text = string.Empty;
    private JsonValue _ours = new();
    private JsonNode _node = new JsonObject();

    [GlobalSetup]
    public void Setup()
    {
        _text = MakeDocument(TargetLength);
        _ours = JsonValue.Parse(_text);
        _node = JsonNode.Parse(_text)!;
        Walk(_node);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Parse")]
    public JsonNode? JsonNodeParse() => JsonNode.Parse(_text);

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public JsonValue JsonValueParse() => JsonValue.Parse(_text);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ParseAndWalk")]
    public int JsonNodeParseAndWalk() => Walk(JsonNode.Parse(_text));

    [Benchmark]
    [BenchmarkCategory("ParseAndWalk")]
    public int JsonValueParseAndWalk() => Walk(JsonValue.Parse(_text));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public string JsonNodeWrite() => _node.ToJsonString();

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string JsonValueWrite() => _ours.ToJson();

    private static int Walk(JsonNode? node) => node switch
    {
        JsonObject obj => 1 + obj.Sum(field => Walk(field.Value)),
        JsonArray array => 1 + array.Sum(Walk),
        _ => 1,
    };

    private static int Walk(JsonValue value)
    {
        var count = 1;
        foreach (var child in value.Values)
        {
            count += Walk(child);
        }

        return count;
    }

    /// <summary>A seeded document of at least <paramref name="targetLength"/> characters.</summary>
    internal static string MakeDocument(int targetLength)
    {
        var random = new Random(42);
        var items = JsonValue.NewArray();
        var length = 0;
        for (var i = 0; length < targetLength; i++)
        {
            var item = MakeItem(random, i);
            length += item.ToJson().Length + 1;
            items.Append(item);
        }

        return JsonValue.NewObject().Add("version", 3).Add("items", items).ToJson();
    }

    private static JsonValue MakeItem(Random random, int index)
    {
        var position = JsonValue.NewArray(
            (float)(random.NextDouble() * 2000 - 1000),
            (float)(random.NextDouble() * 100),
            (float)(random.NextDouble() * 2000 - 1000));
        var tags = JsonValue.NewArray();
        for (var t = random.Next(1, 5); t > 0; t--)
        {
            tags.Append(Word(random));
        }

        var inventory = JsonValue.NewArray();
        for (var s = random.Next(0, 6); s > 0; s--)
        {
            inventory.Append(JsonValue.NewObject()
                .Add("ItemName", Word(random))
                .Add("Amount", random.Next(1, 100))
                .Add("ConditionProperty", JsonValue.NewObject().Add("condition", (float)random.NextDouble())));
        }

        return JsonValue.NewObject()
            .Add("id", index)
            .Add("template_name", "placed_object_" + index.ToString(CultureInfo.InvariantCulture))
            .Add("localized_name", random.Next(8) == 0 ? "Остров «" + Word(random) + "» 🏝" : Word(random) + " " + Word(random))
            .Add("is_looted", random.Next(2) == 0)
            .Add("weight", (float)(random.NextDouble() * 50))
            .Add("created", 638_700_000_000_000_000L + random.NextInt64(1_000_000_000_000L))
            .Add("position", position)
            .Add("rotation_y", random.Next(0, 360))
            .Add("tags", tags)
            .Add("components", JsonValue.NewObject()
                .Add("type", "ConversionComponentSaveModel")
                .Add("body", JsonValue.NewObject()
                    .Add("state", "Working")
                    .Add("time_left", (float)(random.NextDouble() * 600))
                    .Add("inventory", inventory)));
    }

    private static string Word(Random random)
    {
        var builder = new StringBuilder();
        for (var n = random.Next(3, 10); n > 0; n--)
        {
            builder.Append((char)('a' + random.Next(26)));
        }

        return builder.ToString();
    }
}
