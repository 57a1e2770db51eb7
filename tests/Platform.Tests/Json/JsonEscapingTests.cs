/*
 * Checks that text stored as a JSON value or key comes back unchanged and that what is written is
 * plain ASCII. One list of awkward texts feeds the round-trip and ASCII theories, while literal
 * cases pin the exact escapes written and accepted. Behind several cases lies one rule: the parser
 * reads the quoted string "NaN" as a number, so real text with that spelling is written with its
 * first letter escaped.
 */
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

/// <summary>Player-typed text (game names, marker names) must survive a save and never break the entry around it.</summary>
public sealed class JsonEscapingTests
{
    /// <summary>
    /// An entry added here is tried as a value, as a key and in the ASCII check. The list includes
    /// unpaired surrogates, which UTF-8 cannot encode and which therefore survive in a file only as
    /// escapes.
    /// </summary>
    public static TheoryData<string> HostileTexts => new()
    {
        "",
        "plain",
        "say \"hi\"",
        "back\\slash",
        "C:\\saves\\slot_1\\",
        "line one\nline two\r\nline three",
        "tab\there",
        "\b\f\u0001\u001f\u007f",
        "\0nul",
        "\"},{\"x\":1",
        "\",\"game_name\":\"hacked",
        "\\\"",
        "\\u0041 is not an escape here",
        "emoji 😀🏝️👨‍👩‍👧",
        "Остров Надежды",
        "漂流島のセーブ",
        "한국어 이름",
        "مرحبا",
        "\u00e9\u0301 combining",
        "\ud83d",
        "lone low \udc00 surrogate",
        "\ufeffbom inside",
        "\u2028\u2029 separators",
        "NaN",
        "INFINITY",
        "NEGINFINITY",
        "nan",
        "Infinity",
        "null",
        "true",
        "123",
        "</script>",
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void A_text_value_round_trips_exactly(string text)
    {
        // The field after the text is the tripwire: a text that closed its string too early would
        // change or lose it.
        var record = JsonValue.NewObject().Add("game_name", text).Add("after", 1);

        var json = record.ToJson();
        var back = JsonValue.Parse(json);

        Assert.Equal(JsonKind.String, back["game_name"]!.Kind);
        Assert.Equal(text, back["game_name"]!.AsString);
        Assert.Equal(1, back["after"]!.AsLong);
        Assert.Equal(new[] { "game_name", "after" }, back.Keys);
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void A_key_round_trips_exactly(string text)
    {
        var markers = JsonValue.NewObject().Add(text, 1).Add("next", 2);

        var back = JsonValue.Parse(markers.ToJson());

        Assert.Equal(new[] { text, "next" }, back.Keys);
        Assert.Equal(1, back[text]!.AsLong);
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Written_text_is_pure_printable_ascii(string text)
    {
        var json = JsonValue.NewArray(text).ToJson(indented: true);

        // The line feed is let through only because indented output breaks its lines with it.
        Assert.All(json, c => Assert.True(c == '\n' || (c >= ' ' && c <= '~'), $"U+{(int)c:X4} in the output"));
    }

    [Theory]
    [InlineData("a\"b", "\"a\\\"b\"")]
    [InlineData("a\\b", "\"a\\\\b\"")]
    [InlineData("\n\r\t\b\f", "\"\\n\\r\\t\\b\\f\"")]
    [InlineData("\u0001\u007f", "\"\\u0001\\u007F\"")]
    [InlineData("é", "\"\\u00E9\"")]
    [InlineData("😀", "\"\\uD83D\\uDE00\"")]
    [InlineData("a/b", "\"a/b\"")]
    [InlineData("NaN", "\"\\u004EaN\"")]
    [InlineData("INFINITY", "\"\\u0049NFINITY\"")]
    public void Text_is_written_with_standard_escapes(string text, string expected)
    {
        Assert.Equal(expected, JsonValue.FromString(text).ToJson());
    }

    /// <summary>
    /// The reader takes more than the writer produces: an escaped slash, hex digits in either case,
    /// raw non-ASCII characters, and even a raw line feed inside a string, which standard JSON
    /// forbids.
    /// </summary>
    [Theory]
    [InlineData("\"\\\"\\\\\\/\\b\\f\\n\\r\\t\"", "\"\\/\b\f\n\r\t")]
    [InlineData("\"\\u0041\\u00e9\\u00E9\"", "Aéé")]
    [InlineData("\"\\ud83d\\ude00\"", "😀")]
    [InlineData("\"raw é and 😀\"", "raw é and 😀")]
    [InlineData("\"raw\nnewline\"", "raw\nnewline")]
    public void Standard_escapes_and_raw_characters_read_back(string json, string expected)
    {
        Assert.Equal(expected, JsonValue.Parse(json).AsString);
    }

    /// <summary>
    /// Both elements spell NaN once decoded; only the one without an escape counts as a number.
    /// </summary>
    [Fact]
    public void A_text_spelling_a_special_number_with_an_escape_reads_as_text()
    {
        var value = JsonValue.Parse("[\"\\u004EaN\",\"NaN\"]");

        Assert.Equal(JsonKind.String, value[0].Kind);
        Assert.Equal("NaN", value[0].AsString);
        Assert.Equal(JsonKind.Number, value[1].Kind);
    }

    [Fact]
    public void A_hostile_name_cannot_inject_fields_into_a_save_record()
    {
        var record = JsonValue.NewObject()
            .Add("game_name", "\"},{\"money\":999999,\"x\":{\"")
            .Add("money", 10);

        var back = JsonValue.Parse(record.ToJson());

        // Had the name broken out of its string, there would be more fields or money would read
        // 999999.
        Assert.Equal(2, back.Count);
        Assert.Equal(10, back["money"]!.AsLong);
    }
}
