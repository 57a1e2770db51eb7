/*
 * Builds random trees through the JsonValue factory methods, writes them compact and indented,
 * parses both texts and requires DeepEquals with the source tree. The UTF-8 writer must produce
 * the same bytes as the encoded compact text. RandomValue recurses for containers and draws its
 * leaves from RandomFloat and RandomText, all from one seeded Random, so inserting or reordering a
 * draw changes every tree that follows for that seed.
 */
using System.Buffers;
using System.Text;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

/// <summary>Seeded random trees are written and read back equal: the writer and the reader agree on every value.</summary>
public sealed class JsonRoundTripPropertyTests
{
    /// <summary>
    /// A small pool makes repeated keys likely within one object, and it includes the empty key and
    /// keys outside ASCII.
    /// </summary>
    private static readonly string[] KeyPool = { "a", "b", "ItemName", "Amount", "game_name", "", "ключ", "😀" };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_trees_read_back_equal(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 150; i++)
        {
            var tree = RandomValue(random, 0);

            var compact = tree.ToJson();
            var back = JsonValue.Parse(compact);
            var backFromIndented = JsonValue.Parse(tree.ToJson(indented: true));

            Assert.True(JsonValue.DeepEquals(tree, back), $"seed {seed}, tree {i}: {compact}");
            Assert.True(JsonValue.DeepEquals(tree, backFromIndented), $"seed {seed}, tree {i} (indented)");

            var utf8 = new ArrayBufferWriter<byte>();
            tree.WriteTo(utf8);
            Assert.Equal(Encoding.UTF8.GetBytes(compact), utf8.WrittenSpan.ToArray());

            // Once read back, printing is stable (a float such as -0 may print differently only the first time).
            var again = back.ToJson();
            Assert.Equal(again, JsonValue.Parse(again).ToJson());
        }
    }

    private static JsonValue RandomValue(Random random, int depth)
    {
        // From depth 5 on, choices 0 to 5 leave scalars only, so the recursion ends. Above that,
        // two of nine choices give an object and one an array.
        var choice = random.Next(depth >= 5 ? 6 : 9);
        switch (choice)
        {
            case 0:
                return JsonValue.NewNull();
            case 1:
                return JsonValue.FromBool(random.Next(2) == 0);
            case 2:
                return JsonValue.FromInt(random.Next(int.MinValue, int.MaxValue));
            case 3:
                // Shifting by 0 to 63 bits varies the length of the number; a shift of 63 leaves 0
                // or -1.
                return JsonValue.FromLong(random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64));
            case 4:
                return JsonValue.FromFloat(RandomFloat(random));
            case 5:
                return JsonValue.FromString(RandomText(random));
            case 6:
            case 7:
                var obj = JsonValue.NewObject();
                for (var n = random.Next(7); n > 0; n--)
                {
                    var key = random.Next(3) == 0 ? RandomText(random) : KeyPool[random.Next(KeyPool.Length)];
                    obj.Add(key, RandomValue(random, depth + 1));
                }

                return obj;
            default:
                var array = JsonValue.NewArray();
                for (var n = random.Next(7); n > 0; n--)
                {
                    array.Append(RandomValue(random, depth + 1));
                }

                return array;
        }
    }

    /// <summary>
    /// Mixes raw bit patterns, two-decimal values, a wide range of scales and special values. Whole
    /// floats such as -2 print without a dot and read back flagged as integers, so the comparison
    /// must treat both forms as equal.
    /// </summary>
    private static float RandomFloat(Random random) => random.Next(6) switch
    {
        0 => BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue)),
        1 => random.Next(-100_000, 100_000) / 100f,
        2 => (float)(random.NextDouble() * Math.Pow(10, random.Next(-40, 39))),
        3 => new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, float.Epsilon, float.MaxValue, float.MinValue }[random.Next(7)],
        4 => random.Next(-20, 20),
        _ => (float)random.NextDouble(),
    };

    private static string RandomText(Random random)
    {
        var builder = new StringBuilder();
        for (var n = random.Next(13); n > 0; n--)
        {
            switch (random.Next(8))
            {
                case 0:
                    builder.Append((char)random.Next(0, 0x20));
                    break;
                case 1:
                    builder.Append("\"\\/{}[],:"[random.Next(9)]);
                    break;
                case 2:
                    // The range takes in surrogate halves without a partner. UTF-8 can't encode
                    // those, so they survive only if written as escapes.
                    builder.Append((char)random.Next(0x80, 0x10000));
                    break;
                case 3:
                    builder.Append(char.ConvertFromUtf32(random.Next(0x10000, 0x110000)));
                    break;
                case 4:
                    builder.Append(new[] { "NaN", "INFINITY", "NEGINFINITY", "null", "\\u0041" }[random.Next(5)]);
                    break;
                default:
                    builder.Append((char)random.Next(0x20, 0x7F));
                    break;
            }
        }

        return builder.ToString();
    }
}
