/*
 * Pins down how JsonValue behaves as a container: ordered fields with duplicate keys, lookup,
 * replacement, removal, conversion between kinds, cloning and comparison. Most tests parse or
 * build a small document, change it through one operation and compare the printed text, which
 * shows order and duplicates that a lookup would hide. Numbers, strings and booleans are passed
 * directly where a JsonValue is stored, and Add returns its receiver so that calls can be chained.
 */
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

public sealed class JsonValueObjectTests
{
    [Fact]
    public void A_fresh_value_is_null_and_has_no_keys()
    {
        var value = new JsonValue();

        Assert.Equal(JsonKind.Null, value.Kind);
        Assert.False(value.ContainsKey("a"));
        // Reading a key from a value that is not an object gives null instead of throwing.
        Assert.Null(value["a"]);
        Assert.Equal(0, value.Count);
        Assert.Empty(value.Keys);
        Assert.Equal("null", value.ToJson());
    }

    [Theory]
    [InlineData("{\"a\":1,\"b\":2,\"a\":3}", "a", 1)]
    [InlineData("{\"b\":2,\"a\":3,\"a\":1}", "a", 3)]
    [InlineData("{\"x\":0,\"a\":7,\"a\":8,\"a\":9}", "a", 7)]
    public void Lookup_returns_the_first_equal_key(string text, string key, long expected)
    {
        var value = JsonValue.Parse(text);

        Assert.Equal(expected, value[key]!.AsLong);
    }

    [Fact]
    public void Parsing_keeps_duplicate_keys_in_order_and_prints_them_back()
    {
        const string text = "{\"a\":1,\"b\":2,\"a\":3}";
        var value = JsonValue.Parse(text);

        Assert.Equal(new[] { "a", "b", "a" }, value.Keys);
        Assert.Equal(text, value.ToJson());
    }

    /// <summary>
    /// Keys match by exact characters, so "Key", "key" and "KEY" are three fields and "kEy" finds
    /// none.
    /// </summary>
    [Fact]
    public void Lookup_is_ordinal()
    {
        var value = JsonValue.Parse("{\"Key\":1,\"key\":2,\"KEY\":3}");

        Assert.Equal(2, value["key"]!.AsLong);
        Assert.Null(value["kEy"]);
    }

    [Fact]
    public void Add_appends_and_never_replaces()
    {
        var value = JsonValue.NewObject().Add("a", 1).Add("a", 2);

        Assert.Equal(2, value.Count);
        Assert.Equal(1, value["a"]!.AsLong);
        Assert.Equal("{\"a\":1,\"a\":2}", value.ToJson());
    }

    [Fact]
    public void Add_ignores_a_missing_value_but_keeps_a_json_null()
    {
        // A C# null means there is no value, so the field is skipped. NewNull is a real value and
        // is stored.
        var value = JsonValue.NewObject().Add("gone", null).Add("kept", JsonValue.NewNull());

        Assert.Equal("{\"kept\":null}", value.ToJson());
    }

    [Fact]
    public void Set_replaces_the_first_equal_key_in_place()
    {
        var value = JsonValue.Parse("{\"a\":1,\"b\":2,\"a\":3}");

        value.Set("a", "x");

        Assert.Equal("{\"a\":\"x\",\"b\":2,\"a\":3}", value.ToJson());
    }

    [Fact]
    public void Set_adds_a_missing_key_at_the_end()
    {
        var value = JsonValue.Parse("{\"a\":1}");

        // Assigning through the indexer adds the field when the key is missing, where an array
        // position would have to exist already.
        value["b"] = true;

        Assert.Equal("{\"a\":1,\"b\":true}", value.ToJson());
    }

    /// <summary>
    /// A scalar loses its old content, while an array keeps its elements as fields named by
    /// position, so [10,20] gains "0" and "1" ahead of the new key.
    /// </summary>
    [Theory]
    [InlineData("null", "{\"k\":1}")]
    [InlineData("5", "{\"k\":1}")]
    [InlineData("\"text\"", "{\"k\":1}")]
    [InlineData("true", "{\"k\":1}")]
    [InlineData("[10,20]", "{\"0\":10,\"1\":20,\"k\":1}")]
    public void Adding_a_field_turns_the_receiver_into_an_object(string receiver, string expected)
    {
        var value = JsonValue.Parse(receiver);

        value.Add("k", 1);

        Assert.Equal(JsonKind.Object, value.Kind);
        Assert.Equal(expected, value.ToJson());
        // The receiver "5" had a float part of 5 and "text" had a string part; the change of kind
        // must clear both.
        Assert.Equal(0f, value.AsFloat);
        Assert.Null(value.AsString);
    }

    /// <summary>
    /// The reverse conversion keeps an object's values in field order and drops the keys, so 5 and
    /// 6 come before the appended 1.
    /// </summary>
    [Theory]
    [InlineData("null", "[1]")]
    [InlineData("7", "[1]")]
    [InlineData("{\"a\":5,\"b\":6}", "[5,6,1]")]
    public void Appending_turns_the_receiver_into_an_array_keeping_its_values(string receiver, string expected)
    {
        var value = JsonValue.Parse(receiver);

        value.Append(1);

        Assert.Equal(JsonKind.Array, value.Kind);
        Assert.Equal(expected, value.ToJson());
        Assert.Empty(value.Keys);
    }

