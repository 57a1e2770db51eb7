/*
 * Checks the text and UTF-8 output of the JSON writer. Small documents are compared with literal
 * expected strings, in compact and indented form. Large or awkward ones are written to a byte sink
 * and compared with the encoded result of ToJson, so those tests rely on the text writer being
 * covered by the others.
 */
using System.Buffers;
using System.Text;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

public sealed class JsonWriterTests
{
    /// <summary>
    /// Each text is parsed and printed again; the last case also keeps an empty key and an empty
    /// string value. ToString must match the compact form.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}")]
    [InlineData("[]", "[]")]
    [InlineData(" { \"a\" : [ 1 , 2.5 , true , false , null , \"x\" ] , \"b\" : { } } ", "{\"a\":[1,2.5,true,false,null,\"x\"],\"b\":{}}")]
    [InlineData("[[[]],{\"\":\"\"}]", "[[[]],{\"\":\"\"}]")]
    public void The_compact_writer_drops_all_whitespace(string text, string expected)
    {
        Assert.Equal(expected, JsonValue.Parse(text).ToJson());
        Assert.Equal(expected, JsonValue.Parse(text).ToString());
    }

    [Fact]
    public void The_indented_writer_uses_two_spaces_and_keeps_empty_containers_short()
    {
        var value = JsonValue.Parse("{\"a\":[1,{\"b\":null}],\"c\":{},\"d\":[]}");

        // Lines end in a bare \n whatever the platform, and there is no newline after the last
        // brace.
        const string expected = "{\n  \"a\": [\n    1,\n    {\n      \"b\": null\n    }\n  ],\n  \"c\": {},\n  \"d\": []\n}";
        Assert.Equal(expected, value.ToJson(indented: true));
    }

    [Fact]
    public void WriteTo_appends_to_a_builder()
    {
        var builder = new StringBuilder("x=");

        JsonValue.NewArray(1, "two").WriteTo(builder);

        Assert.Equal("x=[1,\"two\"]", builder.ToString());
    }

    /// <summary>
    /// Only names are passed as test data; the test's switch turns each into a document. A new name
    /// needs its own arm there, or it falls to the default arm, which parses the printed chests.
    /// </summary>
    public static TheoryData<string, bool> Utf8Documents => new()
    {
        { "empty object", false },
        { "escapes", false },
        { "many chunks", false },
        { "many chunks", true },
        { "one text longer than a chunk", false },
        { "parsed many chunks", false },
    };

    [Theory]
    [MemberData(nameof(Utf8Documents))]
    public void Writing_to_a_byte_sink_gives_the_utf8_of_the_text(string document, bool indented)
    {
        // The long text is 100,000 two-byte letters, an escaped newline and 70,000 one-byte
        // letters, so its byte count differs from its character count. The escapes case adds a
        // four-byte emoji, a control character and the string "NaN", which must stay a string.
        var value = document switch
        {
            "empty object" => JsonValue.NewObject(),
            "escapes" => JsonValue.NewObject().Add("Остров «Пальма» 🏝", "tab\t \"quoted\" \u0001 NaN").Add("n", "NaN"),
            "many chunks" => ManyChests(),
            "one text longer than a chunk" => JsonValue.NewArray("head", new string('ж', 100_000) + "\n" + new string('x', 70_000), 1),
            _ => JsonValue.Parse(ManyChests().ToJson()),
        };
        // The sink starts with a small buffer and grows on demand, so the output arrives over many
        // requests for space.
        var utf8 = new ArrayBufferWriter<byte>(16);

        value.WriteTo(utf8, indented);

        Assert.Equal(Encoding.UTF8.GetBytes(value.ToJson(indented)), utf8.WrittenSpan.ToArray());
    }

    [Fact]
    public void Factories_and_conversions_build_the_expected_document()
    {
        // 5,000,000,000 does not fit in an int, so it shows that the long conversion keeps its
        // full value. A C# null in the array becomes a JSON null.
        var value = JsonValue.NewObject()
            .Add("int", 3)
            .Add("long", 5_000_000_000L)
            .Add("float", 0.5f)
            .Add("bool", true)
            .Add("text", "t")
            .Add("list", JsonValue.NewArray(1, 2.5f, "x", null))
            .Add("nested", JsonValue.NewObject().Add("k", JsonValue.NewNull()));

        Assert.Equal(
            "{\"int\":3,\"long\":5000000000,\"float\":0.5,\"bool\":true,\"text\":\"t\",\"list\":[1,2.5,\"x\",null],\"nested\":{\"k\":null}}",
            value.ToJson());
    }

    /// <summary>
    /// Builds the same 5,000 chests on each call, mixing strings, fractional floats and nested
    /// arrays.
    /// </summary>
    private static JsonValue ManyChests()
    {
        var chests = JsonValue.NewArray();
        for (var i = 0; i < 5_000; i++)
        {
            chests.Append(JsonValue.NewObject().Add("id", "chest-" + i).Add("x", i * 0.37f).Add("slots", JsonValue.NewArray(1, 2.5f, "wood", null)));
        }

        return JsonValue.NewObject().Add("chests", chests);
    }
}
