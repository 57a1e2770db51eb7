using System.Globalization;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>
/// What restoring a saved game leaves out of what its file held: a record, a part or a link that could not be taken
/// in. Each loss is logged; during a running game the slot's file is kept as a damaged copy at the first loss, before
/// the next save replaces it. Losses met while a saved game is read are gathered and handed on with that game.
/// </summary>
public static class RestoreLosses
{
    // The losses of the read running on this thread, if one is gathering them; a read's own, never kept after it.
    private static readonly ThreadLocal<List<string>?> Gathering = new();

    /// <summary>Reports one loss: "the placed entity record 3 of PlayerBigIsland (no template_name)".</summary>
    public static void Report(string what)
    {
        ArgumentNullException.ThrowIfNull(what);
        if (Gathering.Value is { } gathering)
        {
            gathering.Add(what);
        }
        else if (SaveLoadManager.Instance is { } saves)
        {
            saves.OnRestoreLoss(what);
        }
        else
        {
            Debug.LogWarning("Dropped while restoring a saved game: " + what);
        }
    }

    /// <summary>
    /// A saved number brought into the range the game can make, for every restore to use: a value outside it (or
    /// not a number, or infinite) is reported as a loss and read as the nearest bound, not a number as the lower one.
    /// </summary>
    /// <param name="what">What the value is, for the log: "the health of repair_bench".</param>
    public static float Clamp(float value, float min, float max, string what)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        float clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        Report(what + " of " + value.ToString("R", CultureInfo.InvariantCulture) + ", which is read as " + clamped.ToString("R", CultureInfo.InvariantCulture));
        return clamped;
    }

    /// <inheritdoc cref="Clamp(float, float, float, string)"/>
    public static int Clamp(int value, int min, int max, string what)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        int clamped = Math.Clamp(value, min, max);
        Report(what + " of " + value.ToString(CultureInfo.InvariantCulture) + ", which is read as " + clamped.ToString(CultureInfo.InvariantCulture));
        return clamped;
    }

    /// <summary>Runs the read and returns the losses it reported; reads may nest, each keeps its own.</summary>
    internal static List<string> Gather(Action read)
    {
        ArgumentNullException.ThrowIfNull(read);
        List<string>? outer = Gathering.Value;
        var losses = new List<string>();
        Gathering.Value = losses;
        try
        {
            read();
        }
        finally
        {
            Gathering.Value = outer;
        }

        outer?.AddRange(losses);
        return losses;
    }
}
