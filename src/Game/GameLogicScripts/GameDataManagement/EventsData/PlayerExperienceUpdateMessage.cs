using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.GameLogicScripts.GameDataManagement.EventsData;

/// <summary>The experience within the current level as a fraction of what the level needs; 1 at the top level.</summary>
public sealed class PlayerExperienceUpdateMessage : EventBusMessage
{
    public PlayerExperienceUpdateMessage(float progress)
    {
        Topic = Topic.PlayerExperienceUpdate;
        Progress = progress;
    }

    public float Progress { get; }
}
