using System.Globalization;

namespace Driftisle.Platform.Json;

/// <summary>
/// Reads a float written as digits with a decimal point, and tells whether that text is exactly the one the writer
/// prints for the float (its shortest round-trip form), without running the general parser and formatter, which cost
/// several times the rest of a document's parse.
/// </summary>
internal static class JsonFloatText
{
    // Exact powers of ten: M / 10^k in double arithmetic, then narrowed to float, is the correctly rounded float of
    // the decimal M·10^-k while M < 2^53 and k <= 11 (the double's error stays below the decimal's distance to any
    // midpoint between two floats), and |f|·10^k is exact (24 + 26 bits).
    private const int MaxFractionDigits = 11;
    private const ulong MaxMantissa = 1UL << 53;

    private static readonly double[] PowersOfTen =
    {
        1, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
    };

    /// <summary>
    /// The float of the plain number <paramref name="token"/> (sign, integer digits, '.', fraction digits, no
    /// exponent) whose digits without the point are <paramref name="mantissa"/> and whose fraction has
    /// <paramref name="fractionDigits"/> digits; <paramref name="isWriterForm"/> when the writer prints it as that
    /// same text. Out of the fast range the general parser and formatter decide.
    /// </summary>
    public static float Read(ReadOnlySpan<char> token, ulong mantissa, int fractionDigits, bool mantissaExact, out bool isWriterForm)
    {
        if (!mantissaExact || mantissa >= MaxMantissa || fractionDigits > MaxFractionDigits)
        {
            return ReadSlow(token, out isWriterForm);
        }

        var negative = token[0] == '-';
        var magnitude = (float)(mantissa / PowersOfTen[fractionDigits]);
        isWriterForm = IsShortestPlainForm(token, negative, mantissa, fractionDigits, magnitude);
        return negative ? -magnitude : magnitude;
    }

    /// <summary>The float of any valid number text, and whether the writer prints it as that text.</summary>
    public static float ReadSlow(ReadOnlySpan<char> token, out bool isWriterForm)
    {
        var value = float.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture);
        Span<char> printed = stackalloc char[32];
        isWriterForm = float.IsFinite(value)
            && value.TryFormat(printed, out var written, default, CultureInfo.InvariantCulture)
            && printed.Slice(0, written).SequenceEqual(token);
        return value;
    }

    /// <summary>
    /// Writes the shortest round-trip text of a finite float, exactly as the invariant formatter prints it, for floats
    /// from 0.0001 to 10^7 that print with up to eleven decimals; false (nothing written) for any other, which the
    /// formatter must print. <paramref name="destination"/> holds at least 32 characters.
    /// </summary>
    public static bool TryWriteShortest(float value, Span<char> destination, out int written)
    {
        written = 0;
        var negative = BitConverter.SingleToInt32Bits(value) < 0;
        var magnitude = Math.Abs(value);
        if (magnitude == 0)
        {
            written = negative ? 2 : 1;
            "-0".AsSpan(negative ? 0 : 1).CopyTo(destination);
            return true;
        }

        var bits = BitConverter.SingleToInt32Bits(magnitude);
        if (!(magnitude >= 1e-4f && magnitude < 1e7f) || (bits & 0x7FFFFF) == 0)
        {
            // Out of the plain range, or a power of two, whose neighbours below and above are unequally far.
            return false;
        }

        // Half the distance to the neighbouring floats: a decimal nearer than that reads back as this float.
        var halfGap = BitConverter.Int64BitsToDouble((long)((bits >> 23) - 151 + 1023) << 52);

        // Fewest decimals first: the nearest decimal with k decimals, if it reads back as this float, is the
        // shortest text (all values here are exact in double arithmetic).
        for (var k = 0; k <= MaxFractionDigits; k++)
        {
            var power = PowersOfTen[k];
            var scaled = magnitude * power;
            var nearest = Math.Round(scaled, MidpointRounding.ToEven);
            var distance = Math.Abs(scaled - nearest);
            var reach = halfGap * power;
            if (distance > reach)
            {
                continue;
            }

            if (distance == reach || distance == 0.5 || nearest >= MaxMantissa)
            {
                // Ties, which the formatter settles its own way.
                return false;
            }

            if (negative)
            {
                destination[written++] = '-';
            }

            var digits = (ulong)nearest;
            var whole = digits / (ulong)power;
            whole.TryFormat(destination.Slice(written), out var wholeLength, default, CultureInfo.InvariantCulture);
            written += wholeLength;
            if (k > 0)
            {
                destination[written++] = '.';
                var fraction = digits - (whole * (ulong)power);
                for (var d = written + k - 1; d >= written; d--)
                {
                    destination[d] = (char)('0' + (int)(fraction % 10));
                    fraction /= 10;
                }

                written += k;
            }

            return true;
        }

        return false;
    }

    private static bool IsShortestPlainForm(ReadOnlySpan<char> token, bool negative, ulong mantissa, int fractionDigits, float magnitude)
    {
        // The writer's plain form: no trailing zero in the fraction, at most 8 integer digits, and for a number
        // below 1 at most three zeros after the point (smaller ones print with an exponent).
        if (fractionDigits == 0 || token[^1] == '0')
        {
            return false;
        }

        var digitsStart = negative ? 1 : 0;
        var integerDigits = token.Length - digitsStart - fractionDigits - 1;
        if (integerDigits > 8)
        {
            return false;
        }

        if (token[digitsStart] == '0' && token.Slice(digitsStart + 2).IndexOfAnyExcept('0') > 3)
        {
            return false;
        }

        var significant = CountDigits(mantissa);
        if (significant <= 6)
        {
            // Decimals of up to six significant digits map to distinct floats, so none shorter or equally short
            // reads as this float.
            return true;
        }

        if (significant > 9)
        {
            return false;
        }

        // The text must be the closest decimal of its length to the float ...
        var scaled = magnitude * PowersOfTen[fractionDigits];
        if (Math.Abs(mantissa - scaled) >= 0.5)
        {
            return false;
        }

        // ... and neither neighbour one digit shorter may read as the same float.
        var shorter = mantissa / 10;
        var shorterPower = PowersOfTen[fractionDigits - 1];
        return (float)(shorter / shorterPower) != magnitude && (float)((shorter + 1) / shorterPower) != magnitude;
    }

    private static int CountDigits(ulong value)
    {
        var digits = 1;
        while (value >= 10)
        {
            value /= 10;
            digits++;
        }

        return digits;
    }
}
