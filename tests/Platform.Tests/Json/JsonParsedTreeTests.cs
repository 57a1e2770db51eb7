/*
 * Parses the same text several times and walks the resulting trees to different extents, then
 * demands the same compact text, indented text and equality from each. Touch walks a whole tree
 * and TouchSome a random share of it, while a fresh Parse gives the untouched case, so a tree that
 * has been walked can't stand for an untouched one. RandomText writes the source documents with
 * varied spelling and spacing. The other tests change, clear, clone or nest parsed trees and check
 * what is printed afterwards.
 */
using System.Globalization;
using System.Text;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

/// <summary>A parsed tree makes its nodes when first looked into and prints untouched parts from the text it was
/// read from: looked into or not, it reads, prints and changes as a tree of nodes does.</summary>
public sealed class JsonParsedTreeTests
{
    [Theory]
    [InlineData("{\"b\":1,\"a\":2,\"b\":3}", "{\"b\":1,\"a\":2,\"b\":3}")]
    [InlineData(" { \"a\" : [ 1 , 2 ] ,\n\t\"b\" : { } , \"c\" : [ ] } ", "{\"a\":[1,2],\"b\":{},\"c\":[]}")]
    [InlineData("[5.0,1e3,2.5E-3,-0,-0.0,0.1000,1E-05,3.4028235E+38,99999999999999999999]", "[5,1000,0.0025,-0,-0,0.1,1E-05,3.4028235E+38,1E+20]")]
    [InlineData("[0.1,-2.9,500.05,13.0538025,6103.2188,16777217,-9223372036854775808]", "[0.1,-2.9,500.05,13.0538025,6103.2188,16777217,-9223372036854775808]")]
    [InlineData("[\"a\\/b\",\"\\u00e9\\u00E9\",\"\\u0041\",\"\\u000a\\n\",\"\\u001F\"]", "[\"a/b\",\"\\u00E9\\u00E9\",\"A\",\"\\n\\n\",\"\\u001F\"]")]
    [InlineData("[\"NaN\",\"\\u004EaN\",\"N\\u0061N\",\"INFINITY\",\"NEGINFINITY\"]", "[\"NaN\",\"\\u004EaN\",\"\\u004EaN\",\"INFINITY\",\"NEGINFINITY\"]")]
    [InlineData("{\"k\\u00e9y\":\"raw é 😀\",\"\\/\":true}", "{\"k\\u00E9y\":\"raw \\u00E9 \\uD83D\\uDE00\",\"/\":true}")]
    public void A_parsed_document_prints_what_its_values_print_whether_looked_into_or_not(string text, string expected)
    {
        var untouched = JsonValue.Parse(text);
        var lookedInto = JsonValue.Parse(text);
        Touch(lookedInto);

        Assert.Equal(expected, untouched.ToJson());
        Assert.Equal(expected, lookedInto.ToJson());
        Assert.Equal(lookedInto.ToJson(indented: true), JsonValue.Parse(text).ToJson(indented: true));
    }

    /// <summary>
    /// The width is an exclusive bound on the members of one container, so 5 allows up to 4 and 14
    /// allows up to 13.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 14)]
    [InlineData(5, 14)]
    public void Random_documents_in_any_layout_print_alike_untouched_half_read_and_fully_read(int seed, int width)
    {
        var random = new Random(seed);
        for (var i = 0; i < 300; i++)
        {
            var builder = new StringBuilder();
            RandomText(random, builder, 0, width);
            var text = builder.ToString();

            var full = JsonValue.Parse(text);
            // The fully walked tree serves as the reference; the half-read and fresh ones are
            // compared with it.
            Touch(full);
            var half = JsonValue.Parse(text);
            TouchSome(half, random);

            Assert.Equal(full.ToJson(), JsonValue.Parse(text).ToJson());
            Assert.Equal(full.ToJson(), half.ToJson());
            Assert.Equal(full.ToJson(indented: true), JsonValue.Parse(text).ToJson(indented: true));
            Assert.True(JsonValue.DeepEquals(full, JsonValue.Parse(text)), text);
        }
    }

