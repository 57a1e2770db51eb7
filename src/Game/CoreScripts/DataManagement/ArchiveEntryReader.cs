using Driftisle.Platform;

namespace Driftisle.CoreScripts.DataManagement;

/// <summary>Extracts one entry of the data archive, decrypted and decompressed.</summary>
public static class ArchiveEntryReader
{
    public static void ExtractEntry(PasswordZipReader archive, ArchiveEntry entry, Stream output)
    {
        archive.ExtractTo(entry, output);
    }
}
