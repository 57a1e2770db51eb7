namespace Driftisle.Platform;

/// <summary>
/// Tells whether the game can write to a folder or a file, by trying: a path under a file, in a read-only or virtual
/// file system, or a folder where a file is asked for, is refused with the reason before anything relies on it.
/// Missing folders are made on the way.
/// </summary>
public static class WritablePath
{
    /// <summary>Null when the folder exists or can be made and takes new files; otherwise why not.</summary>
    public static string? CheckDirectory(string path)
    {
        string? full = FullPath(path, out string? reason);
        if (full == null)
        {
            return reason;
        }

        if (File.Exists(full))
        {
            return "it is a file, not a folder";
        }

        reason = MakeDirectory(full);
        if (reason != null)
        {
            return reason;
        }

        return Try(() => new FileStream(Path.Combine(full, ".write-test-" + Guid.NewGuid().ToString("N")), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose(), "no file can be written in it");
    }

    /// <summary>Null when the file can be written, its folder made when missing; otherwise why not. An existing
    /// file is opened for writing and left as it is; a new one is removed again.</summary>
    public static string? CheckFile(string path)
    {
        string? full = FullPath(path, out string? reason);
        if (full == null)
        {
            return reason;
        }

        if (Directory.Exists(full) || full.EndsWith(Path.DirectorySeparatorChar))
        {
            return "it is a folder, not a file";
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder != null)
        {
            if (File.Exists(folder))
            {
                return folder + " is a file, not a folder";
            }

            reason = MakeDirectory(folder);
            if (reason != null)
            {
                return reason;
            }
        }

        return File.Exists(full)
            ? Try(() => new FileStream(full, FileMode.Open, FileAccess.Write).Dispose(), "it cannot be written")
            : Try(() => new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose(), "it cannot be written");
    }

    private static string? FullPath(string path, out string? reason)
    {
        reason = null;
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            reason = "it is not a usable path: " + OneLine(e);
            return null;
        }
    }

    private static string? MakeDirectory(string full)
    {
        // The nearest folder that is there says more than the exception: a file in the way is the usual mistake.
        for (string? up = Path.GetDirectoryName(full); up != null; up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up))
            {
                return up + " is a file, not a folder";
            }

            if (Directory.Exists(up))
            {
                break;
            }
        }

        return Try(() => Directory.CreateDirectory(full), "the folder " + full + " cannot be made");
    }

    private static string? Try(Action attempt, string failure)
    {
        try
        {
            attempt();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return failure + " (" + OneLine(e) + ")";
        }
    }

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ").Trim();
}
