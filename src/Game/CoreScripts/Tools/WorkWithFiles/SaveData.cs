namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>One queued write of an entry: its text and password, its file, and the cipher text once encrypted.</summary>
public sealed class SaveData
{
    public SaveData(string moduleName, string rawJson, string filePass, string path)
    {
        ModuleName = moduleName;
        RawJson = rawJson;
        FilePass = filePass;
        Path = path;
    }

    /// <summary>The entry name.</summary>
    public string ModuleName { get; }

    /// <summary>The plain text to store.</summary>
    public string RawJson { get; }

    public string FilePass { get; }

    /// <summary>The entry's file, fixed when the write was requested.</summary>
    public string Path { get; }

    /// <summary>Empty until the job has run; then the Base64 cipher text.</summary>
    public string Result { get; internal set; } = string.Empty;

    /// <summary>Never shows the text or the password.</summary>
    public override string ToString() => nameof(SaveData) + " " + ModuleName;
}
