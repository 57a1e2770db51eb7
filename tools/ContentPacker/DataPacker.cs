using Driftisle.Platform;
using ICSharpCode.SharpZipLib.Zip;

namespace Driftisle.ContentPacker;

/// <summary>Writes the data tables of one folder into an AES-256 password-protected ZIP, and the masked key file.</summary>
internal static class DataPacker
{
    // Entries carry a fixed time so that the archive depends only on the tables.
    private static readonly DateTime EntryTime = new(1980, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The tables of a folder in packing order: top-level *.json files, ordinal by file name.</summary>
    public static IReadOnlyList<string> FindTables(string dataDirectory)
    {
        return Directory.EnumerateFiles(dataDirectory, "*.json", SearchOption.TopDirectoryOnly)
            .OrderBy(Path.GetFileName, StringComparer.Ordinal)
            .ToList();
    }

    public static void Pack(IReadOnlyList<string> tables, string password, string archivePath, string keyPath)
    {
        WriteReplacing(archivePath, stream => WriteArchive(tables, password, stream));
        WriteReplacing(keyPath, stream =>
        {
            using var writer = new StreamWriter(stream);
            writer.Write(ArchivePasswordCodec.Encode(password));
        });
    }

    private static void WriteArchive(IReadOnlyList<string> tables, string password, Stream stream)
    {
        using var zip = new ZipOutputStream(stream) { IsStreamOwner = false, Password = password };
        zip.SetLevel(9);
        foreach (string table in tables)
        {
            byte[] bytes = File.ReadAllBytes(table);
            var entry = new ZipEntry(Path.GetFileName(table))
            {
                DateTime = EntryTime,
                Size = bytes.Length,
                AESKeySize = 256,
                CompressionMethod = CompressionMethod.Deflated,
                IsUnicodeText = true,
            };
            zip.PutNextEntry(entry);
            zip.Write(bytes, 0, bytes.Length);
            zip.CloseEntry();
        }

        zip.Finish();
    }

    // A build that stops half-way, or a reader in a parallel build, never sees a partial file.
    private static void WriteReplacing(string path, Action<Stream> write)
    {
        string fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        string temporary = fullPath + "." + Environment.ProcessId + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
            }

            File.Move(temporary, fullPath, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
