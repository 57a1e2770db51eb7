namespace Driftisle.Platform;

/// <summary>
/// Named test aids a game offers to input scripts ("aid NAME ARGS…"): each sets up a state a play needs that no
/// input reaches in reasonable time (an hour of the day, the weather). An aid answers null when done, else the reason
/// it could not be carried out.
/// </summary>
public sealed class ScriptAids
{
    private readonly Dictionary<string, Func<IReadOnlyList<string>, string?>> aids = new(StringComparer.Ordinal);

    public static ScriptAids For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.GetOrAdd<ScriptAids>();
    }

    public IEnumerable<string> Names => aids.Keys;

    public void Register(string name, Func<IReadOnlyList<string>, string?> aid)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(aid);
        aids[name] = aid;
    }

    /// <summary>Null when the aid ran; else why not.</summary>
    public string? Run(string name, IReadOnlyList<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        return aids.TryGetValue(name, out Func<IReadOnlyList<string>, string?>? aid) ? aid(arguments) : "no aid named " + name;
    }
}