    [Fact]
    public void Remove_takes_the_first_equal_key_only()
    {
        var value = JsonValue.Parse("{\"a\":1,\"b\":2,\"a\":3}");

        Assert.True(value.Remove("a"));
        Assert.False(value.Remove("zzz"));

        Assert.Equal("{\"b\":2,\"a\":3}", value.ToJson());
        // With the first "a" gone, the later duplicate becomes the one that lookup finds.
        Assert.Equal(3, value["a"]!.AsLong);
    }

    [Fact]
    public void Large_objects_keep_first_match_semantics_through_their_index()
    {
        var value = JsonValue.NewObject();
        for (var i = 0; i < 40; i++)
        {
            // Forty fields over twenty keys: "k5" sits at positions 5 and 25, and lookup must
            // return the first.
            value.Add("k" + (i % 20), i);
        }

        Assert.Equal(5, value["k5"]!.AsLong);

        // These adds follow a lookup, so anything built to speed up lookups must also take in new
        // keys, and the second "late" must not displace the first.
        value.Add("late", 1).Add("late", 2);
        Assert.Equal(1, value["late"]!.AsLong);

        value.Set("k5", 500);
        Assert.Equal(500, value["k5"]!.AsLong);
        Assert.Equal(5, value.IndexOfKey("k5"));

        // Removing position 0 moves each later field down by one, so "k5" goes from 5 to 4, and
        // "k0" now resolves to its duplicate, which holds 20. Stale positions would fail here.
        Assert.True(value.Remove("k0"));
        Assert.Equal(20, value["k0"]!.AsLong);
        Assert.Equal(500, value["k5"]!.AsLong);
        Assert.Equal(4, value.IndexOfKey("k5"));
    }

    [Fact]
    public void An_arrays_element_list_is_the_documents_own()
    {
        var value = JsonValue.Parse("{\"list\":[1]}");

        // Elements hands out the live list, so adding to it changes the document without any write
        // back.
        value["list"]!.Elements.Add(JsonValue.FromInt(2));

        Assert.Equal("{\"list\":[1,2]}", value.ToJson());
    }

    [Fact]
    public void Elements_of_a_value_that_is_not_an_array_is_a_clear_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => JsonValue.NewObject().Elements);

        Assert.Contains("not an array", error.Message);
    }

    [Fact]
    public void Fields_enumerate_in_order_with_duplicates()
    {
        var value = JsonValue.Parse("{\"b\":1,\"a\":2,\"b\":3}");

        var fields = value.Fields.Select(f => $"{f.Key}={f.Value.AsLong}").ToArray();

        Assert.Equal(new[] { "b=1", "a=2", "b=3" }, fields);
        Assert.Equal(new long[] { 1, 2, 3 }, value.Values.Select(v => v.AsLong));
    }

    [Fact]
    public void Indexer_by_position_reads_and_replaces()
    {
        var value = JsonValue.Parse("[1,2,3]");

        value[1] = "two";

        Assert.Equal("[1,\"two\",3]", value.ToJson());
        Assert.Equal(3, value[2].AsLong);
        // A scalar has no positions, so even index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => JsonValue.FromInt(1)[0]);
    }

    [Fact]
    public void DeepClone_shares_no_node()
    {
        var original = JsonValue.Parse("{\"a\":[1,{\"b\":\"c\"}],\"a\":2}");

        var copy = original.DeepClone();
        // copy["a"] is the first "a", the array. The original is checked against freshly parsed
        // text, so a shared list would be noticed.
        copy["a"]!.Elements.Add(3);

        Assert.True(JsonValue.DeepEquals(original, JsonValue.Parse("{\"a\":[1,{\"b\":\"c\"}],\"a\":2}")));
        Assert.Equal("{\"a\":[1,{\"b\":\"c\"},3],\"a\":2}", copy.ToJson());
    }

    /// <summary>
    /// Field order and duplicates count. Numbers compare by value, so 5 equals 5.0 although only
    /// the first is flagged as an integer; NaN equals itself, and the string "5" differs from the
    /// number 5.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,\"b\":2}", "{\"a\":1,\"b\":2}", true)]
    [InlineData("{\"a\":1,\"b\":2}", "{\"b\":2,\"a\":1}", false)]
    [InlineData("{\"a\":1}", "{\"a\":1,\"a\":1}", false)]
    [InlineData("[1,2]", "[2,1]", false)]
    [InlineData("5", "5.0", true)]
    [InlineData("5", "6", false)]
    [InlineData("\"NaN\"", "\"NaN\"", true)]
    [InlineData("\"5\"", "5", false)]
    [InlineData("null", "null", true)]
    public void DeepEquals_compares_as_json(string a, string b, bool expected)
    {
        Assert.Equal(expected, JsonValue.DeepEquals(JsonValue.Parse(a), JsonValue.Parse(b)));
    }

    [Fact]
    public void A_text_made_from_no_text_prints_null_but_keeps_its_kind_for_later_updates()
    {
        // Unlike a missing value, a null string is stored as a field. It prints as null but stays
        // a string, so setting the text later is enough to make it print as one.
        var record = JsonValue.NewObject().Add("name", (string?)null);

        Assert.Equal("{\"name\":null}", record.ToJson());

        record["name"]!.SetStringPart("Island");
        Assert.Equal("{\"name\":\"Island\"}", record.ToJson());
    }

    [Fact]
    public void Writing_a_tree_that_contains_itself_is_a_clear_error()
    {
        var value = JsonValue.NewArray();
        // The array now holds itself, so writing it would never reach an end. The writer must stop
        // with an exception the caller can catch, because a stack overflow ends a .NET process.
        value.Append(value);

        Assert.Throws<InvalidOperationException>(() => value.ToJson());
    }
}
