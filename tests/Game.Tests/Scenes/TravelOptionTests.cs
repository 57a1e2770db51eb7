/*
 * Exercises how a travel option is read from a scene's TravelInfo entry when it is missing, bare,
 * complete or malformed. Each test wraps a JSON fragment in a scene through ReadInfo, picks a slot
 * and compares its fields and the exact errors logged. The main distinction is between a missing
 * option, which is marked empty and holds zero values, and a present one, whose missing keys take
 * defaults.
 */
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Scenes;

public sealed class TravelOptionTests : IDisposable
{
    /// <summary>
    /// Compared with the log character for character. It names the fields in their property form,
    /// while the JSON keys are required_fuel_amount and required_transport.
    /// </summary>
    private const string FuelError = "Config format error. `RequiredFuelAmount` > 0 but `RequiredTransport` field is missing";

    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// A null option counts as a missing one. The enum fields then read as plausible values that
    /// mean nothing: the Slow slot reports FastDiscounted, Car and Realtime. IsEmpty therefore has
    /// to be checked before the other fields are used.
    /// </summary>
    [Theory]
    [InlineData("{\"destination\": \"B\"}")]
    [InlineData("{\"destination\": \"B\", \"slow\": null}")]
    public void MissingOrNullOptionIsEmptyWithZeroValues(string travelInfo)
    {
        var option = ReadInfo(travelInfo).Slow;

        Assert.True(option.IsEmpty);
        Assert.Equal(TravelType.FastDiscounted, option.Type);
        Assert.Equal("ui-travel_stub", option.TitleWithTransport);
        Assert.Equal("ui-travel_stub", option.TitleWithoutTransport);
        Assert.Equal(PlayerTransportType.Car, option.RequiredTransport);
        Assert.False(option.RequiresTransport);
        Assert.Equal(TravelMode.Realtime, option.TravelMode);
        Assert.Equal(0, option.TravelDuration);
        Assert.Equal("type=FastDiscounted transport=Car False fuel=0 energy=0 mode=Realtime duration=0 empty=True", option.ToString());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// An empty object is enough to make the option present. It then gets None, Instant and 1200
    /// from the defaults, against Car, Realtime and 0 for an empty option.
    /// </summary>
    [Fact]
    public void PresentOptionWithoutFieldsTakesTheTableDefaults()
    {
        var option = ReadInfo("{\"destination\": \"B\", \"fast\": {}}").Fast;

        Assert.Equal("type=Fast transport=None False fuel=0 energy=0 mode=Instant duration=1200 empty=False", option.ToString());
        Assert.Equal("ui-travel_stub", option.TitleWithTransport);
        Assert.Equal("ui-travel_stub", option.TitleWithoutTransport);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void PresentOptionReadsEveryField()
    {
        var option = ReadInfo("""
            {"destination": "B", "domain": {
              "title_w_transport": "ui-sail", "title_wo_transport": "ui-need_boat", "required_transport": "boat",
              "required_fuel_amount": 10, "required_energy_amount": 3, "travel_mode": "realtime", "travel_duration": 300}}
            """).Domain;

        Assert.Equal("ui-sail", option.TitleWithTransport);
        Assert.Equal("ui-need_boat", option.TitleWithoutTransport);
        // The unlabelled word after the transport follows RequiresTransport: True here with a
        // boat, False where no transport is needed.
        Assert.Equal("type=Domain transport=Boat True fuel=10 energy=3 mode=Realtime duration=300 empty=False", option.ToString());
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("fast_discounted", TravelType.FastDiscounted)]
    [InlineData("fast", TravelType.Fast)]
    [InlineData("slow", TravelType.Slow)]
    [InlineData("domain", TravelType.Domain)]
    public void EachSlotHoldsItsOwnTypeAndOwner(string slot, TravelType type)
    {
        var info = ReadInfo("{\"destination\": \"B\", \"" + slot + "\": {}}");

        // Visits all four slots, not just the filled one. With "slow" filled, the other three
        // still return an option that knows its owner but is empty; null comes back only for
        // Undefined, which has no slot.
        foreach (var other in new[] { TravelType.FastDiscounted, TravelType.Fast, TravelType.Slow, TravelType.Domain })
        {
            var option = info.GetTravelOption(other)!;
            Assert.Same(info, option.Owner);
            Assert.Equal(other != type, option.IsEmpty);
        }

        Assert.Equal(type, info.GetTravelOption(type)!.Type);
        Assert.Null(info.GetTravelOption(TravelType.Undefined));
    }

    /// <summary>
    /// A mode that cannot be read neither empties the option nor takes the default Instant, so code
    /// that acts on TravelMode can meet Undefined in a present option.
    /// </summary>
    [Fact]
    public void CapitalisedTravelModeIsLoggedAndUndefined()
    {
        var option = ReadInfo("{\"destination\": \"B\", \"fast\": {\"travel_mode\": \"Realtime\"}}").Fast;

        Assert.Equal(TravelMode.Undefined, option.TravelMode);
        Assert.False(option.IsEmpty);
        Assert.Equal(new[] { "Unexpected TravelMode; value=Realtime" }, log.Errors);
    }

    /// <summary>
    /// An explicit "none" counts as no transport, so 10 fuel with it logs the error just as a
    /// missing key does, while "car" satisfies the rule. With 0 fuel the rule does not apply.
    /// </summary>
    [Theory]
    [InlineData("\"required_fuel_amount\": 10", 1)]
    [InlineData("\"required_fuel_amount\": 10, \"required_transport\": \"none\"", 1)]
    [InlineData("\"required_fuel_amount\": 10, \"required_transport\": \"car\"", 0)]
    [InlineData("\"required_fuel_amount\": 0", 0)]
    public void FuelWithoutTransportIsLoggedOnceAndKept(string fields, int expectedErrors)
    {
        var option = ReadInfo("{\"destination\": \"B\", \"slow\": {" + fields + "}}").Slow;

        // Repeat with a count of 0 gives an empty sequence, so the same comparison also proves
        // that the valid rows log nothing.
        Assert.Equal(Enumerable.Repeat(FuelError, expectedErrors), log.Errors);
        Assert.False(option.IsEmpty);
    }

    [Fact]
    public void UnknownTransportIsLoggedAndRequiresNothing()
    {
        // No fuel amount is given, which keeps the fuel rule out of the expected errors.
        var option = ReadInfo("{\"destination\": \"B\", \"fast\": {\"required_transport\": \"Boat\"}}").Fast;

        Assert.Equal(PlayerTransportType.None, option.RequiredTransport);
        Assert.False(option.RequiresTransport);
        Assert.Equal(new[] { "Unknown transport type: Boat" }, log.Errors);
    }

    /// <summary>
    /// Makes travelInfo, a whole JSON object with its destination, the only entry of a scene named
    /// A and returns the parsed result. The Single and Same checks mean that each test using this
    /// helper also proves that one entry was read and that it points back to its scene.
    /// </summary>
    private static SceneTravelInfo ReadInfo(string travelInfo)
    {
        var scene = new SceneDescription(JsonValue.Parse("{\"SceneName\": \"A\", \"TravelInfo\": [" + travelInfo + "]}"));
        var info = Assert.Single(scene.TravelInfos.Values);
        Assert.Same(scene, info.Owner);
        return info;
    }
}
