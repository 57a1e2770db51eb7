namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>A HUD notification: a text shown for a while in the place its type chooses.</summary>
public class NotificationUiEvent : UiEvent
{
    public NotificationUiEvent(string name, string displayText, GameNotificationType notificationType, float duration)
        : base(UiEventType.ShowNotification, name, null)
    {
        DisplayText = displayText;
        NotificationType = notificationType;
        Duration = duration;
    }

    public string DisplayText { get; set; }

    public GameNotificationType NotificationType { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }
}
