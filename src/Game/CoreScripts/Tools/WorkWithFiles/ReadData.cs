namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>One background read: the stored Base64 text, decrypted in place by the job, and who receives it.</summary>
public sealed class ReadData
{
    public ReadData(string moduleName, string filePass, string readDataRaw, Action<string> readCallback)
    {
        ModuleName = moduleName;
        FilePass = filePass;
        ReadDataRaw = readDataRaw;
        ReadCallback = readCallback;
    }

    /// <summary>The entry name, for the log when the entry turns out damaged.</summary>
    public string ModuleName { get; }

    public string FilePass { get; }

    /// <summary>The stored text; the decrypted text once the job has run.</summary>
    public string ReadDataRaw { get; internal set; }

    /// <summary>Receives the decrypted text on the main thread.</summary>
    public Action<string> ReadCallback { get; }

    /// <summary>Never shows the text or the password.</summary>
    public override string ToString() => nameof(ReadData) + " " + ModuleName;
}
