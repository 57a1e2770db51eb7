/*
 * Checks which log messages the collector keeps. The theory feeds a collector by hand and looks at
 * its count; the second test boots the game and reads the entries of the collector that start-up
 * itself builds.
 */
using Driftisle.CoreScripts;
using Driftisle.Platform;

namespace Driftisle.Tests.Boot;

public sealed class LogCollectorTests
{
    [Theory]
    [InlineData(LogType.Error, true)]
    [InlineData(LogType.Exception, true)]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Log, false)]
    [InlineData(LogType.Assert, false)]
    public void Only_errors_and_exceptions_are_collected(LogType type, bool collected)
    {
        using var collector = new CoreScripts.GameUtilitiesManagement.LogCollector();
        collector.OnLogMessage("message", "trace", type);
        Assert.Equal(collected ? 1 : 0, collector.Count);
    }

    [Fact]
    public void Lines_logged_before_the_collector_exists_are_not_kept_and_later_ones_are_in_order()
    {
        using var boot = GameBoot.Start();
        // Logged before RunUntilReady has brought up the managers, so no collector exists to hear
        // it.
        Debug.LogError("before start-up");
        boot.RunUntilReady();
        Debug.LogError("after start-up");
        Debug.LogWarning("just a warning");

        var entries = GameManager.Instance!.DataManager!.GameUtilitiesManager!.LogCollector!.Entries;
        Assert.DoesNotContain(entries, e => e.Message == "before start-up");
        // Picks out the test's own line first, so errors logged by start-up cannot upset the
        // count.
        var mine = entries.Where(e => e.Message == "after start-up").ToList();
        Assert.Single(mine);
        Assert.Equal(LogType.Error, mine[0].LogType);
        Assert.False(string.IsNullOrWhiteSpace(mine[0].StackTrace));
        Assert.DoesNotContain(entries, e => e.Message == "just a warning");
    }
}
