using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Driftisle.Platform;

/// <summary>
/// The shape of the data archive password and the light masking of the key file the build writes next to the
/// archive. The mask only keeps the password out of plain sight; it ships with the game either way.
/// </summary>
/// <remarks>Compiled into the engine and, as a linked file, into the content packer, so both agree on the format.</remarks>
internal static class ArchivePasswordCodec
{
    public const int Length = 16;

    private static ReadOnlySpan<byte> Mask =>
    [
        0x5A, 0x13, 0xC7, 0x2E, 0x91, 0x4B, 0xE8, 0x06, 0x7D, 0xB2, 0x39, 0xF4, 0x60, 0xAD, 0x1F, 0x84,
    ];

    /// <summary>Sixteen ASCII letters or digits.</summary>
    public static bool IsWellFormed([NotNullWhen(true)] string? password)
    {
        return password is { Length: Length } && password.All(char.IsAsciiLetterOrDigit);
    }

    public static string Encode(string password)
    {
        if (!IsWellFormed(password))
        {
            throw new ArgumentException("The data archive password must be 16 ASCII letters or digits.", nameof(password));
        }

        byte[] bytes = Encoding.ASCII.GetBytes(password);
        Apply(bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The password of an encoded key text, or null when the text is not one.</summary>
    public static string? Decode(string encoded)
    {
        byte[] bytes = new byte[Length];
        if (!Convert.TryFromBase64String(encoded.Trim(), bytes, out int written) || written != Length)
        {
            return null;
        }

        Apply(bytes);
        string password = Encoding.ASCII.GetString(bytes);
        return IsWellFormed(password) ? password : null;
    }

    private static void Apply(Span<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= Mask[i % Mask.Length];
        }
    }
}
