using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The ways from one place to one destination: an option per <see cref="TravelType"/> slot.</summary>
public sealed class SceneTravelInfo
{
    public SceneTravelInfo(SceneDescription owner, JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(json);
        Owner = owner;
        Destination = json.GetString("destination", string.Empty) ?? string.Empty;
        FastDiscounted = ReadOption(json, TravelType.FastDiscounted);
        Fast = ReadOption(json, TravelType.Fast);
        Slow = ReadOption(json, TravelType.Slow);
        Domain = ReadOption(json, TravelType.Domain);
    }

    public SceneDescription Owner { get; }

    /// <summary>Scene name of the target place.</summary>
    public string Destination { get; }

    public TravelOption FastDiscounted { get; }

    public TravelOption Fast { get; }

    public TravelOption Slow { get; }

    public TravelOption Domain { get; }

    /// <summary>The option of a slot; none for Undefined, which has no slot.</summary>
    public TravelOption? GetTravelOption(TravelType type) => type switch
    {
        TravelType.FastDiscounted => FastDiscounted,
        TravelType.Fast => Fast,
        TravelType.Slow => Slow,
        TravelType.Domain => Domain,
        _ => null,
    };

    public override string ToString() => Owner.SceneName + " -> " + Destination;

    private TravelOption ReadOption(JsonValue json, TravelType type) =>
        new(this, type, json.Get(TravelTypeText.ToText(type)));
}
