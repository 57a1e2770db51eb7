using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Which construction kinds each kind of placer accepts, the whole of "ConstructionLinksData.json".</summary>
public sealed class ConstructionLinksData
{
    public ConstructionLinksData(JsonValue json)
    {
        PlacersLink = ReadLinks(json, "placers_link");
        CustomPlacersLink = ReadLinks(json, "custom_constructions_placers_link");
    }

    /// <summary>Part placer kind to the construction types of main parts it takes.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> PlacersLink { get; }

    /// <summary>Custom placer kind to the custom construction types it takes.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> CustomPlacersLink { get; }

    private static Dictionary<string, IReadOnlyList<string>> ReadLinks(JsonValue json, string key)
    {
        var links = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        foreach (var (placer, kinds) in json.GetObjectDictionary(key))
        {
            links[placer] = kinds.Values.Select(static kind => kind.AsString ?? string.Empty).ToList();
        }

        return links;
    }
}
