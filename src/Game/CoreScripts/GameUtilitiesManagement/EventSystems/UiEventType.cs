namespace Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;

/// <summary>The channels of the <see cref="UiEventDispatcher"/>.</summary>
public enum UiEventType
{
    ShowNotification = 0,
    UiModeChange = 1,
    ShowTooltip = 2,
    CrosshairEvents = 3,
}
