/*
 * Runs CommandLine.CheckPaths over usable and unusable data folders, log files and screenshot
 * targets, given by flags or by script steps. Each test works in its own temp folder holding one
 * plain file, which stands in the way wherever a folder is needed. Fill turns the {file}, {root}
 * and {sys} marks into real paths, Parse builds the command line, and Check makes the call: null
 * means the run may start, text is the refusal.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Hosting;

/// <summary>The folders and files a run will write are tried before the game starts; a path that cannot be used is
/// refused with one line naming the flag or step that gave it.</summary>
public sealed class PathCheckTests : IDisposable
{
    // sysfs takes no new folders or files, not even from root.
    private const string Unwritable = "/sys/driftisle-test";

    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh GUID keeps cases from meeting each
    /// other's folders.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "driftisle-paths-" + Guid.NewGuid().ToString("N"));
    private readonly string file;

    public PathCheckTests()
    {
        Directory.CreateDirectory(root);
        file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "in the way");
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Reasons ending in "(" stop just before the detail in brackets, which is why the test
    /// compares only the start. For {file}/saves/deep the refusal names {file}, the part of the
    /// path that is in the way, not the deepest folder.
    /// </summary>
    [Theory]
    [InlineData("--data-dir {file}", "", "--data-dir {file} cannot be used: it is a file, not a folder")]
    [InlineData("--data-dir {file}/saves/deep", "", "--data-dir {file}/saves/deep cannot be used: {file} is a file, not a folder")]
    [InlineData("--data-dir {sys}", "", "--data-dir {sys} cannot be used: the folder {sys} cannot be made (")]
    [InlineData("--log {root}", "", "--log {root} cannot be written: it is a folder, not a file")]
    [InlineData("--log {root}/logs/", "", "--log {root}/logs/ cannot be written: it is a folder, not a file")]
    [InlineData("--log {file}/run.log", "", "--log {file}/run.log cannot be written: {file} is a file, not a folder")]
    [InlineData("--log {sys}.log", "", "--log {sys}.log cannot be written: it cannot be written (")]
    [InlineData("--frames 1 --screenshot {file}/shot.png", "", "--screenshot {file}/shot.png cannot be written: {file} is a file, not a folder")]
    [InlineData("--frames 1 --screenshot {sys}/shot.png", "", "--screenshot {sys}/shot.png cannot be written: the folder {sys} cannot be made (")]
    [InlineData("--frames 1 --screenshot {root}", "", "--screenshot {root} cannot be written: it is a folder, not a file")]
    [InlineData("", "wait 1\nscreenshot {file}/menu.png", "script line 2: screenshot {file}/menu.png cannot be written: {file} is a file, not a folder")]
    [InlineData("", "screenshot {sys}.png\nquit", "script line 1: screenshot {sys}.png cannot be written: it cannot be written (")]
    public void A_path_the_run_cannot_write_is_refused_in_one_line_naming_its_flag(string line, string script, string reason)
    {
        CommandLine parsed = Parse(line);

        string? refused = Check(parsed, script);

        Assert.NotNull(refused);
        Assert.StartsWith(Fill(reason), refused);
        Assert.DoesNotContain('\n', refused);
    }

    [Fact]
    public void Usable_paths_pass_with_their_folders_made_and_nothing_left_behind()
    {
        // The old log has content so that a check which truncated or deleted the file while trying
        // it would show up in the last assertion.
        File.WriteAllText(Path.Combine(root, "old.log"), "last run");
        CommandLine parsed = Parse("--data-dir {root}/new/saves --log {root}/old.log --frames 1 --screenshot {root}/shots/last.png");

        Assert.Null(Check(parsed, "screenshot {root}/steps/menu.png"));

        Assert.True(Directory.Exists(Path.Combine(root, "new", "saves")));
        // The folders stay, but anything written into them to try them must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(root, "new", "saves")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(root, "shots")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(root, "steps")));
        Assert.Equal("last run", File.ReadAllText(Path.Combine(root, "old.log")));
    }

    /// <summary>
    /// The same {sys}.png step is refused in a run with a window; only --headless makes it pass
    /// here.
    /// </summary>
    [Fact]
    public void A_headless_run_skips_screenshot_steps_and_does_not_check_their_paths()
    {
        Assert.Null(Check(Parse("--headless --data-dir {root}/data"), "screenshot {sys}.png"));
    }

    /// <summary>
    /// Paths the case leaves out fall back to places under the temp folder, so only the path under
    /// test can fail. With a bad --data-dir the default log lies under it too, and the folder is
    /// still the one reported.
    /// </summary>
    private string? Check(CommandLine line, string script)
    {
        IReadOnlyList<ScriptRunnerStep>? steps = script.Length == 0 ? null : ScriptRunner.Parse(Fill(script), out _)!;
        string data = line.DataDirectory ?? Path.Combine(root, "data");
        return line.CheckPaths(data, line.LogPath ?? Path.Combine(data, "driftisle.log"), steps);
    }

    /// <summary>
    /// Splitting on spaces happens after Fill, so the filled-in paths must not contain any.
    /// </summary>
    private CommandLine Parse(string line)
    {
        CommandLine? parsed = CommandLine.Parse(Fill(line).Split(' ', StringSplitOptions.RemoveEmptyEntries), out string? error);
        Assert.Null(error);
        return parsed!;
    }

    private string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal)
        .Replace("{root}", root, StringComparison.Ordinal).Replace("{sys}", Unwritable, StringComparison.Ordinal);
}
