/*
 * Pins how JsonValue reads and writes vectors, colours, bounds, lists, maps and ranges. Readers
 * are given a small parsed text, and writers are checked against the exact text of ToJson, so
 * field order and number form count too. Missing and null fields give empty or default results,
 * whereas an array that is too short or a container of the wrong kind throws a JsonShapeException.
 * Duplicate keys are not treated alike: number maps keep the last value, while colour and IntRange
 * maps keep the first. Adding under an existing key appends a second field, which single-field
 * getters do not see.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

/// <summary>Vectors, colours, bounds, lists, maps and ranges, read and written.</summary>
public sealed class JsonExtensionsShapeTests
{
    private static JsonValue Doc(string text) => JsonValue.Parse(text);

    // ---- Vectors and colours -----------------------------------------------------------------

    public static TheoryData<string, Vector3> Vector3Cases => new()
    {
        { "{\"v\":[1,2,3]}", new Vector3(1, 2, 3) },
        { "{\"v\":[1,2,3,4]}", new Vector3(1, 2, 3) },
        { "{\"v\":[1.5,-0.5,\"x\"]}", new Vector3(1.5f, -0.5f, 0) },
        { "{\"v\":[]}", Vector3.Zero },
        { "{\"v\":null}", Vector3.Zero },
        { "{}", Vector3.Zero },
        { "{\"v\":{\"x\":4,\"y\":5,\"z\":6}}", new Vector3(4, 5, 6) },
    };

    /// <summary>
    /// Elements past the third are ignored and a non-number counts as 0, so [1.5,-0.5,"x"] gives
    /// (1.5, -0.5, 0). An empty array gives zero, but one or two elements throw, as the malformed
    /// cases show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vector3Cases))]
    public void GetVector3(string text, Vector3 expected) => Assert.Equal(expected, Doc(text).GetVector3("v"));

    /// <summary>
    /// Stricter than GetVector3: exactly three elements are accepted. Four elements give the
    /// default of nines and not the first three, and two give the default where GetVector3 would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":[1,2,3]}", 1, 2, 3)]
    [InlineData("{\"v\":[1,2,3,4]}", 9, 9, 9)]
    [InlineData("{\"v\":[1,2]}", 9, 9, 9)]
    [InlineData("{\"v\":[]}", 9, 9, 9)]
    [InlineData("{}", 9, 9, 9)]
    public void GetVector3OrDefault(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Doc(text).GetVector3OrDefault("v", new Vector3(9)));

    [Theory]
    [InlineData("{\"v\":[1.5,2.5]}", 1.5f, 2.5f)]
    [InlineData("{\"v\":[1,2,3]}", 1f, 2f)]
    [InlineData("{\"v\":[]}", 0f, 0f)]
    [InlineData("{}", 0f, 0f)]
    public void GetVector2(string text, float x, float y) => Assert.Equal(new Vector2(x, y), Doc(text).GetVector2("v"));

    /// <summary>
    /// Each part is cut toward zero, not floored, so -2.9 becomes -2 and not -3.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":[2.9,-2.9]}", 2, -2)]
    [InlineData("{\"v\":[3,4]}", 3, 4)]
    [InlineData("{\"v\":null}", 0, 0)]
    public void GetVector2Int_truncates(string text, int x, int y) => Assert.Equal((x, y), Doc(text).GetVector2Int("v"));

    /// <summary>
    /// The fallback is opaque white, not zeros as for vectors. It covers empty, null and missing
    /// only; three components without alpha throw.
    /// </summary>
    [Theory]
    [InlineData("{\"c\":[0.1,0.2,0.3,0.4]}", 0.1f, 0.2f, 0.3f, 0.4f)]
    [InlineData("{\"c\":[]}", 1f, 1f, 1f, 1f)]
    [InlineData("{\"c\":null}", 1f, 1f, 1f, 1f)]
    [InlineData("{}", 1f, 1f, 1f, 1f)]
    public void GetColor_reads_rgba_and_empty_gives_white(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Doc(text).GetColor("c"));

    /// <summary>
    /// Six digits imply an alpha of 1, and eight carry their own: hex 80 is 128, hence 128 / 255.
    /// Unlike GetColor, this getter meets bad text, a wrong digit count or a non-string with white
    /// and does not throw.
    /// </summary>
    [Theory]
    [InlineData("{\"c\":\"#FF0000\"}", 1f, 0f, 0f, 1f)]
    [InlineData("{\"c\":\"#00FF0080\"}", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("{\"c\":\"not a colour\"}", 1f, 1f, 1f, 1f)]
    [InlineData("{\"c\":\"#12345\"}", 1f, 1f, 1f, 1f)]
    [InlineData("{\"c\":5}", 1f, 1f, 1f, 1f)]
    [InlineData("{\"c\":null}", 1f, 1f, 1f, 1f)]
    [InlineData("{}", 1f, 1f, 1f, 1f)]
    public void GetHtmlColor_falls_back_to_white(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Doc(text).GetHtmlColor("c"));

    [Fact]
    public void GetBounds_reads_center_and_size_or_gives_zero()
    {
        var json = Doc("{\"b\":{\"center\":[100,0,200],\"size\":[300,50,300]},\"n\":null}");

        // A null or missing entry gives bounds of zero size at the origin, so the caller has no
        // null to handle.
        Assert.Equal(new Bounds(new Vector3(100, 0, 200), new Vector3(300, 50, 300)), json.GetBounds("b"));
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), json.GetBounds("n"));
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), json.GetBounds("missing"));
    }

    /// <summary>
    /// Short arrays fail although empty ones pass, and map getters reject an array even when it is
    /// empty. Operations are given by name because attribute arguments must be compile-time
    /// constants, which a delegate is not.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":[1]}", "GetVector3")]
    [InlineData("{\"v\":[1,2]}", "GetVector3")]
    [InlineData("{\"v\":[1]}", "GetVector2")]
    [InlineData("{\"v\":[1]}", "GetVector2Int")]
    [InlineData("{\"v\":[1,2,3]}", "GetColor")]
    [InlineData("{\"v\":[[1,2,3],[1,2]]}", "GetVector3List")]
    [InlineData("{\"v\":[5]}", "GetVector3List")]
    [InlineData("{\"v\":\"1,2,3\"}", "GetVector3")]
    [InlineData("{\"v\":7}", "GetFloatList")]
    [InlineData("{\"v\":true}", "GetObjectList")]
    [InlineData("{\"v\":[1,2]}", "GetIntDictionary")]
    [InlineData("{\"v\":[]}", "GetObjectDictionary")]
    [InlineData("{\"v\":\"x\"}", "GetColorDictionary")]
    public void Malformed_shapes_report_a_failure_naming_the_key(string text, string operation)
    {
        var json = Doc(text);
        // Maps the name in the table to a call. An unlisted name falls through to
        // GetColorDictionary, so a new operation needs its own arm.
        Action read = operation switch
        {
            "GetVector3" => () => json.GetVector3("v"),
            "GetVector2" => () => json.GetVector2("v"),
            "GetVector2Int" => () => json.GetVector2Int("v"),
            "GetColor" => () => json.GetColor("v"),
            "GetVector3List" => () => json.GetVector3List("v"),
            "GetFloatList" => () => json.GetFloatList("v"),
            "GetObjectList" => () => json.GetObjectList("v"),
            "GetIntDictionary" => () => json.GetIntDictionary("v"),
            "GetObjectDictionary" => () => json.GetObjectDictionary("v"),
            _ => () => json.GetColorDictionary("v"),
        };

        var error = Assert.Throws<JsonShapeException>(read);

        // The key is that of the field asked for, even when the fault lies deeper, as in the
        // second vector of [[1,2,3],[1,2]].
        Assert.Equal("v", error.Key);
    }

    // ---- Lists -------------------------------------------------------------------------------

    [Fact]
    public void List_getters_read_elements_without_testing_their_kind()
    {
        // Seven elements go in and seven come out of each getter: one of the wrong kind keeps its
        // place as 0, false or null, so indexes still line up with the document.
        var json = Doc("{\"l\":[1, 2.9, -2.9, \"t\", true, null, [1]]}");

        Assert.Equal(new[] { 1f, 2.9f, -2.9f, 0f, 0f, 0f, 0f }, json.GetFloatList("l"));
        Assert.Equal(new[] { 1, 2, -2, 0, 0, 0, 0 }, json.GetIntList("l"));
        Assert.Equal(new[] { false, false, false, false, true, false, false }, json.GetBoolList("l"));
        Assert.Equal(new[] { null, null, null, "t", null, null, null }, json.GetStringList("l"));
    }

    /// <summary>
    /// The last case is a document that is itself an array; it has no field "l" and so counts as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"l\":null}")]
    [InlineData("{\"l\":[]}")]
    [InlineData("[1,2]")]
    public void List_getters_give_empty_lists_for_missing_null_and_empty(string text)
    {
        var json = Doc(text);

        Assert.Empty(json.GetFloatList("l"));
        Assert.Empty(json.GetIntList("l"));
        Assert.Empty(json.GetBoolList("l"));
        Assert.Empty(json.GetStringList("l"));
        Assert.Empty(json.GetVector3List("l"));
        Assert.Empty(json.GetHtmlColorList("l"));
        Assert.Empty(json.GetObjectList("l"));
    }

    [Fact]
    public void A_list_getter_over_an_object_reads_its_values_in_order()
    {
        // The keys are dropped and the values taken in document order, so the repeated "b" adds an
        // element of its own: 2, 1, 3.
        var json = Doc("{\"l\":{\"b\":2,\"a\":1,\"b\":3}}");

        Assert.Equal(new[] { 2, 1, 3 }, json.GetIntList("l"));
        Assert.Equal(3, json.GetObjectList("l").Count);
    }

    [Fact]
    public void GetVector3List_and_GetHtmlColorList()
    {
        // List elements follow the rules of the single getters: a fourth component is ignored, and
        // both the bad text and the number 3 become white without shortening the list.
        var json = Doc("{\"v\":[[1,2,3],[4,5,6,7]],\"c\":[\"#0000FF\",\"bad\",3]}");

        Assert.Equal(new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6) }, json.GetVector3List("v"));
        Assert.Equal(new[] { new Color(0, 0, 1), Color.White, Color.White }, json.GetHtmlColorList("c"));
    }

    [Fact]
    public void GetObjectList_returns_the_documents_own_list()
    {
        var json = Doc("{\"items\":[{\"ItemName\":\"stone\"}]}");

        // The returned list belongs to the document, so adding to it changes what ToJson writes. A
        // caller that wants to edit freely must copy it first.
        json.GetObjectList("items").Add(JsonValue.NewObject().Add("ItemName", "wood"));

        Assert.Equal("{\"items\":[{\"ItemName\":\"stone\"},{\"ItemName\":\"wood\"}]}", json.ToJson());
    }

    [Fact]
    public void GetObjectList_of_a_missing_key_is_a_new_list_each_time()
    {
        var json = Doc("{}");

        // With no field behind it the list is detached: the added item is lost, and the next call
        // starts from a new empty list.
        json.GetObjectList("items").Add(JsonValue.NewObject());

        Assert.Empty(json.GetObjectList("items"));
        Assert.Equal("{}", json.ToJson());
    }

    // ---- Maps --------------------------------------------------------------------------------

    [Fact]
    public void Map_getters_walk_fields_in_order_and_keep_the_later_duplicate()
    {
        var json = Doc("{\"m\":{\"b\":1.5,\"a\":2.9,\"b\":-3.5}}");

        // The second "b" overwrites the value but keeps the key's first position, so "b" still
        // precedes "a". Values are truncated as in GetInt, turning -3.5 into -3 and 2.9 into 2.
        Assert.Equal(new[] { ("b", -3), ("a", 2) }, Pairs(json.GetIntDictionary("m")));
        Assert.Equal(-3.5f, json.GetFloatDictionary("m")["b"]);
        Assert.Equal(new[] { "b", "a" }, json.GetFloatDictionary("m").Keys);
    }

    [Fact]
    public void Duplicate_keys_read_first_by_GetInt_last_by_GetIntDictionary_and_first_by_GetIntRangeDictionary()
    {
        // The documents are built with Add because it keeps both fields of the same name, which is
        // what the three readers disagree on.
        var record = JsonValue.NewObject();
        record.Add("x", JsonValue.NewObject().Add("min", 1).Add("max", 2));
        record.Add("x", JsonValue.NewObject().Add("min", 5).Add("max", 6));
        var counts = JsonValue.NewObject().Add("x", 1).Add("x", 2);
        var json = JsonValue.NewObject().Add("counts", counts).Add("ranges", record);

        // Of 1 and 2 the plain getter finds the first, while the int map is overwritten by the
        // last. The range map keeps the first record, 1 to 2, and drops 5 to 6.
        Assert.Equal(1, counts.GetInt("x"));
        Assert.Equal(2, json.GetIntDictionary("counts")["x"]);
        var range = json.GetIntRangeDictionary("ranges")["x"];
        Assert.Equal((1, 2), (range.Min, range.Max));
        Assert.Equal((1, 2), (record.ToIntRangeDictionary()["x"].Min, record.ToIntRangeDictionary()["x"].Max));
    }

    [Fact]
    public void GetColorDictionary_keeps_the_first_duplicate()
    {
        // The second "a" is blue and is dropped; red, the first, stays. This is the opposite of
        // the int and float maps.
        var json = Doc("{\"schemes\":{\"a\":[1,0,0,1],\"b\":[0,1,0,1],\"a\":[0,0,1,1]}}");

        var colors = json.GetColorDictionary("schemes");

        Assert.Equal(new[] { "a", "b" }, colors.Keys);
        Assert.Equal(new Color(1, 0, 0, 1), colors["a"]);
    }

    [Fact]
    public void Typed_maps_read_every_kind()
    {
        // "odd" and "n" hold values of the wrong kind: the key stays in the map, with false or
        // null as its value.
        var json = Doc("{\"b\":{\"on\":true,\"off\":false,\"odd\":1},\"s\":{\"k\":\"v\",\"n\":2},\"o\":{\"x\":{\"y\":1}}}");

        Assert.Equal(new[] { ("on", true), ("off", false), ("odd", false) }, Pairs(json.GetBoolDictionary("b")));
        Assert.Equal(new[] { ("k", (string?)"v"), ("n", null) }, Pairs(json.GetStringDictionary("s")));
        // The map holds the document's own nodes and not copies, so a change made through it
        // reaches the document.
        Assert.Same(json.GetObject("o").GetObject("x"), json.GetObjectDictionary("o")["x"]);
        Assert.Equal(new[] { "b", "s", "o" }, json.ToObjectDictionary().Keys);
        Assert.Equal(new[] { "b", "s", "o" }, json.ReadObjectDictionary().Keys);
    }

    /// <summary>
    /// An empty map is returned for a missing field, a null and an empty object, so callers can
    /// loop without a null check.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"m\":null}")]
    [InlineData("{\"m\":{}}")]
    public void Map_getters_give_empty_maps_for_missing_and_null(string text)
    {
        var json = Doc(text);

        Assert.Empty(json.GetFloatDictionary("m"));
        Assert.Empty(json.GetIntDictionary("m"));
        Assert.Empty(json.GetBoolDictionary("m"));
        Assert.Empty(json.GetStringDictionary("m"));
        Assert.Empty(json.GetObjectDictionary("m"));
        Assert.Empty(json.GetColorDictionary("m"));
        Assert.Empty(json.GetIntRangeDictionary("m"));
    }

    [Fact]
    public void ToObjectDictionary_of_json_null_is_empty()
    {
        Assert.Empty(JsonValue.NewNull().ToObjectDictionary());
        Assert.Empty(JsonValue.Parse("").ToObjectDictionary());
    }

    // ---- Ranges ------------------------------------------------------------------------------

    [Theory]
    [InlineData("{\"r\":{\"min\":3,\"max\":5}}", 3, 5)]
    [InlineData("{\"r\":{\"min\":3}}", 3, 1)]
    [InlineData("{\"r\":{\"max\":9.9}}", 0, 9)]
    [InlineData("{\"r\":{\"min\":8,\"max\":2}}", 8, 2)]
    [InlineData("{\"r\":{\"min\":null}}", 0, 1)]
    [InlineData("{\"r\":null}", 0, 1)]
    [InlineData("{}", 0, 1)]
    public void GetIntRange_defaults_each_end_on_its_own(string text, int min, int max)
    {
        // Each end is filled in by itself and the pair is not put in order: with the defaults 0
        // and 1, a lone min of 3 gives 3 to 1, and 8 to 2 stays as written. Fractions are cut, so
        // 9.9 becomes 9.
        var range = Doc(text).GetIntRange("r", 0, 1);

        Assert.Equal((min, max), (range.Min, range.Max));
    }

    [Theory]
    [InlineData("{\"r\":{\"min\":0.5,\"max\":1.5}}", 0.5f, 1.5f)]
    [InlineData("{\"r\":{\"max\":2}}", -1f, 2f)]
    [InlineData("{\"r\":null}", -1f, 1f)]
    public void GetFloatRange_defaults_each_end_on_its_own(string text, float min, float max)
    {
        // The same rule for floats: a lone max of 2 is paired with the default min of -1.
        var range = Doc(text).GetFloatRange("r", -1f, 1f);

        Assert.Equal((min, max), (range.Min, range.Max));
    }

    [Fact]
    public void IntRange_RandomValue_draws_from_min_to_max_inclusive()
    {
        var range = new IntRange(3, 5);
        // The fixed seed makes the draws of NextValue repeatable, so the later check that 3, 4 and
        // 5 all occurred cannot fail by chance.
        var random = new Random(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            var value = range.NextValue(random);
            Assert.InRange(value, 3, 5);
            seen.Add(value);
            // RandomValue takes no generator from the test, so only its bounds are checked and its
            // values are not collected.
            Assert.InRange(range.RandomValue, 3, 5);
        }

        // A set has no promised order, so it is sorted before the comparison. Seeing 5 proves that
        // the upper end is included.
        Assert.Equal(new[] { 3, 4, 5 }, seen.Order());
        Assert.Equal(4, new IntRange(4, 4).RandomValue);
        // The upper bound of Random.Next is exclusive, so an inclusive draw made as max + 1 would
        // overflow at int.MaxValue; this line and the next guard that edge.
        Assert.Equal(int.MaxValue, new IntRange(int.MaxValue, int.MaxValue).RandomValue);
        Assert.InRange(new IntRange(int.MaxValue - 1, int.MaxValue).NextValue(random), int.MaxValue - 1, int.MaxValue);
    }

    [Fact]
    public void Ranges_are_zero_when_made()
    {
        Assert.Equal((0, 0), (new IntRange().Min, new IntRange().Max));
        Assert.Equal((0f, 0f), (new FloatRange().Min, new FloatRange().Max));
    }

    // ---- Writers -----------------------------------------------------------------------------

    [Fact]
    public void AddIntRange_and_AddFloatRange()
    {
        var json = JsonValue.NewObject();

        json.AddIntRange("count", new IntRange(3, 5));
        json.AddFloatRange("time", new FloatRange(0.5f, 2f));

        // A whole float is written without a decimal point, so 2f appears as 2.
        Assert.Equal("{\"count\":{\"min\":3,\"max\":5},\"time\":{\"min\":0.5,\"max\":2}}", json.ToJson());
    }

    [Fact]
    public void Vector_and_colour_writers()
    {
        var json = JsonValue.NewObject();

        json.AddVector3("position", new Vector3(1.5f, 0, -2));
        json.AddVector2("uv", new Vector2(0.25f, 1));
        json.AddColor("tint", new Color(1, 0.5f, 0, 1));

        // Vectors and colours are written as plain arrays, the colour as r, g, b, a and not as a
        // hex string. The two lines after this parse the text again to show that the getters take
        // back what the writers produce.
        Assert.Equal("{\"position\":[1.5,0,-2],\"uv\":[0.25,1],\"tint\":[1,0.5,0,1]}", json.ToJson());
        Assert.Equal(new Vector3(1.5f, 0, -2), JsonValue.Parse(json.ToJson()).GetVector3("position"));
        Assert.Equal(new Color(1, 0.5f, 0, 1), JsonValue.Parse(json.ToJson()).GetColor("tint"));
    }

    [Fact]
    public void List_writers_keep_order_and_number_forms()
    {
        var json = JsonValue.NewObject();

        json.AddIntList("ints", new List<int> { 3, -1 });
        json.AddIntArray("array", new[] { 16777217 });
        json.AddFloatList("floats", new List<float> { 0.5f, 2f });
        json.AddFloatArray("farray", Array.Empty<float>());
        json.AddStringList("names", new List<string?> { "a\"b", null });

        Assert.Equal("{\"ints\":[3,-1],\"array\":[16777217],\"floats\":[0.5,2],\"farray\":[],\"names\":[\"a\\\"b\",null]}", json.ToJson());
        // Elements from an int array carry the integer flag, which keeps 16777217 exact. The float
        // 2 is printed as 2 as well, yet its flag stays false, so the text alone does not tell the
        // two apart.
        Assert.True(json.Get("array")![0].IsInteger);
        Assert.False(json.Get("floats")![1].IsInteger);
    }

    [Fact]
    public void Map_writers_keep_insertion_order()
    {
        var json = JsonValue.NewObject();
        // Kept in a variable so that the end of the test can check for this very node in the
        // document.
        var shared = JsonValue.NewObject().Add("hp", 10);

        json.AddStringDictionary("s", new Dictionary<string, string> { ["z"] = "1", ["a"] = "2" });
        json.AddIntDictionary("i", new Dictionary<string, int> { ["wood"] = 3 });
        json.AddFloatDictionary("f", new Dictionary<string, float> { ["t"] = 0.5f });
        json.AddBoolDictionary("b", new Dictionary<string, bool> { ["on"] = true });
        // A null entry in an object map is left out, unlike a null in a string list, which is
        // written as null. The empty map that follows is still written, as {}.
        json.AddObjectDictionary("o", new Dictionary<string, JsonValue?> { ["x"] = shared, ["skip"] = null });
        json.AddIntDictionary("empty", new Dictionary<string, int>());

        Assert.Equal(
            "{\"s\":{\"z\":\"1\",\"a\":\"2\"},\"i\":{\"wood\":3},\"f\":{\"t\":0.5},\"b\":{\"on\":true},\"o\":{\"x\":{\"hp\":10}},\"empty\":{}}",
            json.ToJson());
        // The node is stored by reference, so a later change to the shared object would also show
        // in the document.
        Assert.Same(shared, json.GetObject("o").GetObject("x"));
    }

    [Fact]
    public void Writers_append_and_never_replace()
    {
        var json = JsonValue.NewObject();

        // The second write adds another "p" and the getter still reads the first, so it has no
        // effect on what GetVector3 returns. Changing an existing field needs a setter instead.
        json.AddVector3("p", Vector3.One);
        json.AddVector3("p", Vector3.Zero);

        Assert.Equal("{\"p\":[1,1,1],\"p\":[0,0,0]}", json.ToJson());
        Assert.Equal(Vector3.One, json.GetVector3("p"));
    }

    [Fact]
    public void Append_writers_turn_the_document_into_an_array()
    {
        var json = JsonValue.Parse("{\"a\":[9]}");

        // The first append turns the object into an array: the key "a" is dropped, but its value
        // [9] stays as the first element, and later appends go after it.
        json.AppendVector3(new Vector3(1, 2, 3));
        json.AppendFloatList(new List<float> { 0.5f });
        json.AppendStringDictionary(new Dictionary<string, string> { ["k"] = "v" });

        Assert.Equal("[[9],[1,2,3],[0.5],{\"k\":\"v\"}]", json.ToJson());
    }

    /// <summary>
    /// Turns a map into an array of pairs so that a comparison also covers the order of the keys,
    /// which comparing two dictionaries would ignore.
    /// </summary>
    private static (string, T)[] Pairs<T>(Dictionary<string, T> map) => map.Select(p => (p.Key, p.Value)).ToArray();
}
