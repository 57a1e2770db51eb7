/*
 * Makes broken entry files from a sound one, so that test tables can carry a damage name and the
 * bytes are built when the case runs.
 */
namespace Driftisle.Tests.Saving;

/// <summary>The ways an entry file gets damaged, by name, for test tables.</summary>
internal static class EntryDamage
{
    /// <summary>
    /// The given file stays untouched. It must hold at least one byte for the cut by one byte and
    /// for the flips, which throw on an empty array.
    /// </summary>
    public static byte[] Apply(string damage, byte[] file) => damage switch
    {
        "cut in half" => file[..(file.Length / 2)],
        "cut by one byte" => file[..^1],
        "empty file" => [],
        "not Base64" => IndependentEntryFormat.WriteLengthPrefixed("this is not base64!"),
        "not whole blocks" => IndependentEntryFormat.WriteLengthPrefixed(Convert.ToBase64String(new byte[15])),
        "flipped first byte" => Flip(file, 0),
        "flipped middle byte" => Flip(file, file.Length / 2),
        "flipped last byte" => Flip(file, file.Length - 1),

        // Five 7-bit groups that read back as the length -1.
        "negative length" => [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. file[PrefixLength(file)..]],
        "all zero bytes" => new byte[file.Length],
        "zero length prefix" => [0],
        _ => throw new ArgumentException("unknown damage " + damage, nameof(damage)),
    };

    /// <summary>
    /// Counts the leading bytes with the high bit set, plus the one that ends the prefix: 0x98 0x01
    /// gives 2.
    /// </summary>
    private static int PrefixLength(byte[] file)
    {
        int index = 0;
        while (index < file.Length && (file[index] & 0x80) != 0)
        {
            index++;
        }

        return Math.Min(index + 1, file.Length);
    }

    private static byte[] Flip(byte[] file, int index)
    {
        byte[] copy = file.ToArray();
        copy[index] ^= 0x01;
        return copy;
    }
}
