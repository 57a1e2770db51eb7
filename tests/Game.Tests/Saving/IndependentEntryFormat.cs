/*
 * Gives the tests a yardstick for entry files that doesn't lean on the code under test. Encode
 * pads, chains and encrypts the text, then wraps the Base64 with WriteLengthPrefixed; Decode
 * undoes this through CipherBytes and ReadLengthPrefixed. No state is kept between calls, so the
 * caller passes the same password, salt and IV to both directions.
 */
using System.Security.Cryptography;
using System.Text;

namespace Driftisle.Tests.Saving;

/// <summary>
/// The entry file format written out a second time, step by step, apart from the game's cipher and store: a 7-bit
/// length prefix, UTF-8, Base64, AES-128-CBC done block by block over the raw block cipher, a PBKDF2-HMAC-SHA1 key,
/// zero padding and NUL trimming.
/// </summary>
internal static class IndependentEntryFormat
{
    private const int Block = 16;

    /// <summary>
    /// The 16 bytes asked for make this an AES-128 key; the same password and salt give the same
    /// key again.
    /// </summary>
    public static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 1000, HashAlgorithmName.SHA1, 16);

    /// <summary>The length and the string stored in an entry file.</summary>
    public static (int PrefixBytes, string Stored) ReadLengthPrefixed(byte[] file)
    {
        // Groups come lowest first, seven bits each: 0x98 0x01 reads as 24 + (1 << 7) = 152.
        int length = 0;
        int shift = 0;
        int index = 0;
        while (true)
        {
            byte b = file[index++];
            length |= (b & 0x7F) << shift;
            shift += 7;
            if ((b & 0x80) == 0)
            {
                break;
            }
        }

        // The prefix must account for the whole file, so stray bytes after the string fail the
        // calling test.
        Assert.Equal(file.Length, index + length);
        return (index, Encoding.UTF8.GetString(file, index, length));
    }

    public static byte[] WriteLengthPrefixed(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var file = new List<byte>();
        uint length = (uint)bytes.Length;
        while (length >= 0x80)
        {
            file.Add((byte)(length | 0x80));
            length >>= 7;
        }

        file.Add((byte)length);
        file.AddRange(bytes);
        return file.ToArray();
    }

    public static byte[] CipherBytes(byte[] file) => Convert.FromBase64String(ReadLengthPrefixed(file).Stored);

    public static string Decode(byte[] file, string password, byte[] salt, byte[] iv)
    {
        byte[] cipher = CipherBytes(file);
        using Aes aes = Aes.Create();
        aes.Key = DeriveKey(password, salt);
        byte[] plain = new byte[cipher.Length];
        // In CBC each decrypted block is XORed with the cipher block before it, and the first with
        // the IV.
        byte[] previous = iv;
        for (int offset = 0; offset < cipher.Length; offset += Block)
        {
            byte[] block = cipher[offset..(offset + Block)];
            byte[] decrypted = aes.DecryptEcb(block, PaddingMode.None);
            for (int i = 0; i < Block; i++)
            {
                plain[offset + i] = (byte)(decrypted[i] ^ previous[i]);
            }

            previous = block;
        }

        string text = Encoding.UTF8.GetString(plain);
        // Only NULs at the end go; those inside the text stay.
        int end = text.Length;
        while (end > 0 && text[end - 1] == '\0')
        {
            end--;
        }

        return text[..end];
    }

    public static byte[] Encode(string text, string password, byte[] salt, byte[] iv)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        // Rounds up to whole blocks: 17 bytes become 32, 16 stay 16 and 0 stay 0, so no extra
        // block is added.
        byte[] plain = new byte[(bytes.Length + Block - 1) / Block * Block];
        bytes.CopyTo(plain, 0);
        using Aes aes = Aes.Create();
        aes.Key = DeriveKey(password, salt);
        byte[] cipher = new byte[plain.Length];
        byte[] previous = iv;
        for (int offset = 0; offset < plain.Length; offset += Block)
        {
            byte[] block = new byte[Block];
            for (int i = 0; i < Block; i++)
            {
                block[i] = (byte)(plain[offset + i] ^ previous[i]);
            }

            // The cipher block just made feeds the next XOR, so the blocks have to be encrypted in
            // order.
            previous = aes.EncryptEcb(block, PaddingMode.None);
            previous.CopyTo(cipher, offset);
        }

        return WriteLengthPrefixed(Convert.ToBase64String(cipher));
    }
}
