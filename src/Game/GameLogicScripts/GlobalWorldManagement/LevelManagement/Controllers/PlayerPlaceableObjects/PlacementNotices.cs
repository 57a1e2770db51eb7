/*
 * Posts two fixed notices, one for a refused spot and one for a lack of room, on the notification
 * topic of the event bus. Both public methods only choose a name and a text key and leave the rest
 * to Post.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>The income-area notices of the placers in hand.</summary>
public static class PlacementNotices
{
    public const string CantBuildHereName = "cant_build_her";
    public const string CantBuildHereTextKey = "ui-you_cant_build_here";
    public const string NoPlaceHereName = "no_place_for_construction";
    public const string NoPlaceHereTextKey = "ui-no_place_for_construction";

    public static void CantBuildHere() => Post(CantBuildHereName, CantBuildHereTextKey);

    public static void NoPlaceHere() => Post(NoPlaceHereName, NoPlaceHereTextKey);

    /// <summary>
    /// The name identifies the message and is not translated; only the key is looked up, so the
    /// notice carries finished text.
    /// </summary>
    private static void Post(string name, string key) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, name, ResourceIncomeNotification.FromText(Localization.Get(key))));
}
