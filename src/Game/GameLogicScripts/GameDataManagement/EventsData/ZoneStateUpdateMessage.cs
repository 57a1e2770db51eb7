/*
 * Pairs an on/off flag with a location modifier under one topic for both directions, so a receiver
 * must read the flag to tell activation from deactivation; both values stay writable after
 * construction.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

namespace Driftisle.GameLogicScripts.GameDataManagement.EventsData;

/// <summary>A location was activated (true) or deactivated (false), with its modifier.</summary>
public sealed class ZoneStateUpdateMessage : EventBusMessage
{
    public ZoneStateUpdateMessage(bool active, LocationModifier modifier)
    {
        Topic = Topic.ZoneStateUpdate;
        Active = active;
        Modifier = modifier;
    }

    public bool Active { get; set; }

    public LocationModifier Modifier { get; set; }
}