    [Fact]
    public void A_change_deep_inside_a_parsed_tree_shows_in_its_text_and_the_rest_prints_as_read()
    {
        var save = JsonValue.Parse("{\"player\":{\"name\":\"Ann\",\"pos\":[1.5,2,3]},\"scenes\":{\"a\":{\"n\":1},\"b\":[1,2]}}");

        save["player"]!["pos"]![1] = 7.25f;
        // Add appends a second "a" after "b" and leaves the first alone, so the lookup at the end
        // still finds the object with n equal to 1.
        save["scenes"]!.Add("a", JsonValue.NewNull());

        Assert.Equal("{\"player\":{\"name\":\"Ann\",\"pos\":[1.5,7.25,3]},\"scenes\":{\"a\":{\"n\":1},\"b\":[1,2],\"a\":null}}", save.ToJson());
        Assert.Equal(1, save["scenes"]!["a"]!["n"]!.AsLong);
    }

    [Fact]
    public void A_parsed_container_counts_and_clears_without_being_looked_into()
    {
        var value = JsonValue.Parse("{\"list\":[1,[2,3],{\"a\":4}],\"map\":{\"x\":1,\"x\":2}}");

        Assert.Equal(2, value.Count);
        // Count covers direct children: 1, [2,3] and {"a":4} make 3, whatever they contain.
        Assert.Equal(3, value["list"]!.Count);
        Assert.Equal(new[] { "x", "x" }, value["map"]!.Keys);

        value["list"]!.Clear();
        Assert.Equal("{\"list\":[],\"map\":{\"x\":1,\"x\":2}}", value.ToJson());
    }

    [Fact]
    public void A_copy_of_a_parsed_tree_shares_no_node_with_it()
    {
        var original = JsonValue.Parse("{\"a\":[1,{\"b\":\"c\"}],\"d\":{\"e\":1}}");

        // The edits below hit an array and an object inside the copy. If the two trees shared
        // either node, the original's text would change as well.
        var copy = original.DeepClone();
        copy["a"]!.Elements.Add(3);
        copy["d"]!.Set("e", 2);

        Assert.Equal("{\"a\":[1,{\"b\":\"c\"}],\"d\":{\"e\":1}}", original.ToJson());
        Assert.Equal("{\"a\":[1,{\"b\":\"c\"},3],\"d\":{\"e\":2}}", copy.ToJson());
    }

    [Fact]
    public void A_parsed_tree_put_too_deep_inside_another_cannot_be_written_untouched_or_not()
    {
        const int depth = 500;
        var text = new string('[', depth) + new string(']', depth);
        var outer = JsonValue.NewArray();
        var inner = outer;
        // The outer array plus 20 nested ones make 21 levels, and the parsed text adds 500, so the
        // writer faces 521. The text parses by itself; the depth becomes too great only once it is
        // nested.
        for (var i = 0; i < 20; i++)
        {
            var next = JsonValue.NewArray();
            inner.Append(next);
            inner = next;
        }

        inner.Append(JsonValue.Parse(text));
        // The parsed part has not been looked into yet, so its depth must count even when it would
        // be printed from its source text. Touch then walks it, and the same error is expected
        // from the nodes.
        Assert.Throws<InvalidOperationException>(() => outer.ToJson());

        Touch(outer);
        Assert.Throws<InvalidOperationException>(() => outer.ToJson());
    }

    [Fact]
    public void A_float_text_reads_as_the_invariant_parser_reads_it()
    {
        var random = new Random(99);
        for (var i = 0; i < 20_000; i++)
        {
            var number = random.Next(3) switch
            {
                0 => BitConverter.Int32BitsToSingle(random.Next()),
                1 => (float)(random.NextDouble() * Math.Pow(10, random.Next(-6, 10))),
                _ => random.Next(-100_000, 100_000) / 64f,
            };
            // NaN and infinity would format as bare words, which are not JSON numbers.
            if (!float.IsFinite(number))
            {
                continue;
            }

            // R and G9 keep enough digits to restore the float, while F2, F6 and E3 may round it:
            // 1/64 under F2 becomes 0.02. F6 also yields very long digit runs for large values.
            // The expected value is therefore parsed from the text, not taken from number.
            foreach (var format in new[] { "R", "F6", "G9", "F2", "E3" })
            {
                var text = number.ToString(format, CultureInfo.InvariantCulture);
                var value = JsonValue.Parse("[" + text + "]");

                Assert.Equal(float.Parse(text, CultureInfo.InvariantCulture), value[0].AsFloat);
                // Compares an element that has been read with the same text in a fresh, untouched
                // array.
                Assert.Equal("[" + value[0].ToJson() + "]", JsonValue.Parse("[" + text + "]").ToJson());
            }
        }
    }

