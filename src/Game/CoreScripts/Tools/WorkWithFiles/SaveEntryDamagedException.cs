namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// An entry's file exists but cannot be read back: cut short, an impossible length, not Base64, not whole cipher
/// blocks, unreadable on disk, or empty.
/// </summary>
public sealed class SaveEntryDamagedException : FormatException
{
    public SaveEntryDamagedException(string entryName, Exception cause)
        : base("Save entry " + entryName + " is damaged: " + cause.Message, cause)
    {
        EntryName = entryName;
    }

    public SaveEntryDamagedException(string entryName, string problem)
        : base("Save entry " + entryName + " is damaged: " + problem)
    {
        EntryName = entryName;
    }

    public string EntryName { get; }

    /// <summary>An existing entry that reads back as empty text (zero bytes, zero length, zeros only).</summary>
    public static SaveEntryDamagedException Empty(string entryName) => new(entryName, "it reads back empty");
}
