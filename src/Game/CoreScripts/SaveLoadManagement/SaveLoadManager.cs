using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>Save slots per game mode and reactions to the SaveGame topic.</summary>
public sealed class SaveLoadManager : Component, IEventBusSubscriber
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        EventBus.GetInstance().Subscribe(Topic.SaveGame, this);
        IsInitialized = true;
    }

    public void OnMessage(EventBusMessage message)
    {
    }
}
