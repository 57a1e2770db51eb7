namespace Driftisle.Platform;

/// <summary>
/// Script steps that only the game can carry out (giving items, moving or turning the player): the game registers a
/// handler per step name; a handler returns null when done, else why it could not be done.
/// </summary>
public sealed class ScriptCommands
{
    private readonly Dictionary<string, Func<IReadOnlyList<string>, string?>> handlers = new(StringComparer.Ordinal);

    public static ScriptCommands For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.GetOrAdd<ScriptCommands>();
    }

    public void Register(string name, Func<IReadOnlyList<string>, string?> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers[name] = handler;
    }

    public string? Run(string name, IReadOnlyList<string> arguments) =>
        handlers.TryGetValue(name, out Func<IReadOnlyList<string>, string?>? handler) ? handler(arguments) : "nothing in the game carries out " + name;
}
