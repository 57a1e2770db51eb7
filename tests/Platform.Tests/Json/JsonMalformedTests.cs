/*
 * Feeds JsonValue broken, blank, deeply nested and random text, and checks that a refusal is a
 * JsonParseException that says where and why. Line and Column count from one, Position from zero.
 * Text that is accepted must also survive being written and read again. Blank input is no error
 * but reads as JSON null.
 */
using System.Text;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

public sealed class JsonMalformedTests
{
    /// <summary>
    /// The column mostly marks the character where reading stopped: in {"a":1,} it is 8, the
    /// closing brace. Unterminated strings and misspelt words are reported at their start instead,
    /// so ["a","b] gives 6, the second string's opening quote, and a bad escape is reported at its
    /// backslash. Columns start again at 1 after a line feed.
    /// </summary>
    [Theory]
    [InlineData("{", 1, 2, "end of text")]
    [InlineData("[1,2", 1, 5, "end of text")]
    [InlineData("{\"a\" 1}", 1, 6, "':'")]
    [InlineData("{\"a\":1,}", 1, 8, "key")]
    [InlineData("[1,]", 1, 4, "value")]
    [InlineData("[1 2]", 1, 4, "','")]
    [InlineData("{a:1}", 1, 2, "key")]
    [InlineData("\"unterminated", 1, 1, "unterminated")]
    [InlineData("\"bad \\q escape\"", 1, 6, "escape")]
    [InlineData("\"\\u12G4\"", 1, 2, "\\u")]
    [InlineData("\"\\u12", 1, 2, "\\u")]
    [InlineData("01", 1, 1, "leading zero")]
    [InlineData("-", 1, 2, "digit")]
    [InlineData("1.", 1, 3, "decimal point")]
    [InlineData(".5", 1, 1, "value")]
    [InlineData("1e", 1, 3, "exponent")]
    [InlineData("tru", 1, 1, "true")]
    [InlineData("nul", 1, 1, "null")]
    [InlineData("NaN", 1, 1, "value")]
    [InlineData("{} {}", 1, 4, "after the end")]
    [InlineData("[1]\n]", 2, 1, "after the end")]
    [InlineData("{\n  \"a\": 1,\n  \"b\": ?\n}", 3, 8, "value")]
    [InlineData("'single'", 1, 1, "value")]
    [InlineData("[1]\0", 1, 4, "after the end")]
    [InlineData("[\"a\",\"b]", 1, 6, "unterminated")]
    [InlineData("\"ab\\", 1, 1, "unterminated")]
    [InlineData("{\"a\":1 \"b\":2}", 1, 8, "','")]
    [InlineData("[-]", 1, 3, "digit")]
    [InlineData("{\"a\"", 1, 5, "':'")]
    [InlineData("{\"a\":1}}", 1, 8, "after the end")]
    [InlineData("[1,{\"a\":[true,fals]}]", 1, 15, "false")]
    [InlineData("{\"a\":[1,{\"b\":{}}]}\n,", 2, 1, "after the end")]
    public void Malformed_text_gives_a_parse_error_with_its_position(string text, int line, int column, string reasonPart)
    {
        var error = Assert.Throws<JsonParseException>(() => JsonValue.Parse(text));

        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.Contains(reasonPart, error.Reason);
        Assert.Contains($"line {line}, column {column}", error.Message);
    }

    /// <summary>
    /// A null reference, whitespace and a lone byte order mark all count as blank.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   \r\n\t ")]
    [InlineData("\ufeff")]
    public void Blank_text_reads_as_a_json_null_value(string? text)
    {
        Assert.Equal(JsonKind.Null, JsonValue.Parse(text).Kind);
    }

    [Fact]
    public void A_leading_byte_order_mark_is_skipped()
    {
        Assert.Equal(1, JsonValue.Parse("\ufeff{\"a\":1}")["a"]!.AsLong);
    }

