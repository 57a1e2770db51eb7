/*
 * Turns the refusal events of WellComponent into messages for the player. Each event carries a
 * localization key, which Notify translates and posts twice: to the UI dispatcher as a timed
 * notification and to the event bus under the notification topic.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Well;

/// <summary>Tells the player why the well refused.</summary>
public sealed class WellViewComponent : EntityViewComponent
{
    public const string NotificationName = "well_error";
    public const float NotificationSeconds = 2f;

    public override void OnAttached()
    {
        // Only the events listed here reach the player, so a new refusal in WellComponent must be
        // added too.
        foreach (string name in new[] { WellComponent.WellIsDryEvent, WellComponent.NotEnoughWaterEvent, WellComponent.NotEnoughEmptyBottlesEvent, WellComponent.NoRoomForBottleEvent })
        {
            Subscribe(name, Notify);
        }
    }

    private static void Notify(object? payload)
    {
        // A payload that is not a string has no key to look up and is ignored.
        if (payload is not string key)
        {
            return;
        }

        string text = Localization.Get(key);
        UiEventDispatcher.GetInstance().Post(UiEventType.ShowNotification, new NotificationUiEvent(NotificationName, text, GameNotificationType.Global, NotificationSeconds));
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, NotificationName, ResourceIncomeNotification.FromText(text)));
    }
}
