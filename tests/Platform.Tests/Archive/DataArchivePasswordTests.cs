/*
 * Checks where the archive password is taken from and how bad sources are reported. Each test has
 * its own temporary content folder, WriteKey places a key file in it, and Get asks for the
 * password with a substitute for the environment.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Archive;

public sealed class DataArchivePasswordTests : IDisposable
{
    private const string BuildPassword = "Bu8nbJjxsd7sxHml";
    /// <summary>
    /// The random part keeps runs that overlap from sharing a key file.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "driftisle-key-" + Guid.NewGuid().ToString("N"));

    public DataArchivePasswordTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A null or empty variable counts as not set and falls back to the key file.
    /// </summary>
    [Theory]
    [InlineData(null, BuildPassword)]
    [InlineData("", BuildPassword)]
    [InlineData("0verr1ddenPassw0", "0verr1ddenPassw0")]
    public void The_environment_overrides_the_key_file(string? environment, string expected)
    {
        WriteKey(ArchivePasswordCodec.Encode(BuildPassword));

        Assert.Equal(expected, Get(environment));
    }

    /// <summary>
    /// A malformed variable is an error in its own right: the message names the variable and not
    /// the missing file. The second value fails for its symbols.
    /// </summary>
    [Theory]
    [InlineData("short1", null, "DRIFTISLE_DATA_PASSWORD must be")]
    [InlineData("with-symbol-here", null, "DRIFTISLE_DATA_PASSWORD must be")]
    [InlineData(null, null, "is missing")]
    [InlineData(null, "bm90IGEga2V5", "is damaged")]
    [InlineData(null, "QnUxbGRQYXNzdzByZEFiYw==", "is damaged")]
    public void A_bad_or_missing_source_fails_without_showing_the_value(string? environment, string? keyFile, string expected)
    {
        if (keyFile != null)
        {
            WriteKey(keyFile);
        }

        var error = Assert.Throws<ArchiveException>(() => Get(environment));

        Assert.Contains(expected, error.Message);
        if (environment != null)
        {
            Assert.DoesNotContain(environment, error.Message);
        }
    }

    [Fact]
    public void The_key_file_does_not_hold_the_password_in_the_clear()
    {
        Assert.DoesNotContain(BuildPassword, ArchivePasswordCodec.Encode(BuildPassword));
    }

    private string Get(string? environment)
    {
        // The lookup answers for the expected name only, so the machine's real environment cannot
        // affect the result.
        return DataArchivePassword.Get(new ContentStore(root), name => name == DataArchivePassword.EnvironmentVariable ? environment : null);
    }

    private void WriteKey(string text) => File.WriteAllText(Path.Combine(root, "data_key.bin"), text);
}
