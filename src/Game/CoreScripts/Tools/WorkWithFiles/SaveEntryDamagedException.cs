namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>An entry's file exists but cannot be read back: cut short, not Base64, or not whole cipher blocks.</summary>
public sealed class SaveEntryDamagedException : FormatException
{
    public SaveEntryDamagedException(string entryName, Exception cause)
        : base("Save entry " + entryName + " is damaged: " + cause.Message, cause)
    {
        EntryName = entryName;
    }

    public string EntryName { get; }
}
