using System.Runtime.ExceptionServices;
using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;

namespace Driftisle.Platform;

/// <summary>
/// Reads a ZIP archive whose entries are protected by one password (AES or the classic ZIP cipher).
/// Every failure is an <see cref="ArchiveException"/> naming the archive or the entry, never the password.
/// </summary>
public sealed class PasswordZipReader : IDisposable
{
    private readonly ZipFile zip;
    private readonly Stream source;
    private readonly string password;
    private readonly string archiveName;
    private readonly List<ArchiveEntry> entries = new();

    private PasswordZipReader(ZipFile zip, Stream source, string password, string archiveName)
    {
        this.zip = zip;
        this.source = source;
        this.password = password;
        this.archiveName = archiveName;
    }

    /// <summary>The file entries in the archive's order; folder entries are left out.</summary>
    public IReadOnlyList<ArchiveEntry> Entries => entries;

    /// <param name="archiveName">How messages call the archive, e.g. its resource path.</param>
    public static PasswordZipReader Open(byte[] data, string password, string archiveName = "archive")
    {
        ArgumentNullException.ThrowIfNull(data);
        return Open(new MemoryStream(data, writable: false), password, archiveName, leaveOpen: false);
    }

    /// <param name="stream">A readable, seekable stream holding the whole archive.</param>
    public static PasswordZipReader Open(Stream stream, string password, string archiveName = "archive", bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentException.ThrowIfNullOrEmpty(password);
        if (!stream.CanRead || !stream.CanSeek)
        {
            throw new ArgumentException("The archive stream must be readable and seekable.", nameof(stream));
        }

        ZipFile zip;
        try
        {
            // The library takes an empty stream for a new archive to write; for reading it is no archive.
            if (stream.Length == 0)
            {
                throw new InvalidDataException("it is empty.");
            }

            zip = new ZipFile(stream, leaveOpen);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            if (!leaveOpen)
            {
                stream.Dispose();
            }

            throw new ArchiveException("'" + archiveName + "' is not a readable ZIP archive: " + e.Message, e);
        }

        zip.Password = password;
        var reader = new PasswordZipReader(zip, stream, password, archiveName);
        for (int i = 0; i < zip.Count; i++)
        {
            ZipEntry entry = zip[i];
            if (entry.IsFile)
            {
                reader.entries.Add(new ArchiveEntry(reader, i, entry.Name, entry.Size));
            }
        }

        return reader;
    }

    /// <summary>Writes the entry's decrypted, decompressed bytes into the output.</summary>
    public void ExtractTo(ArchiveEntry entry, Stream output)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(output);
        if (!ReferenceEquals(entry.Owner, this))
        {
            throw new ArgumentException("The entry belongs to another archive.", nameof(entry));
        }

        try
        {
            ZipEntry zipEntry = zip[(int)entry.Index];
            if (zipEntry.AESKeySize > 0)
            {
                WinZipAesEntry.Extract(source, zipEntry, password, output);
                return;
            }

            using Stream input = zip.GetInputStream(entry.Index);
            input.CopyTo(output);
        }
        catch (ZipException e) when (e.Message.Contains("password", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArchiveException("Wrong password for entry '" + entry.Name + "' of '" + archiveName + "'.", e);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw new ArchiveException("Entry '" + entry.Name + "' of '" + archiveName + "' is damaged: " + e.Message, e);
        }
    }

    public byte[] Extract(ArchiveEntry entry)
    {
        using var buffer = new MemoryStream();
        ExtractTo(entry, buffer);
        return buffer.ToArray();
    }

    /// <summary>
    /// Every file entry's name and bytes in the archive's order. Each AES entry derives its own key, which costs
    /// milliseconds, so the entries are read on several threads, each through a reader of its own over the same bytes.
    /// A failure is the one of the earliest failing entry.
    /// </summary>
    public static IReadOnlyList<(string Name, byte[] Data)> ExtractAll(byte[] data, string password, string archiveName = "archive")
    {
        string[] names;
        using (PasswordZipReader listing = Open(data, password, archiveName))
        {
            names = listing.entries.Select(e => e.Name).ToArray();
        }

        var contents = new byte[names.Length][];
        var failures = new ArchiveException?[names.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 8) };
        Parallel.For(
            0,
            names.Length,
            options,
            () => Open(data, password, archiveName),
            (i, _, reader) =>
            {
                try
                {
                    contents[i] = reader.Extract(reader.entries[i]);
                }
                catch (ArchiveException e)
                {
                    failures[i] = e;
                }

                return reader;
            },
            reader => reader.Dispose());

        if (Array.Find(failures, f => f != null) is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }

        var all = new (string, byte[])[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            all[i] = (names[i], contents[i]);
        }

        return all;
    }

    public void Dispose() => zip.Close();

    // Damaged data surfaces from the library, the inflater and the cipher as any of these.
    private static bool IsReadFailure(Exception e)
    {
        return e is SharpZipBaseException or IOException or InvalidDataException or NotSupportedException
            or ArgumentException or IndexOutOfRangeException or System.Security.Cryptography.CryptographicException;
    }
}
