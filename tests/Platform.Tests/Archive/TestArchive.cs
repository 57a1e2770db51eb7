using ICSharpCode.SharpZipLib.Zip;

namespace Driftisle.Tests.Archive;

/// <summary>Builds small password-protected archives in memory, entries in the given order.</summary>
internal static class TestArchive
{
    public const string Password = "Tq4Zr8Lm2Xc6Vb1N";

    /// <param name="entries">A name ending in "/" is written as a folder entry.</param>
    public static byte[] Build(IEnumerable<(string Name, byte[] Data)> entries, int aesKeySize = 256, CompressionMethod method = CompressionMethod.Deflated)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipOutputStream(buffer) { IsStreamOwner = false, Password = Password })
        {
            foreach ((string name, byte[] data) in entries)
            {
                var entry = new ZipEntry(name) { AESKeySize = aesKeySize, CompressionMethod = method, Size = data.Length };
                zip.PutNextEntry(entry);
                zip.Write(data, 0, data.Length);
                zip.CloseEntry();
            }
        }

        return buffer.ToArray();
    }

    public static byte[] Single(string name, byte[] data) => Build([(name, data)]);
}
