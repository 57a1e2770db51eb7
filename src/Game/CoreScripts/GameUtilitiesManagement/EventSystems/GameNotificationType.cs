namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>Where and how the HUD shows a <see cref="NotificationUiEvent"/>.</summary>
public enum GameNotificationType
{
    AddItemToPlayerInventory = 0,
    PlayerAction = 1,
    PlayerInventory = 2,
    Global = 3,
}
