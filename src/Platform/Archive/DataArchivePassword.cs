namespace Driftisle.Platform;

/// <summary>
/// The password of the packed data tables at run time: the environment variable when set, otherwise the key file
/// that the build writes next to the archive. The value is handed to the archive reader only, never logged.
/// </summary>
public static class DataArchivePassword
{
    /// <summary>Overrides the build's password, e.g. to read an archive packed with another one.</summary>
    public const string EnvironmentVariable = "DRIFTISLE_DATA_PASSWORD";

    /// <summary>Resource path of the masked key file in the content folder.</summary>
    public const string KeyResource = "data_key";

    /// <summary>The password for the running engine's content.</summary>
    public static string Get() => Get(Engine.Require().Content);

    public static string Get(ContentStore content) => Get(content, Environment.GetEnvironmentVariable);

    internal static string Get(ContentStore content, Func<string, string?> environment)
    {
        string? overridden = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(overridden))
        {
            return ArchivePasswordCodec.IsWellFormed(overridden)
                ? overridden
                : throw new ArchiveException(EnvironmentVariable + " must be 16 ASCII letters or digits.");
        }

        string? encoded = content.LoadText(KeyResource);
        if (encoded == null)
        {
            throw new ArchiveException("The data archive key '" + KeyResource + "' is missing from the content folder and " + EnvironmentVariable + " is not set.");
        }

        return ArchivePasswordCodec.Decode(encoded)
            ?? throw new ArchiveException("The data archive key '" + KeyResource + "' is damaged.");
    }
}