    [Fact]
    public void TryParse_reports_the_error_instead_of_throwing()
    {
        Assert.False(JsonValue.TryParse("{\"a\":", out var value, out var error));
        Assert.Null(value);
        Assert.NotNull(error);
        // The text is 5 characters long, so offset 5 is just past its end, where the value is
        // missing.
        Assert.Equal(5, error.Position);

        Assert.True(JsonValue.TryParse("{\"a\":[]}", out value));
        Assert.Equal(JsonKind.Array, value["a"]!.Kind);
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test process, so the
    /// parser has to stop at a depth limit well before 100,000 levels.
    /// </summary>
    [Fact]
    public void Deep_nesting_is_refused_with_a_parse_error_not_a_stack_overflow()
    {
        var text = new string('[', 100_000) + new string(']', 100_000);

        var error = Assert.Throws<JsonParseException>(() => JsonValue.Parse(text));

        Assert.Contains("nested deeper", error.Reason);
    }

    [Fact]
    public void Deep_nesting_of_objects_is_refused_where_it_passes_the_limit()
    {
        var text = string.Concat(Enumerable.Repeat("{\"a\":", 600)) + "1" + new string('}', 600);

        var error = Assert.Throws<JsonParseException>(() => JsonValue.Parse(text));

        Assert.Contains("nested deeper", error.Reason);
        // Each opening {"a": is 5 characters, so 512 objects fill offsets 0 to 2559 and the
        // refused brace, the 513th, is at 2560. Changing the limit means changing this number.
        Assert.Equal(512 * 5, error.Position);
    }

    [Fact]
    public void Nesting_up_to_the_limit_reads_and_writes()
    {
        // Stays under the limit of 512. Comparing with the input also shows that the writer copes
        // with this depth and adds no whitespace.
        const int depth = 500;
        var text = new string('[', depth) + new string(']', depth);

        Assert.Equal(text, JsonValue.Parse(text).ToJson());
    }

    [Fact]
    public void Random_and_mutated_text_never_raises_anything_but_a_parse_error()
    {
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new Random(20240611);
        const string sample = "{\"game_name\":\"Isle \\u00e9\\\"\",\"n\":[1,-2.5e3,true,false,null,{\"k\":\"NaN\"}],\"x\":{}}";
        // Characters are picked one at a time, so the two halves of the emoji at the end also turn
        // up alone as unpaired surrogates.
        const string alphabet = "{}[]\":,.-+eE0123456789tfnrul\\ \n\tab\u00e9\ud83d\ude00";
        var parsed = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var builder = new StringBuilder(sample);
            var edits = random.Next(1, 6);
            for (var e = 0; e < edits; e++)
            {
                // The position may equal the length, where only an insert is possible; the guards
                // below send a removal or replacement there to the default case.
                var at = random.Next(0, builder.Length + 1);
                switch (random.Next(3))
                {
                    case 0 when at < builder.Length:
                        builder.Remove(at, 1);
                        break;
                    case 1 when at < builder.Length:
                        builder[at] = alphabet[random.Next(alphabet.Length)];
                        break;
                    default:
                        builder.Insert(at, alphabet[random.Next(alphabet.Length)]);
                        break;
                }
            }

            // Every fourth round drops the edited sample for 0 to 39 random characters, which
            // reaches texts that no few edits would give. None at all is fine, as blank text
            // parses.
            if (i % 4 == 0)
            {
                builder.Clear();
                for (var c = random.Next(0, 40); c > 0; c--)
                {
                    builder.Append(alphabet[random.Next(alphabet.Length)]);
                }
            }

            var text = builder.ToString();
            // Only the parse error is caught, so an exception of another type, or a failed
            // round-trip assertion, ends the test.
            try
            {
                var value = JsonValue.Parse(text);
                parsed++;
                Assert.True(JsonValue.DeepEquals(value, JsonValue.Parse(value.ToJson())), text);
            }
            catch (JsonParseException)
            {
                // The expected outcome for most mutations.
            }
        }

        // At least one text must have parsed, or the round-trip check above would never have run.
        Assert.InRange(parsed, 1, 20_000);
    }
}
