using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>One queued write of an entry: its text (or the tree to serialise), password and file.</summary>
public sealed class SaveData
{
    private readonly JsonValue? tree;
    private volatile bool cancelled;
    private volatile bool written;

    public SaveData(string moduleName, string rawJson, string filePass, string path)
    {
        ModuleName = moduleName;
        RawJson = rawJson;
        FilePass = filePass;
        Path = path;
    }

    /// <summary>A write of the tree's compact text, serialised by the job.</summary>
    public SaveData(string moduleName, JsonValue tree, string filePass, string path)
        : this(moduleName, string.Empty, filePass, path)
    {
        this.tree = tree;
    }

    /// <summary>The entry name.</summary>
    public string ModuleName { get; }

    /// <summary>The plain text to store; for a tree, empty until the job has serialised it.</summary>
    public string RawJson { get; private set; }

    public string FilePass { get; }

    /// <summary>The entry's file, fixed when the write was requested.</summary>
    public string Path { get; }

    /// <summary>Empty until the job has run; then the Base64 cipher text.</summary>
    public string Result { get; internal set; } = string.Empty;

    /// <summary>Set from the main thread; the job checks it before each step and never writes once it is set.</summary>
    internal bool IsCancelled => cancelled;

    /// <summary>An entry queued with <see cref="FollowerText"/> once this write has replaced its file, unless the write
    /// was dropped meanwhile; none by default.</summary>
    public string? FollowerName { get; init; }

    public string FollowerText { get; init; } = string.Empty;

    /// <summary>Whether the job replaced the entry's file.</summary>
    internal bool IsWritten => written;

    /// <summary>Never shows the text or the password.</summary>
    public override string ToString() => nameof(SaveData) + " " + ModuleName;

    internal void Cancel() => cancelled = true;

    /// <summary>The job, on the entry's worker: serialise, encrypt, write the file; each step only while not cancelled.</summary>
    internal void Run(Func<string, string, Func<bool>, bool> writeFile)
    {
        if (tree != null && !cancelled)
        {
            RawJson = tree.ToJson();
        }

        if (cancelled)
        {
            return;
        }

        Result = SaveCipher.Encrypt(RawJson, FilePass);
        if (cancelled)
        {
            return;
        }

        written = writeFile(Path, Result, () => cancelled);
    }
}
