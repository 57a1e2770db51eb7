using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>One way of travelling to a destination (one slot of a <see cref="SceneTravelInfo"/>).</summary>
/// <remarks>A slot missing from the file, or set to JSON null, gives an empty option: it keeps the titles and the
/// zero values (type FastDiscounted, transport Car without the requirement, mode Realtime, duration 0).</remarks>
public sealed class TravelOption
{
    public const string TRAVEL_STUB_TITLE = "ui-travel_stub";
    public const int DEFAULT_TRAVEL_DURATION = 1200;

    public TravelOption(SceneTravelInfo owner, TravelType slotType, JsonValue? member)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        if (member is null || member.IsNull)
        {
            return;
        }

        Type = slotType;
        TitleWithTransport = member.GetString("title_w_transport", TRAVEL_STUB_TITLE) ?? TRAVEL_STUB_TITLE;
        TitleWithoutTransport = member.GetString("title_wo_transport", TRAVEL_STUB_TITLE) ?? TRAVEL_STUB_TITLE;
        RequiredTransport = member.HasField("required_transport")
            ? PlayerTransportTypeNames.Parse(member.GetString("required_transport"))
            : PlayerTransportType.None;
        RequiresTransport = RequiredTransport != PlayerTransportType.None;
        RequiredFuelAmount = member.GetInt("required_fuel_amount", 0);
        RequiredEnergyAmount = member.GetInt("required_energy_amount", 0);
        if (RequiredFuelAmount > 0 && !RequiresTransport)
        {
            // Only a vehicle burns fuel; the option is still offered, the data needs fixing.
            Debug.LogError("Config format error. `RequiredFuelAmount` > 0 but `RequiredTransport` field is missing");
        }

        TravelMode = member.HasField("travel_mode")
            ? TravelModeText.Parse(member.GetString("travel_mode"))
            : TravelMode.Instant;
        TravelDuration = member.GetInt("travel_duration", DEFAULT_TRAVEL_DURATION);
        IsEmpty = false;
    }

    public SceneTravelInfo Owner { get; }

    /// <summary>The slot's type once the option is read; FastDiscounted for an empty option.</summary>
    public TravelType Type { get; }

    /// <summary>Localisation key of the button title when the player has the transport.</summary>
    public string TitleWithTransport { get; } = TRAVEL_STUB_TITLE;

    /// <summary>Localisation key of the button title when the player lacks the transport.</summary>
    public string TitleWithoutTransport { get; } = TRAVEL_STUB_TITLE;

    public PlayerTransportType RequiredTransport { get; }

    /// <summary>Read once with the transport: an empty option holds Car yet requires nothing.</summary>
    public bool RequiresTransport { get; }

    public int RequiredFuelAmount { get; }

    public int RequiredEnergyAmount { get; }

    public TravelMode TravelMode { get; }

    /// <summary>Seconds a realtime travel takes.</summary>
    public int TravelDuration { get; }

    /// <summary>True when the slot is missing from the file or JSON null.</summary>
    public bool IsEmpty { get; } = true;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "type={0} transport={1} {2} fuel={3} energy={4} mode={5} duration={6} empty={7}",
        Type,
        RequiredTransport,
        RequiresTransport,
        RequiredFuelAmount,
        RequiredEnergyAmount,
        TravelMode,
        TravelDuration,
        IsEmpty);
}
