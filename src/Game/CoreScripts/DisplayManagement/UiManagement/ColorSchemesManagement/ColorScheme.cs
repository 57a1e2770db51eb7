using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;

/// <summary>One colour scheme: colour key to colour, from HTML colour texts (white when one does not parse).</summary>
public sealed class ColorScheme
{
    public ColorScheme(string name, JsonValue json)
    {
        Name = name;
        foreach (string key in json.Keys)
        {
            Colors.TryAdd(key, json.GetHtmlColor(key));
        }
    }

    public string Name { get; }

    public OrderedDictionary<string, Color> Colors { get; } = new(StringComparer.Ordinal);
}
