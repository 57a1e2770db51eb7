namespace Driftisle.Tests;

/// <summary>The order in which test components saw their callbacks, as "object.Hook" lines.</summary>
internal static class Trace
{
    private static readonly List<string> Lines = new();
    private static readonly List<object> Made = new();

    public static IReadOnlyList<string> All => Lines;

    /// <summary>Every test component created since the last clear, awoken or not.</summary>
    public static IReadOnlyList<object> Created => Made;

    public static void Add(object created) => Made.Add(created);

    public static void Add(string line) => Lines.Add(line);

    public static void Clear()
    {
        Lines.Clear();
        Made.Clear();
    }

    /// <summary>The lines of one object, without its name: ["Awake", "OnEnable", ...].</summary>
    public static List<string> Of(string objectName) =>
        Lines.Where(l => l.StartsWith(objectName + ".", StringComparison.Ordinal)).Select(l => l[(objectName.Length + 1)..]).ToList();

    /// <summary>Lines of one hook across objects, in order: the object names.</summary>
    public static List<string> Hook(string hook) =>
        Lines.Where(l => l.EndsWith("." + hook, StringComparison.Ordinal)).Select(l => l[..^(hook.Length + 1)]).ToList();
}
