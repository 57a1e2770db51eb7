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

    /// <summary>The plain text to store; empty for a tree, which the job serialises straight into its buffer.</summary>
    public string RawJson { get; }

    public string FilePass { get; }

    /// <summary>The entry's file, fixed when the write was requested.</summary>
    public string Path { get; }

    /// <summary>Set from the main thread; the job checks it before each step and never writes once it is set.</summary>
    internal bool IsCancelled => cancelled;

    /// <summary>An entry queued with <see cref="FollowerText"/> once this write has replaced its file, unless the write
    /// was dropped meanwhile; none by default.</summary>
    public string? FollowerName { get; init; }

    public string FollowerText { get; init; } = string.Empty;

    /// <summary>Whether the job replaced the entry's file.</summary>
    internal bool IsWritten => written;

    /// <summary>The buffer lent to the job, from its start on the main thread until its completion there.</summary>
    internal SaveWriteBuffer? Buffer { get; set; }

    /// <summary>Never shows the text or the password.</summary>
    public override string ToString() => nameof(SaveData) + " " + ModuleName;

    internal void Cancel() => cancelled = true;

    /// <summary>
    /// The job, on the entry's worker: serialise, encrypt, write the file through the lent buffer; each step only
    /// while not cancelled.
    /// </summary>
    /// <param name="writeFile">The file write (path, what writes the content, whether the write was dropped meanwhile).</param>
    internal void Run(Func<string, Action<Stream>, Func<bool>, bool> writeFile)
    {
        SaveWriteBuffer buffer = Buffer ?? throw new InvalidOperationException("The write of " + ModuleName + " started without a buffer.");
        if (cancelled)
        {
            return;
        }

        if (tree != null)
        {
            buffer.SetTree(tree);
        }
        else
        {
            buffer.SetText(RawJson);
        }

        if (cancelled)
        {
            return;
        }

        buffer.Encrypt(FilePass);
        if (cancelled)
        {
            return;
        }

        written = writeFile(Path, buffer.WriteTo, () => cancelled);
    }
}
