using System.Security.Cryptography;
using System.Text;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The cipher of the save entries: AES-128 in CBC mode with a key from PBKDF2 (HMAC-SHA1, 1000 iterations) over the
/// entry's password and the build's salt, the build's fixed IV, zero padding, and Base64 text outside. It keeps no
/// state between calls, so the store's workers may use it side by side.
/// </summary>
public static class SaveCipher
{
    public const int KeySize = 128;
    public const int Iterations = 1000;
    public const int BlockSize = 16;

    /// <summary>The Base64 text of the encrypted UTF-8 bytes of the text.</summary>
    public static string Encrypt(string text, string password) => EncryptBytes(Encoding.UTF8.GetBytes(text), password);

    /// <summary>
    /// Encrypts the bytes, the last partial block padded with zero bytes; a length that is a multiple of the block
    /// gets no extra block and empty input gives empty text.
    /// </summary>
    public static string EncryptBytes(ReadOnlySpan<byte> plain, string password)
    {
        if (plain.IsEmpty)
        {
            return string.Empty;
        }

        int padded = (plain.Length + BlockSize - 1) / BlockSize * BlockSize;
        byte[] buffer = new byte[padded];
        plain.CopyTo(buffer);
        EncryptInPlace(buffer, password);
        return Convert.ToBase64String(buffer);
    }

    /// <summary>Encrypts whole blocks where they lie.</summary>
    internal static void EncryptInPlace(Span<byte> blocks, string password)
    {
        using Aes aes = CreateAes(password);
        aes.EncryptCbc(blocks, SaveSettings.Current.Iv, blocks, PaddingMode.None);
    }

    /// <summary>The text of a Base64 cipher text, every trailing U+0000 removed.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The cipher text is not a whole number of blocks.</exception>
    public static string Decrypt(string base64, string password)
    {
        byte[] cipher = Convert.FromBase64String(base64);
        if (cipher.Length == 0)
        {
            return string.Empty;
        }

        if (cipher.Length % BlockSize != 0)
        {
            throw new CryptographicException("The cipher text is " + cipher.Length + " bytes, not a whole number of blocks.");
        }

        using Aes aes = CreateAes(password);
        byte[] plain = aes.DecryptCbc(cipher, SaveSettings.Current.Iv, PaddingMode.None);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private static Aes CreateAes(string password)
    {
        // Derived anew at every call: the key depends on the entry's password only.
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), SaveSettings.Current.Salt, Iterations, HashAlgorithmName.SHA1, KeySize / 8);
        Aes aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
