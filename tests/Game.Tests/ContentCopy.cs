/*
 * Lets tests work on altered game content without touching the built folder. Make returns the path
 * of a fresh copy, PackedTables reads the tables of the built content, and WriteArchive packs a
 * changed set of them into the folder it is given. Pass it the path from Make, because it
 * overwrites the archive in place. The copy is not deleted here.
 */
using Driftisle.Platform;
using ICSharpCode.SharpZipLib.Zip;

namespace Driftisle.Tests;

/// <summary>A private copy of the packed content folder that a test may break.</summary>
public static class ContentCopy
{
    public static string Make()
    {
        string from = ContentStore.DefaultRoot();
        // The random part gives each call its own folder, so tests do not share a copy.
        string to = Path.Combine(Path.GetTempPath(), "driftisle-content-" + Guid.NewGuid().ToString("N"));
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        // Needed when the content has no subfolders, as the loop above then creates nothing;
        // otherwise the folder already exists and the call changes nothing.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }

        return to;
    }

    /// <summary>The game's own packed tables by file name.</summary>
    public static Dictionary<string, byte[]> PackedTables()
    {
        var content = new ContentStore(ContentStore.DefaultRoot());
        using var archive = PasswordZipReader.Open(content.LoadBytes("data_ref")!, DataArchivePassword.Get(content), "data_ref");
        return archive.Entries.ToDictionary(e => e.Name, archive.Extract, StringComparer.Ordinal);
    }

    /// <summary>Replaces the copy's data archive with one holding just these tables, under the game's password.</summary>
    public static void WriteArchive(string content, IReadOnlyDictionary<string, byte[]> tables)
    {
        string password = DataArchivePassword.Get(new ContentStore(content));
        // Single throws unless exactly one file matches, and the copy's existing file name is
        // kept.
        string file = Directory.GetFiles(content, "data_ref.*").Single();
        using var output = File.Create(file);
        // The password has to be set before the first entry is begun. The zip stream is disposed
        // before the file stream, so the archive's directory is written while the file is still
        // open.
        using var zip = new ZipOutputStream(output) { Password = password };
        foreach (var (name, bytes) in tables)
        {
            zip.PutNextEntry(new ZipEntry(name) { AESKeySize = 256 });
            zip.Write(bytes, 0, bytes.Length);
            zip.CloseEntry();
        }
    }
}
