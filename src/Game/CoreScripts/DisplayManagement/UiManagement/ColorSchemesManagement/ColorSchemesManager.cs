using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;

/// <summary>All colour schemes of "GameColorSchemes.json" by name and the current one.</summary>
public static class ColorSchemesManager
{
    public const string DefaultSchemeName = "default";

    // Stands in when the file has no "default" scheme: setters then leave the assets' colours alone.
    private static readonly ColorScheme EmptyDefault = new(DefaultSchemeName, JsonValue.NewObject());
    public static IReadOnlyDictionary<string, ColorScheme> Schemes => State.Schemes;

    private static SchemeState State => ServiceTable.Current.GetOrAdd<SchemeState>();

    /// <summary>Builds every scheme of "color_schemes" in order, then selects "default".</summary>
    public static void Load(JsonValue json)
    {
        if (json.Get("color_schemes") is { } all)
        {
            foreach (var (name, scheme) in all.Fields)
            {
                State.Schemes[name] = new ColorScheme(name, scheme);
            }
        }

        SetCurrentScheme(DefaultSchemeName);
    }

    /// <summary>Selects the named scheme, "default" when the name is not a scheme (an empty one when the file has none).</summary>
    public static void SetCurrentScheme(string name)
    {
        SchemeState state = State;
        state.Current = state.Schemes.GetValueOrDefault(name)
            ?? state.Schemes.GetValueOrDefault(DefaultSchemeName)
            ?? EmptyDefault;
    }

    public static ColorScheme GetCurrentScheme() => State.Current;

    /// <summary>Whether the current scheme is "default", under which the setters keep the assets' own colours.</summary>
    public static bool IsDefaultSchemeCurrent => State.Current.Name == DefaultSchemeName;

    /// <summary>The current scheme's colour of the key; white after an error when the scheme lacks it.</summary>
    public static Color GetColor(string key)
    {
        ColorScheme current = State.Current;
        if (current.Colors.TryGetValue(key, out Color color))
        {
            return color;
        }

        Debug.LogErrorFormat("Color {0} not found in {1} scheme", key, current.Name);
        return Color.White;
    }

    // The running game's schemes and its current one.
    private sealed class SchemeState
    {
        public OrderedDictionary<string, ColorScheme> Schemes { get; } = new(StringComparer.Ordinal);

        public ColorScheme Current { get; set; } = EmptyDefault;
    }
}
