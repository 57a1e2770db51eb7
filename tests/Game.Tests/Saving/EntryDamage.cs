namespace Driftisle.Tests.Saving;

/// <summary>The ways an entry file gets damaged, by name, for test tables.</summary>
internal static class EntryDamage
{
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
        _ => throw new ArgumentException("unknown damage " + damage, nameof(damage)),
    };

    private static byte[] Flip(byte[] file, int index)
    {
        byte[] copy = file.ToArray();
        copy[index] ^= 0x01;
        return copy;
    }
}
