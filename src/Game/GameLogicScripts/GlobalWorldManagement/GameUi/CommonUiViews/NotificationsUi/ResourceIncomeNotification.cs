namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;

/// <summary>Payload of a NotificationEvents message shown by the HUD; this form carries one text line only.</summary>
public sealed class ResourceIncomeNotification
{
    private ResourceIncomeNotification(string text) => Text = text;

    public string Text { get; }

    public static ResourceIncomeNotification FromText(string text) => new(text ?? string.Empty);
}
