/*
 * Pins the results of the scalar getters and setters of JsonValue, edge cases included. The read
 * theories share one parsed document and only read it, while tests that write build their own
 * value. The rule behind the tables is that a default serves only a missing key; a present field
 * of the wrong kind gives zero, false or null instead. Setters other than SetObject write into the
 * first field of that name and leave its kind alone, so what a getter returns and what ToJson
 * prints can differ.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

/// <summary>The scalar getters: present key, missing key, present but JSON null or of another kind.</summary>
public sealed class JsonExtensionsScalarTests
{
    /// <summary>
    /// The value of "big" is 2 to the power 24 plus 1, the first whole number a float cannot hold.
    /// "five" is whole but written with a decimal point, and "dup" occurs twice to show which one
    /// is read.
    /// </summary>
    private const string Document = """
        {
          "int": 7, "float": 2.9, "negative": -2.9, "big": 16777217, "five": 5.0, "fivehalf": 5.5,
          "text": "5", "null": null, "yes": true, "no": false, "object": {"a": 1}, "array": [1, 2],
          "stamp": 638712345678901234, "huge": 1e20, "dup": 1, "dup": 2
        }
        """;

    /// <summary>
    /// Parsed once and shared by the theories, so a test that writes must parse its own copy or it
    /// would change the results of others.
    /// </summary>
    private static readonly JsonValue Json = JsonValue.Parse(Document);

    /// <summary>
    /// The int is taken from a float: 16777217 comes back as 16777216, 2.9 is cut to 2, and 1e20 is
    /// capped at int.MaxValue. The text "5" is not parsed and gives 0, and only the missing key
    /// gives -99.
    /// </summary>
    [Theory]
    [InlineData("int", 7)]
    [InlineData("float", 2)]
    [InlineData("negative", -2)]
    [InlineData("big", 16777216)]
    [InlineData("five", 5)]
    [InlineData("text", 0)]
    [InlineData("null", 0)]
    [InlineData("yes", 0)]
    [InlineData("object", 0)]
    [InlineData("array", 0)]
    [InlineData("huge", int.MaxValue)]
    [InlineData("dup", 1)]
    [InlineData("missing", -99)]
    public void GetInt(string key, int expected) => Assert.Equal(expected, Json.GetInt(key, -99));

    /// <summary>
    /// Longs are read exactly, without passing through a float, but only from numbers written as
    /// integers: 5.0 gives 0 here although GetInt gives 5.
    /// </summary>
    [Theory]
    [InlineData("int", 7L)]
    [InlineData("big", 16777217L)]
    [InlineData("stamp", 638712345678901234L)]
    [InlineData("five", 0L)]
    [InlineData("fivehalf", 0L)]
    [InlineData("float", 0L)]
    [InlineData("text", 0L)]
    [InlineData("null", 0L)]
    [InlineData("missing", -99L)]
    public void GetLong(string key, long expected) => Assert.Equal(expected, Json.GetLong(key, -99));

    [Theory]
    [InlineData("int", 7f)]
    [InlineData("float", 2.9f)]
    [InlineData("big", 16777216f)]
    [InlineData("text", 0f)]
    [InlineData("null", 0f)]
    [InlineData("no", 0f)]
    [InlineData("missing", -99f)]
    public void GetFloat(string key, float expected) => Assert.Equal(expected, Json.GetFloat(key, -99f));

    /// <summary>
    /// A present field that is not a boolean reads as false even when the default is true, so
    /// neither null nor 7 falls back to the default.
    /// </summary>
    [Theory]
    [InlineData("yes", true, true)]
    [InlineData("no", true, false)]
    [InlineData("null", true, false)]
    [InlineData("int", true, false)]
    [InlineData("text", true, false)]
    [InlineData("missing", true, true)]
    [InlineData("missing", false, false)]
    public void GetBool(string key, bool defaultValue, bool expected) => Assert.Equal(expected, Json.GetBool(key, defaultValue));

    /// <summary>
    /// A number is not turned into text, so a caller can get null for a present key even though it
    /// passed a fallback.
    /// </summary>
    [Theory]
    [InlineData("text", "5")]
    [InlineData("null", null)]
    [InlineData("int", null)]
    [InlineData("object", null)]
    [InlineData("missing", "fallback")]
    public void GetString(string key, string? expected) => Assert.Equal(expected, Json.GetString(key, "fallback"));

    [Theory]
    [InlineData("int", true, true)]
    [InlineData("text", true, true)]
    [InlineData("no", true, true)]
    [InlineData("object", true, true)]
    [InlineData("null", true, false)]
    [InlineData("missing", false, false)]
    public void HasField_and_HasValue(string key, bool hasField, bool hasValue)
    {
        Assert.Equal(hasField, Json.HasField(key));
        Assert.Equal(hasValue, Json.HasValue(key));
    }

    /// <summary>
    /// The key "0" is not taken as an index, so the array [1, 2] gives the defaults as well.
    /// GetObject answers with a value of kind Null, not a null reference, so reads can be chained.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("12")]
    public void A_document_that_is_not_an_object_gives_every_default(string text)
    {
        var json = JsonValue.Parse(text);

        Assert.Equal(-1, json.GetInt("0", -1));
        Assert.Equal(-1L, json.GetLong("0", -1));
        Assert.Equal(-1f, json.GetFloat("0", -1f));
        Assert.True(json.GetBool("0", true));
        Assert.Equal("d", json.GetString("0", "d"));
        Assert.False(json.HasValue("0"));
        Assert.Equal(JsonKind.Null, json.GetObject("0").Kind);
    }

    [Fact]
    public void GetObject_shares_the_field_and_gives_a_detached_null_when_missing()
    {
        var json = JsonValue.Parse(Document);

        // A present object is returned as the live node, so the added "b" shows up in the next
        // read. A missing key gives a detached value, and whatever is added to it never reaches
        // the document.
        json.GetObject("object").Add("b", 2);
        var missing = json.GetObject("missing");
        missing.Add("c", 3);

        Assert.Equal(2, json.GetObject("object").GetInt("b"));
        Assert.False(json.HasField("missing"));
        Assert.Same(json.Get("null"), json.GetObject("null"));
    }

    [Fact]
    public void GetInt_truncates_toward_zero_and_saturates_out_of_range()
    {
        // A plain C# cast leaves the result unspecified for NaN and for values out of range, so
        // these results are a promise of GetInt itself: 0 for NaN and the nearest int limit for
        // the rest.
        var json = JsonValue.NewObject()
            .Add("down", -1e20f)
            .Add("nan", float.NaN)
            .Add("inf", float.PositiveInfinity)
            .Add("ninf", float.NegativeInfinity);

        Assert.Equal(int.MinValue, json.GetInt("down"));
        Assert.Equal(0, json.GetInt("nan"));
        Assert.Equal(int.MaxValue, json.GetInt("inf"));
        Assert.Equal(int.MinValue, json.GetInt("ninf"));
    }

    [Fact]
    public void Setters_change_only_the_named_part_of_the_first_field()
    {
        // "count" stands twice on purpose: the setter must change the first, which is the one
        // getters read, and leave the trailing 9 alone.
        var json = JsonValue.Parse("{\"count\":1,\"ratio\":0.5,\"on\":false,\"name\":\"a\",\"count\":9}");

        json.SetInt("count", 16777217);
        json.SetFloat("ratio", 0.25f);
        json.SetBool("on", true);
        json.SetString("name", "b\"c");

        Assert.Equal("{\"count\":16777217,\"ratio\":0.25,\"on\":true,\"name\":\"b\\\"c\",\"count\":9}", json.ToJson());
        // The written number is exact in the JSON and through GetLong, but GetInt reads the float
        // form and loses the last unit.
        Assert.Equal(16777216, json.GetInt("count"));
        Assert.Equal(16777217L, json.GetLong("count"));
    }

    [Fact]
    public void SetLong_keeps_a_time_stamp_exact()
    {
        var json = JsonValue.NewObject().Add("logout_time", 0L);

        // This number needs 60 bits, more than the 53 of a double, so it survives only if it is
        // kept as a long throughout.
        json.SetLong("logout_time", 638712345678901234L);

        Assert.Equal("{\"logout_time\":638712345678901234}", json.ToJson());
    }

    [Fact]
    public void Setters_never_change_the_kind_or_the_integer_flag()
    {
        var json = JsonValue.Parse("{\"text\":\"x\",\"whole\":3}");

        // SetInt on a text field stores a number that GetInt returns, yet the field stays text and
        // is written as "x". In the same way 7.5 is readable from "whole", but the integer flag
        // makes ToJson print 3. A value set against its kind is therefore lost on writing.
        json.SetInt("text", 5);
        json.SetFloat("whole", 7.5f);

        Assert.Equal("{\"text\":\"x\",\"whole\":3}", json.ToJson());
        Assert.Equal(5, json.GetInt("text"));
        Assert.Equal(7.5f, json.GetFloat("whole"));
    }

    [Fact]
    public void Setters_other_than_SetObject_require_the_key()
    {
        var json = JsonValue.NewObject();

        var error = Assert.Throws<KeyNotFoundException>(() => json.SetInt("missing", 1));

        Assert.Contains("missing", error.Message);
        Assert.Throws<KeyNotFoundException>(() => json.SetString("missing", "x"));
    }

    [Fact]
    public void SetObject_replaces_in_place_or_appends()
    {
        var json = JsonValue.Parse("{\"a\":1,\"b\":2}");

        // Replacing keeps the field's position, so "a" stays ahead of "b"; an unknown key is
        // appended at the end and does not throw.
        json.SetObject("a", JsonValue.NewArray());
        json.SetObject("c", "new");

        Assert.Equal("{\"a\":[],\"b\":2,\"c\":\"new\"}", json.ToJson());
    }

    [Fact]
    public void A_field_added_twice_reads_its_first_value()
    {
        // Add does not look for an existing key, so both fields are kept and counted, and reads
        // find the first.
        var json = JsonValue.NewObject();
        json.Add("a", 1);
        json.Add("a", 2);

        Assert.Equal(1, json.GetInt("a"));
        Assert.Equal(2, json.Count);
    }
}
