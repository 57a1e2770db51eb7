using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Driftisle.Platform;

/// <summary>
/// Reads one WinZip AES entry (AE-1 or AE-2) straight from the archive's bytes. The library derives each entry's key
/// with a managed PBKDF2 loop that costs milliseconds an entry; the platform's one-shot derivation does the same work
/// several times faster, which is most of reading the data archive at start-up.
/// Wrong passwords surface as a <see cref="ZipException"/> naming the password check, damage as an
/// <see cref="InvalidDataException"/>, as the library's own reader reports them.
/// </summary>
internal static class WinZipAesEntry
{
    private const int LocalHeaderSignature = 0x04034b50;
    private const int LocalHeaderLength = 30;
    private const int AesExtraTag = 0x9901;
    private const int KeyRounds = 1000;
    private const int VerifierLength = 2;
    private const int AuthCodeLength = 10;
    private const int BlockSize = 16;

    public static void Extract(Stream archive, ZipEntry entry, string password, Stream output)
    {
        (int version, int method) = AesInfo(entry);
        int keyLength = entry.AESKeySize / 8;
        int saltLength = keyLength / 2;
        long compressedSize = entry.CompressedSize;
        if (keyLength is not (16 or 24 or 32) || compressedSize < saltLength + VerifierLength + AuthCodeLength || compressedSize > int.MaxValue)
        {
            throw new InvalidDataException("its AES header is not valid.");
        }

        Span<byte> header = stackalloc byte[LocalHeaderLength];
        archive.Seek(entry.Offset, SeekOrigin.Begin);
        archive.ReadExactly(header);
        if (BinaryPrimitives.ReadInt32LittleEndian(header) != LocalHeaderSignature)
        {
            throw new InvalidDataException("its local header is missing.");
        }

        archive.Seek(BinaryPrimitives.ReadUInt16LittleEndian(header[26..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[28..]), SeekOrigin.Current);
        byte[] data = new byte[compressedSize];
        archive.ReadExactly(data);

        ReadOnlySpan<byte> salt = data.AsSpan(0, saltLength);
        ReadOnlySpan<byte> verifier = data.AsSpan(saltLength, VerifierLength);
        int cipherStart = saltLength + VerifierLength;
        int cipherLength = data.Length - cipherStart - AuthCodeLength;
        ReadOnlySpan<byte> cipher = data.AsSpan(cipherStart, cipherLength);
        ReadOnlySpan<byte> authCode = data.AsSpan(cipherStart + cipherLength, AuthCodeLength);

        byte[] keys = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, KeyRounds, HashAlgorithmName.SHA1, (2 * keyLength) + VerifierLength);
        if (!CryptographicOperations.FixedTimeEquals(keys.AsSpan(2 * keyLength, VerifierLength), verifier))
        {
            throw new ZipException("Invalid password for AES entry.");
        }

        // The format fixes HMAC-SHA1 for the authentication code; it is checked here, never chosen.
#pragma warning disable CA5350
        byte[] mac = HMACSHA1.HashData(keys.AsSpan(keyLength, keyLength), cipher);
#pragma warning restore CA5350
        if (!CryptographicOperations.FixedTimeEquals(mac.AsSpan(0, AuthCodeLength), authCode))
        {
            throw new InvalidDataException("its authentication code does not match.");
        }

        byte[] plain = Decrypt(keys.AsSpan(0, keyLength), cipher);
        var unpacked = new MemoryStream(plain.Length * 4);
        if (method == 0)
        {
            unpacked.Write(plain);
        }
        else if (method == 8)
        {
            using var inflater = new DeflateStream(new MemoryStream(plain, writable: false), CompressionMode.Decompress);
            inflater.CopyTo(unpacked);
        }
        else
        {
            throw new NotSupportedException("its compression method " + method + " is not supported.");
        }

        // AE-1 keeps the CRC of the content; AE-2 leaves it to the authentication code.
        if (version == 1)
        {
            var crc = new Crc32();
            crc.Update(new ArraySegment<byte>(unpacked.GetBuffer(), 0, (int)unpacked.Length));
            if (crc.Value != entry.Crc)
            {
                throw new InvalidDataException("its CRC does not match.");
            }
        }

        unpacked.Position = 0;
        unpacked.CopyTo(output);
    }

    /// <summary>AES in counter mode as WinZip uses it: a little-endian block counter from 1, no nonce.</summary>
    private static byte[] Decrypt(ReadOnlySpan<byte> key, ReadOnlySpan<byte> cipher)
    {
        int blocks = (cipher.Length + BlockSize - 1) / BlockSize;
        byte[] counters = new byte[blocks * BlockSize];
        for (int i = 0; i < blocks; i++)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(counters.AsSpan(i * BlockSize), (ulong)i + 1);
        }

        using Aes aes = Aes.Create();
        aes.Key = key.ToArray();
        byte[] stream = aes.EncryptEcb(counters, PaddingMode.None);
        byte[] plain = new byte[cipher.Length];
        for (int i = 0; i < plain.Length; i++)
        {
            plain[i] = (byte)(cipher[i] ^ stream[i]);
        }

        return plain;
    }

    /// <summary>The AES extra field's vendor version and the entry's actual compression method.</summary>
    private static (int Version, int Method) AesInfo(ZipEntry entry)
    {
        ReadOnlySpan<byte> extra = entry.ExtraData ?? [];
        while (extra.Length >= 4)
        {
            int tag = BinaryPrimitives.ReadUInt16LittleEndian(extra);
            int size = BinaryPrimitives.ReadUInt16LittleEndian(extra[2..]);
            if (extra.Length < 4 + size)
            {
                break;
            }

            if (tag == AesExtraTag && size >= 7)
            {
                return (BinaryPrimitives.ReadUInt16LittleEndian(extra[4..]), BinaryPrimitives.ReadUInt16LittleEndian(extra[9..]));
            }

            extra = extra[(4 + size)..];
        }

        throw new InvalidDataException("its AES extra field is missing.");
    }
}
