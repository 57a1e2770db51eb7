using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;

/// <summary>
/// One travel between two places: where it goes, where the player arrives, when it began and how long it takes.
/// <see cref="Empty"/> stands for no travel. Times are UTC ticks, so a change of time zone or daylight saving never
/// shifts or stalls a travel.
/// </summary>
public sealed class RealtimeTravelData
{
    public const float DefaultDuration = 1200f;

    private const double TicksPerSecond = 10_000_000d;

    public RealtimeTravelData(
        string departure,
        string destination,
        TravelType travelType,
        Vector3 arrivalPosition,
        Vector3 arrivalRotation,
        long start,
        float duration,
        bool isWorldMapShown)
    {
        Departure = departure;
        Destination = destination;
        TravelType = travelType;
        ArrivalPosition = arrivalPosition;
        ArrivalRotation = arrivalRotation;
        Start = start;
        Duration = duration;
        IsWorldMapShown = isWorldMapShown;
    }

    private RealtimeTravelData()
    {
        Departure = string.Empty;
        Destination = string.Empty;
        TravelType = TravelType.Undefined;
        IsEmpty = true;
    }

    /// <summary>The one shared record that stands for no travel.</summary>
    public static RealtimeTravelData Empty { get; } = new();

    /// <summary>Scene name of the place the travel left.</summary>
    public string Departure { get; }

    /// <summary>Scene name of the place the travel goes to.</summary>
    public string Destination { get; }

    public TravelType TravelType { get; }

    /// <summary>Where the player is placed in the destination scene.</summary>
    public Vector3 ArrivalPosition { get; }

    /// <summary>Euler degrees of the player in the destination scene.</summary>
    public Vector3 ArrivalRotation { get; }

    /// <summary>The UTC date-time in 100 ns ticks when the travel began.</summary>
    public long Start { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    /// <summary>The travel scene shows the world map, and the player ends the travel there.</summary>
    public bool IsWorldMapShown { get; }

    public bool IsEmpty { get; }

    /// <summary>The UTC date-time in ticks; follows the game's clock, so tests can move it.</summary>
    public static long UtcNowTicks() => GameTimeController.GetUtcNow().Ticks;

    /// <summary>Negative while the start lies in the future (the device clock was turned back).</summary>
    public float GetElapsedSeconds() => (float)((UtcNowTicks() - Start) / TicksPerSecond);

    public float GetProgress() => GetElapsedSeconds() / Duration;

    public float GetClampedProgress() => Math.Clamp(GetProgress(), 0f, 1f);

    public float GetRemainingSeconds() => MathF.Max(0f, Duration - GetElapsedSeconds());

    public bool IsFinished() => GetElapsedSeconds() >= Duration;

    /// <summary>A copy that goes elsewhere, arriving at that place's arrival point.</summary>
    public RealtimeTravelData WithDestination(SceneDescription destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        return new RealtimeTravelData(
            Departure, destination.SceneName, TravelType, destination.AfterTravelPosition, destination.AfterTravelEulerRotation, Start, Duration, IsWorldMapShown);
    }

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject()
            .Add("departure", Departure)
            .Add("destination", Destination)
            .Add("travel_type", TravelTypeText.ToText(TravelType));
        json.AddVector3("respawn_position", ArrivalPosition);
        json.AddVector3("respawn_rotation", ArrivalRotation);
        return json
            .Add("is_world_map_visible", IsWorldMapShown)
            .Add("start_ts", Start)
            .Add("duration", Duration);
    }

    /// <summary>None or JSON null gives <see cref="Empty"/>; a vector that is not three numbers reads as zero.</summary>
    public static RealtimeTravelData FromJson(JsonValue? json)
    {
        if (json == null || json.IsNull)
        {
            return Empty;
        }

        string type = json.GetText("travel_type", "undefined");
        return new RealtimeTravelData(
            json.GetText("departure"),
            json.GetText("destination"),
            type == "undefined" ? TravelType.Undefined : TravelTypeText.Parse(type),
            ReadVector(json.Get("respawn_position")),
            ReadVector(json.Get("respawn_rotation")),
            json.GetLong("start_ts", UtcNowTicks()),
            json.GetFloat("duration", DefaultDuration),
            json.GetBool("is_world_map_visible"));
    }

    public override string ToString() => IsEmpty ? "no travel" : Departure + " -> " + Destination;

    private static Vector3 ReadVector(JsonValue? value)
    {
        if (value is not { IsArray: true } || value.Count != 3 || value.Values.Any(static v => !v.IsNumber))
        {
            return Vector3.Zero;
        }

        return new Vector3(value[0].AsFloat, value[1].AsFloat, value[2].AsFloat);
    }
}
