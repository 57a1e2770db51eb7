/*
 * Checks how SaveSettings.FromEnvironment builds its values from a lookup function that turns a
 * variable name into text or null. Passing a lambda lets a test choose what is set without
 * altering the process environment. A lookup that answers null throughout yields the built-in
 * values, and the second test uses that result as its baseline. It then overrides one variable,
 * compares the outcome with the baseline and inspects the log captured around that single call.
 */
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.Tests.Saving;

/// <summary>The save secrets: the lengths of the format, environment overrides, and nothing of them in the log.</summary>
public sealed class SaveSettingsTests
{
    [Fact]
    public void The_built_in_values_have_the_lengths_of_the_format()
    {
        SaveSettings settings = SaveSettings.FromEnvironment(_ => null);

        Assert.Equal(8, settings.WorldPassword.Length);
        Assert.Equal(16, settings.InboxPassword.Length);
        Assert.Equal(16, settings.MoneyPassword.Length);
        Assert.Equal(16, settings.MigrationPassword.Length);
        Assert.Equal(3, settings.SoftCoinPassword.Length);
        Assert.Equal(16, settings.Salt.Length);
        Assert.Equal(16, settings.Iv.Length);
        // Five distinct values means no two passwords are equal; one copied over another would
        // pass the length checks but give 4 here.
        Assert.Equal(5, new[] { settings.WorldPassword, settings.InboxPassword, settings.MoneyPassword, settings.MigrationPassword, settings.SoftCoinPassword }.Distinct().Count());
        // The text form must be the bare type name, because a ToString that lists members, as a
        // record's does, would carry the passwords into any log line that prints the settings.
        Assert.Equal("SaveSettings", settings.ToString());
    }

    /// <summary>
    /// The row ending in é has 16 characters but 17 bytes in UTF-8, so a check that only counts
    /// characters would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData(SaveSettings.WorldPasswordVariable, "Wp8chars", true)]
    [InlineData(SaveSettings.WorldPasswordVariable, "too long for eight", false)]
    [InlineData(SaveSettings.SoftCoinPasswordVariable, "abc", true)]
    [InlineData(SaveSettings.SoftCoinPasswordVariable, "ab", false)]
    [InlineData(SaveSettings.SaltVariable, "0123456789abcdef", true)]
    [InlineData(SaveSettings.SaltVariable, "0123456789abcdeé", false)]
    [InlineData(SaveSettings.IvVariable, "short", false)]
    public void An_override_of_the_right_shape_replaces_the_built_in_value_and_any_other_is_refused_unseen(string variable, string value, bool taken)
    {
        // Built before the capture starts, so the log entries counted below belong to the
        // overriding call alone.
        SaveSettings builtIn = SaveSettings.FromEnvironment(_ => null);
        var log = new LogCapture();
        SaveSettings settings;
        using (log)
        {
            settings = SaveSettings.FromEnvironment(name => name == variable ? value : null);
        }

        // The salt and IV are bytes and are decoded to compare with the text. The last arm stands
        // for the IV, so a row with a new variable needs an arm of its own in both switches.
        string picked = variable switch
        {
            SaveSettings.WorldPasswordVariable => settings.WorldPassword,
            SaveSettings.SoftCoinPasswordVariable => settings.SoftCoinPassword,
            SaveSettings.SaltVariable => System.Text.Encoding.UTF8.GetString(settings.Salt),
            _ => System.Text.Encoding.UTF8.GetString(settings.Iv),
        };
        string original = variable switch
        {
            SaveSettings.WorldPasswordVariable => builtIn.WorldPassword,
            SaveSettings.SoftCoinPasswordVariable => builtIn.SoftCoinPassword,
            SaveSettings.SaltVariable => System.Text.Encoding.UTF8.GetString(builtIn.Salt),
            _ => System.Text.Encoding.UTF8.GetString(builtIn.Iv),
        };
        Assert.Equal(taken ? value : original, picked);
        if (taken)
        {
            Assert.Empty(log.Entries);
        }
        else
        {
            var (message, type) = Assert.Single(log.Entries);
            Assert.Equal(LogType.Warning, type);
            Assert.StartsWith(variable + " must be ", message, StringComparison.Ordinal);
            // The refused value may not occur anywhere in the message, so its wording matters: the
            // "ab" row would fail on a message containing the word "variable".
            Assert.DoesNotContain(value, message, StringComparison.Ordinal);
            Assert.DoesNotContain(original, message, StringComparison.Ordinal);
        }
    }
}
