/*
 * Carries a level number under the topic its constructor sets; the level has no setter, so it
 * stays as constructed.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.GameLogicScripts.GameDataManagement.EventsData;

/// <summary>The player reached a new level.</summary>
public sealed class PlayerLevelUpdateMessage : EventBusMessage
{
    public PlayerLevelUpdateMessage(int level)
    {
        Topic = Topic.PlayerLevelUpdate;
        Level = level;
    }

    public int Level { get; }
}
