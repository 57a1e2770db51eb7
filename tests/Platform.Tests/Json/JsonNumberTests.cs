/*
 * Checks how JsonValue stores and prints numbers. A value carries a float part, a long part and an
 * integer flag. The tests build values by parsing or through the From methods, read the parts
 * back, and compare the printed text with literals or with what the invariant culture of .NET
 * produces. Random inputs use fixed seeds, so a failing run repeats exactly. The tests share no
 * state, and the one that swaps the thread's culture puts it back.
 */
using System.Globalization;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Json;

public sealed class JsonNumberTests
{
    /// <summary>
    /// Text of plain digits that fits a long fills both parts. 16777217 is 2^24 + 1, which a float
    /// can't hold, so its float part rounds to 16777216 while the long part stays exact. A dot, an
    /// exponent or a size beyond long leaves the long part 0 and the flag false, even for whole
    /// numbers such as 5.0 and 1e3. 1E+50 overflows to infinity instead of failing.
    /// </summary>
    [Theory]
    [InlineData("0", 0f, 0L, true)]
    [InlineData("42", 42f, 42L, true)]
    [InlineData("-7", -7f, -7L, true)]
    [InlineData("16777217", 16777216f, 16777217L, true)]
    [InlineData("9223372036854775807", 9.223372E+18f, long.MaxValue, true)]
    [InlineData("-9223372036854775808", -9.223372E+18f, long.MinValue, true)]
    [InlineData("638712345678901234", 6.3871236E+17f, 638712345678901234L, true)]
    [InlineData("5.0", 5f, 0L, false)]
    [InlineData("5.5", 5.5f, 0L, false)]
    [InlineData("-2.9", -2.9f, 0L, false)]
    [InlineData("0.1", 0.1f, 0L, false)]
    [InlineData("1e3", 1000f, 0L, false)]
    [InlineData("2.5E-3", 0.0025f, 0L, false)]
    [InlineData("1E+50", float.PositiveInfinity, 0L, false)]
    [InlineData("99999999999999999999", 1E+20f, 0L, false)]
    public void A_number_text_fills_the_float_part_and_without_a_dot_the_integer_part(
        string text, float expectedFloat, long expectedLong, bool expectedInteger)
    {
        var value = JsonValue.Parse(text);

        Assert.Equal(JsonKind.Number, value.Kind);
        Assert.Equal(expectedFloat, value.AsFloat);
        Assert.Equal(expectedLong, value.AsLong);
        Assert.Equal(expectedInteger, value.IsInteger);
    }

    /// <summary>
    /// A long has no negative zero, so the sign can survive only through the float part. That makes
    /// -0 a special case for a printer that otherwise writes integers from the long part. -0.0
    /// loses its fraction and prints as -0.
    /// </summary>
    [Theory]
    [InlineData("-0", "-0")]
    [InlineData("[-0,0,-0.0]", "[-0,0,-0]")]
    [InlineData("{\"a\":-0}", "{\"a\":-0}")]
    public void Negative_zero_keeps_its_sign_through_a_round_trip(string text, string expected)
    {
        var value = JsonValue.Parse(text);

        Assert.Equal(expected, value.ToJson());
        Assert.Equal(expected, JsonValue.Parse(value.ToJson()).ToJson());
        Assert.True(float.IsNegative(JsonValue.Parse("-0").AsFloat));
        Assert.Equal(0L, JsonValue.Parse("-0").AsLong);
    }

    [Fact]
    public void Integer_float_parts_match_the_invariant_float_parser()
    {
        var random = new Random(1234);
        for (var i = 0; i < 2000; i++)
        {
            // The arithmetic shift by 0 to 62 bits spreads the magnitudes. Without it nearly all
            // values would have 18 or 19 digits; a shift of 62 leaves just -2 to 1.
            var integer = random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(0, 63);
            var text = integer.ToString(CultureInfo.InvariantCulture);

            var value = JsonValue.Parse(text);

            Assert.Equal(float.Parse(text, CultureInfo.InvariantCulture), value.AsFloat);
            Assert.Equal(integer, value.AsLong);
        }
    }

    [Fact]
    public void Numbers_made_from_integers_set_all_three_parts()
    {
        // The int is above 2^24, so its float part must round, and the long lies outside the int
        // range, so a path that narrowed to int would show up here.
        var fromInt = JsonValue.FromInt(16777217);
        var fromLong = JsonValue.FromLong(-5_000_000_000L);

        Assert.Equal((16777216f, 16777217L, true), (fromInt.AsFloat, fromInt.AsLong, fromInt.IsInteger));
        Assert.Equal((-5E+09f, -5_000_000_000L, true), (fromLong.AsFloat, fromLong.AsLong, fromLong.IsInteger));
    }

    [Fact]
    public void Numbers_made_from_floats_set_the_float_part_only()
    {
        var value = JsonValue.FromFloat(2.75f);

        Assert.Equal((2.75f, 0L, false), (value.AsFloat, value.AsLong, value.IsInteger));
    }

