using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

namespace Driftisle.GameLogicScripts.GameDataManagement.EventsData;

/// <summary>Something was built or removed at a position, so the walkable ground there may have changed.</summary>
public sealed class EnvironmentChangedMessage : EventBusMessage
{
    public EnvironmentChangedMessage(Vector3 position)
    {
        Topic = Topic.EnvironmentChanged;
        Position = position;
    }

    public Vector3 Position { get; }
}