    /// <summary>
    /// Enumerating Values is what makes a parsed container build its nodes. There is no check of
    /// the kind, so the recursion ends because scalars and empty containers yield no values.
    /// </summary>
    private static void Touch(JsonValue value)
    {
        foreach (var member in value.Values)
        {
            Touch(member);
        }
    }

    private static void TouchSome(JsonValue value, Random random)
    {
        // Each node, the root included, is skipped with a chance of one half, so the root's
        // children are reached in half the calls and their children in a quarter.
        if (random.Next(2) == 0)
        {
            return;
        }

        foreach (var member in value.Values)
        {
            TouchSome(member, random);
        }
    }

    /// <summary>
    /// Appends one random JSON value as source text. Containers are possible at depths 0 to 3; from
    /// depth 4 on the draw covers the four scalar cases alone, which bounds the recursion.
    /// </summary>
    internal static void RandomText(Random random, StringBuilder builder, int depth, int width)
    {
        switch (random.Next(depth >= 4 ? 4 : 6))
        {
            case 0:
                builder.Append(new[] { "null", "true", "false" }[random.Next(3)]);
                break;
            case 1:
                // The bound passed to Next must equal the number of entries, here 16 and in the
                // string case 13. A larger bound would overrun the array, a smaller one would
                // leave the last entries unused.
                builder.Append(new[] { "0", "-0", "42", "-7", "5.0", "1e3", "0.1", "-2.9", "1.25", "13.0538025", "1E-05", "2.5E-3", "99999999999999999999", "9223372036854775807", "0.100", "123456.78" }[random.Next(16)]);
                break;
            case 2:
                builder.Append((random.NextSingle() * random.Next(-1000, 1000)).ToString(CultureInfo.InvariantCulture));
                break;
            case 3:
                builder.Append('"').Append(new[] { "", "plain", "a\\/b", "\\u00e9", "\\u00E9", "\\u0041", "\\n\\t", "\\u000a", "é😀", "NaN", "\\u004EaN", "INFINITY", "\\\"q\\\"" }[random.Next(13)]).Append('"');
                break;
            case 4:
                builder.Append('[').Append(Space(random));
                for (var n = random.Next(width); n > 0; n--)
                {
                    RandomText(random, builder, depth + 1, width);
                    // n counts down to 1, so the comma follows every element but the last and the
                    // text stays valid JSON.
                    builder.Append(Space(random)).Append(n > 1 ? "," + Space(random) : string.Empty);
                }

                builder.Append(']');
                break;
            default:
                builder.Append('{').Append(Space(random));
                for (var n = random.Next(width); n > 0; n--)
                {
                    // "a" stands twice in the six keys, which makes duplicate keys frequent.
                    builder.Append('"').Append(new[] { "a", "b", "a", "k\\u00e9", "\\/", "" }[random.Next(6)]).Append('"')
                        .Append(Space(random)).Append(':').Append(Space(random));
                    RandomText(random, builder, depth + 1, width);
                    builder.Append(Space(random)).Append(n > 1 ? "," + Space(random) : string.Empty);
                }

                builder.Append('}');
                break;
        }
    }

    /// <summary>
    /// Three calls in four give nothing; the rest give the first one to three characters of space,
    /// newline and tab.
    /// </summary>
    private static string Space(Random random) => random.Next(4) == 0 ? " \n\t"[..random.Next(1, 4)] : string.Empty;
}
