/*
 * Checks CommandLine.Parse, which returns either the parsed options with a null error, or null
 * with the reason as text. The tests pin the exact messages, so rewording one in the parser means
 * changing it here. Most rows are written as one line and cut up by Split; arguments that are
 * empty or blank are passed as arrays.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

public sealed class CommandLineTests
{
    /// <summary>
    /// Flags may come in either order. 9000000000 is above int.MaxValue, so the frame count has to
    /// be a long. '-odd-name' shows that a value may start with a single dash.
    /// </summary>
    [Theory]
    [InlineData("", null, false, null, null, null)]
    [InlineData("--headless", null, true, null, null, null)]
    [InlineData("--data-dir saves/d --log run.log", "saves/d", false, null, null, "run.log")]
    [InlineData("--frames 5 --screenshot shot.png", null, false, 5L, "shot.png", null)]
    [InlineData("--screenshot shot.png --frames 1", null, false, 1L, "shot.png", null)]
    [InlineData("--frames 9000000000", null, false, 9000000000L, null, null)]
    [InlineData("--data-dir -odd-name", "-odd-name", false, null, null, null)]
    public void The_five_flags_are_read(string line, string? dataDir, bool headless, long? frames, string? screenshot, string? logPath)
    {
        CommandLine? parsed = CommandLine.Parse(Split(line), out string? error);

        Assert.Null(error);
        Assert.NotNull(parsed);
        Assert.Equal(dataDir, parsed.DataDirectory);
        Assert.Equal(headless, parsed.Headless);
        Assert.Equal(frames, parsed.Frames);
        Assert.Equal(screenshot, parsed.ScreenshotPath);
        Assert.Equal(logPath, parsed.LogPath);
    }

    /// <summary>
    /// A following word with two dashes counts as a missing value, as in '--log --headless', while
    /// '-3' is taken as a value and then fails the number check. The twenty-digit count overflows a
    /// long and must give the same message, not an exception. Rules between flags hold in whatever
    /// order the flags stand.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option --fullscreen")]
    [InlineData("--headless extra", "unknown option extra")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--log --headless", "--log needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a positive whole number, got 0")]
    [InlineData("--frames -3", "--frames needs a positive whole number, got -3")]
    [InlineData("--frames 2.5", "--frames needs a positive whole number, got 2.5")]
    [InlineData("--frames +4", "--frames needs a positive whole number, got +4")]
    [InlineData("--frames ten", "--frames needs a positive whole number, got ten")]
    [InlineData("--frames 99999999999999999999", "--frames needs a positive whole number, got 99999999999999999999")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames")]
    [InlineData("--screenshot shot.png --frames 1 --headless", "--screenshot needs a window and cannot be used with --headless")]
    [InlineData("--headless --frames 3 --screenshot shot.png", "--screenshot needs a window and cannot be used with --headless")]
    public void Bad_command_lines_are_refused_with_the_reason(string line, string reason)
    {
        CommandLine? parsed = CommandLine.Parse(Split(line), out string? error);

        Assert.Null(parsed);
        Assert.Equal(reason, error);
    }

    /// <summary>
    /// A repeat is refused even when both values are equal. '--help' and '-h' count as one flag,
    /// and the message names the spelling that came second.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value that is not empty")]
    [InlineData(new[] { "--log", "  " }, "--log needs a value that is not empty")]
    [InlineData(new[] { "--headless", "--script", "" }, "--script needs a value that is not empty")]
    [InlineData(new[] { "--data-dir", "a", "--data-dir", "b" }, "--data-dir is given more than once")]
    [InlineData(new[] { "--headless", "--frames", "3", "--headless" }, "--headless is given more than once")]
    [InlineData(new[] { "--frames", "3", "--frames", "3" }, "--frames is given more than once")]
    [InlineData(new[] { "--help", "-h" }, "-h is given more than once")]
    public void Empty_values_and_repeated_flags_are_refused(string[] args, string reason)
    {
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Equal(reason, error);
    }

    /// <summary>
    /// Drops empty pieces, so an empty line gives no arguments, and an empty value cannot be
    /// expressed this way.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
