/*
 * Checks that reading a JSON tree through its view gives the same answers as reading its nodes.
 * Both sides are flattened to text by a pair of recursive Describe overloads, one walking
 * JsonValue and one walking JsonView, which share Scalars so that the formats cannot drift apart.
 * Tests then compare the two strings. Reading nodes can change how a parsed value is held, so the
 * tests parse the text again whenever they need an untouched value. The last test covers printing
 * of large documents instead.
 */
using System.Globalization;
using System.Text;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

/// <summary>A view reads a tree as its nodes read it, parsed or built, looked into or not, without making nodes of
/// a parsed document; and large documents print whole.</summary>
public sealed class JsonViewTests
{
    /// <summary>
    /// The cases cover a repeated key, which must stay as separate members, numbers beyond the
    /// range of long, negative zero, strings that spell number names, escapes in keys and values,
    /// and a nested array of 70 items.
    /// </summary>
    [Theory]
    [InlineData("{\"b\":1,\"a\":2,\"b\":3}")]
    [InlineData("[5.0,1e3,-0,-0.0,1E-05,99999999999999999999,-9223372036854775808,\"NaN\",\"INFINITY\",\"NEGINFINITY\"]")]
    [InlineData("[\"\\u004EaN\",\"a\\/b\",\"\\u00e9\",\"\\n\",null,true,false,{},[]]")]
    [InlineData("{\"k\\u00e9y\":\"raw é 😀\",\"\\/\":[{\"x\":[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21,22,23,24,25,26,27,28,29,30,31,32,33,34,35,36,37,38,39,40,41,42,43,44,45,46,47,48,49,50,51,52,53,54,55,56,57,58,59,60,61,62,63,64,65,66,67,68,69,70]}]}")]
    public void A_view_reads_what_the_nodes_read(string text)
    {
        var expected = Describe(JsonValue.Parse(text));

        Assert.Equal(expected, Describe(JsonValue.Parse(text).View));
        // Walking the nodes first means the view now has to read a tree that was already looked
        // into, not plain parsed text.
        var lookedInto = JsonValue.Parse(text);
        _ = Describe(lookedInto);
        Assert.Equal(expected, Describe(lookedInto.View));
        Assert.Equal(expected, Describe(JsonValue.Parse(text).DeepClone().View));
    }

    [Theory]
    [InlineData(11, 5)]
    [InlineData(12, 14)]
    public void A_view_of_random_documents_half_read_reads_what_the_nodes_read(int seed, int width)
    {
        // A fixed seed repeats the same 200 documents on every run, so a failure can be
        // reproduced.
        var random = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            var builder = new StringBuilder();
            JsonParsedTreeTests.RandomText(random, builder, 0, width);
            var text = builder.ToString();
            var half = JsonValue.Parse(text);
            // Looking into just the first child leaves its siblings unread, so the view has to
            // cross between both states within one document. An empty root has no child to index.
            if (half.Count > 0)
            {
                _ = half[0].Count;
            }

            Assert.Equal(Describe(JsonValue.Parse(text)), Describe(half.View));
        }
    }

    [Fact]
    public void A_built_tree_reads_alike_through_a_view()
    {
        // Negative zero, NaN, a repeated key whose second value is null, and a parsed value placed
        // inside a built tree are the places where the two readings could differ.
        var built = JsonValue.NewObject()
            .Add("n", -0f).Add("i", 7L).Add("f", 1.5f).Add("nan", float.NaN).Add("s", "é").Add("s", (string?)null)
            .Add("list", JsonValue.NewArray(1, JsonValue.Parse("{\"a\":[1,2]}"), true));

        Assert.Equal(Describe(built), Describe(built.View));
    }

    [Fact]
    public void Walking_a_parsed_document_through_a_view_makes_no_node_and_marks_nothing_read()
    {
        var text = "{\"a\":[" + string.Join(",", Enumerable.Range(0, 200)) + "],\"b\":{\"c\":\"d\"}}";
        var value = JsonValue.Parse(text);

        _ = Describe(value.View);

        // PendingContainer is still set after the full walk, which is how the test sees that the
        // root was not expanded into nodes.
        Assert.NotNull(value.PendingContainer);
        Assert.Equal(text, value.ToJson());
    }

    [Fact]
    public void A_document_larger_than_the_writers_chunks_prints_whole_to_text_and_to_a_builder()
    {
        var random = new Random(5);
        var items = new List<string>();
        var array = JsonValue.NewArray();
        for (var i = 0; i < 20_000; i++)
        {
            // One item of 100,000 characters sits among short ones, so both a single long string
            // and a long run of small writes are covered. No item needs escaping, which lets the
            // expected text be joined by hand.
            var item = i == 7_000 ? new string('x', 100_000) : "item" + random.Next().ToString(CultureInfo.InvariantCulture);
            items.Add(item);
            array.Append(item);
        }

        var expected = "[" + string.Join(",", items.Select(s => "\"" + s + "\"")) + "]";
        var builder = new StringBuilder("<");
        array.WriteTo(builder);

        Assert.Equal(expected, array.ToJson());
        Assert.Equal("<" + expected, builder.ToString());
        Assert.True(JsonValue.DeepEquals(array, JsonValue.Parse(array.ToJson())));
    }

    private static string Describe(JsonValue value)
    {
        var builder = new StringBuilder();
        Describe(value, builder);
        return builder.ToString();
    }

    private static void Describe(JsonValue value, StringBuilder builder)
    {
        Scalars(builder, value.Kind, value.AsFloat, value.AsLong, value.IsInteger, value.AsBool, value.AsString, value.Count);
        // Only objects have keys. For arrays the null list appends nothing, so an element starts
        // with a bare "=", and the view's Key must come out just as empty there.
        var keys = value.IsObject ? value.Keys : null;
        var members = value.Values;
        for (var i = 0; i < members.Count; i++)
        {
            builder.Append(keys?[i]).Append('=');
            Describe(members[i], builder);
        }

        builder.Append(';');
    }

    private static string Describe(JsonView view)
    {
        var builder = new StringBuilder();
        Describe(view, builder);
        return builder.ToString();
    }

    private static void Describe(JsonView view, StringBuilder builder)
    {
        Scalars(builder, view.Kind, view.AsFloat, view.AsLong, view.IsInteger, view.AsBool, view.AsString, view.Count);
        var members = view.GetMembers();
        while (members.MoveNext())
        {
            builder.Append(members.Key).Append('=');
            Describe(members.Current, builder);
        }

        builder.Append(';');
    }

    /// <summary>
    /// The float is written as its bits because a plain comparison would hide differences: 0 gives
    /// 0 while -0 gives -2147483648, and NaN becomes comparable. Real strings are quoted, so a
    /// null, written as (none), differs from the text "(none)". The bracket opened here is followed
    /// by the members, and the caller ends the node with ";".
    /// </summary>
    private static void Scalars(StringBuilder builder, JsonKind kind, float number, long integer, bool isInteger, bool flag, string? text, int count)
    {
        builder.Append(kind).Append('|')
            .Append(BitConverter.SingleToInt32Bits(number).ToString(CultureInfo.InvariantCulture)).Append('|')
            .Append(integer.ToString(CultureInfo.InvariantCulture)).Append('|')
            .Append(isInteger).Append('|').Append(flag).Append('|')
            .Append(text is null ? "(none)" : "\"" + text + "\"").Append('|')
            .Append(count.ToString(CultureInfo.InvariantCulture)).Append('[');
    }
}