    /// <summary>
    /// The digits must be the shortest that identify the float. Widening 0.1f to double before
    /// printing would give 0.10000000149011612 instead of 0.1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(0f, "0")]
    [InlineData(-2f, "-2")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1E-05f, "1E-05")]
    [InlineData(3.4028235E+38f, "3.4028235E+38")]
    public void Floats_print_in_their_shortest_float_form(float number, string expected)
    {
        Assert.Equal(expected, JsonValue.FromFloat(number).ToJson());
    }

    [Fact]
    public void Floats_print_as_the_invariant_formatter_prints_them()
    {
        var random = new Random(4321);
        // Hand-picked edges: both zeros, neighbours of the points where the formatter switches
        // between plain and exponent form, the float just below 1, and 2^24, where whole numbers
        // stop being exact.
        var values = new List<float> { 0f, -0f, 1e-4f, 9.999999e-5f, 1e7f, 9999999.5f, 0.99999994f, 16777216f };
        for (var i = 0; i < 100_000; i++)
        {
            // Random bit patterns reach all exponents, including NaN and infinity, which the
            // IsFinite filter below removes because they print as quoted words. Next never returns
            // a negative, so the sign bit stays clear here, and the two lines below supply the
            // negative values.
            values.Add(BitConverter.Int32BitsToSingle(random.Next()));
            values.Add((float)(random.NextDouble() * Math.Pow(10, random.Next(-6, 9))) * (random.Next(2) == 0 ? 1 : -1));
            values.Add(random.Next(-100_000, 100_000) / 64f);
        }

        foreach (var value in values.Where(float.IsFinite))
        {
            Assert.Equal(value.ToString(CultureInfo.InvariantCulture), JsonValue.FromFloat(value).ToJson());
        }
    }

    [Fact]
    public void The_printer_writes_the_integer_part_when_the_flag_is_set()
    {
        var value = JsonValue.FromLong(16777217);
        // Makes the two parts disagree on purpose. The output 16777217 can then have come from the
        // long part alone, since the float part is now 1.5 and was 16777216 before.
        value.SetFloatPart(1.5f);

        Assert.Equal("16777217", value.ToJson());
    }

    /// <summary>
    /// JSON has no literal for infinity or NaN, so they go out as quoted words, which keeps the
    /// document valid for other readers.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, "\"INFINITY\"")]
    [InlineData(float.NegativeInfinity, "\"NEGINFINITY\"")]
    [InlineData(float.NaN, "\"NaN\"")]
    public void Special_numbers_are_written_as_their_words(float number, string expected)
    {
        Assert.Equal(expected, JsonValue.FromFloat(number).ToJson());
    }

    [Theory]
    [InlineData("\"INFINITY\"", float.PositiveInfinity)]
    [InlineData("\"NEGINFINITY\"", float.NegativeInfinity)]
    [InlineData("\"NaN\"", float.NaN)]
    public void Special_number_words_read_back_as_numbers(string text, float expected)
    {
        var value = JsonValue.Parse(text);

        Assert.Equal(JsonKind.Number, value.Kind);
        // Holds for NaN too, because Assert.Equal compares with Equals, under which NaN equals
        // NaN, unlike the == operator.
        Assert.Equal(expected, value.AsFloat);
        Assert.False(value.IsInteger);
        Assert.Equal(0L, value.AsLong);
    }

    [Fact]
    public void Special_numbers_round_trip_inside_a_document()
    {
        var record = JsonValue.NewObject()
            .Add("up", float.PositiveInfinity)
            .Add("down", float.NegativeInfinity)
            .Add("none", float.NaN);

        var back = JsonValue.Parse(record.ToJson());

        Assert.Equal(float.PositiveInfinity, back["up"]!.AsFloat);
        Assert.Equal(float.NegativeInfinity, back["down"]!.AsFloat);
        Assert.True(float.IsNaN(back["none"]!.AsFloat));
    }

    [Theory]
    [InlineData(",", ".", "-")]
    [InlineData(",", " ", "\u2212")]
    [InlineData("\u066B", "\u066C", "\u061C-")]
    public void Reading_and_writing_ignore_the_current_culture(string decimalSeparator, string groupSeparator, string negativeSign)
    {
        // The build runs in invariant globalization mode, so the hostile culture is made by hand.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // CultureInfo.InvariantCulture is read-only, so these setters work only on its clone.
        culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        culture.NumberFormat.NumberGroupSeparator = groupSeparator;
        culture.NumberFormat.NegativeSign = negativeSign;
        var saved = CultureInfo.CurrentCulture;
        // The current culture belongs to the thread and would leak into later tests if an
        // assertion threw, hence the restore in finally.
        try
        {
            CultureInfo.CurrentCulture = culture;

            var value = JsonValue.Parse("[1.5,-3,-0.25,1234567]");

            Assert.Equal(1.5f, value[0].AsFloat);
            Assert.Equal(-3L, value[1].AsLong);
            Assert.Equal("[1.5,-3,-0.25,1234567]", value.ToJson());
            Assert.Equal("[-1.5,-2]", JsonValue.NewArray(-1.5f, -2).ToJson());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The getters return the stored part whatever the kind is, so a string can carry 5, 5 and
    /// true, while the kind alone decides that it prints as "five".
    /// </summary>
    [Fact]
    public void Part_setters_change_one_part_and_never_the_kind()
    {
        var text = JsonValue.FromString("five");

        text.SetFloatPart(5f);
        text.SetLongPart(5);
        text.SetBoolPart(true);

        Assert.Equal(JsonKind.String, text.Kind);
        Assert.Equal("\"five\"", text.ToJson());
        Assert.Equal((5f, 5L, true), (text.AsFloat, text.AsLong, text.AsBool));
    }

    [Fact]
    public void Values_of_other_kinds_read_as_zero_false_and_no_text()
    {
        // No conversion takes place: the string "5" does not read as 5, nor does [1] read as its
        // one element.
        foreach (var value in new[] { JsonValue.Parse("\"5\""), JsonValue.Parse("null"), JsonValue.Parse("{}"), JsonValue.Parse("[1]") })
        {
            Assert.Equal(0f, value.AsFloat);
            Assert.Equal(0L, value.AsLong);
            Assert.False(value.AsBool);
        }

        Assert.Null(JsonValue.Parse("5").AsString);
        Assert.Null(JsonValue.Parse("true").AsString);
    }
}
