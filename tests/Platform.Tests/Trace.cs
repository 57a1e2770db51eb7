namespace Driftisle.Tests;

/// <summary>
/// The order in which test components saw their callbacks, as "object.Hook" lines; each test's flow keeps its own,
/// so tests running side by side never see each other's lines.
/// </summary>
internal static class Trace
{
    private static readonly AsyncLocal<Record?> Current = new();

    private static List<string> Lines => Own.Lines;

    private static List<object> Made => Own.Made;

    private static Record Own => Current.Value ??= new Record();

    public static IReadOnlyList<string> All => Lines;

    /// <summary>Every test component created since the last clear, awoken or not.</summary>
    public static IReadOnlyList<object> Created => Made;

    public static void Add(object created) => Made.Add(created);

    public static void Add(string line) => Lines.Add(line);

    public static void Clear() => Current.Value = new Record();

    /// <summary>The lines of one object, without its name: ["Awake", "OnEnable", ...].</summary>
    public static List<string> Of(string objectName) =>
        Lines.Where(l => l.StartsWith(objectName + ".", StringComparison.Ordinal)).Select(l => l[(objectName.Length + 1)..]).ToList();

    /// <summary>Lines of one hook across objects, in order: the object names.</summary>
    public static List<string> Hook(string hook) =>
        Lines.Where(l => l.EndsWith("." + hook, StringComparison.Ordinal)).Select(l => l[..^(hook.Length + 1)]).ToList();

    private sealed class Record
    {
        public List<string> Lines { get; } = new();

        public List<object> Made { get; } = new();
    }
}
