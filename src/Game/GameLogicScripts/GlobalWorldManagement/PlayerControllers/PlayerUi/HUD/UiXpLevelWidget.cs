/*
 * Shows the bare level number. Initialisation writes the current level and then subscribes to
 * level updates, whose messages go through the same SetLevel; OnDestroy ends the subscription.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The player's level as a number, following level-ups until the widget is destroyed.</summary>
public sealed class UiXpLevelWidget : UiBaseWidgetView, IEventBusSubscriber
{
    /// <summary>
    /// Lets OnDestroy skip the unsubscribing when the widget was never initialised.
    /// </summary>
    private bool subscribed;

    public UiLabel? LevelLabel { get; set; }

    public void SetLevel(int level)
    {
        if (LevelLabel != null)
        {
            LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The topic alone is not enough: the message must also be of the type that carries the
        // level.
        if (message.Topic == Topic.PlayerLevelUpdate && message is PlayerLevelUpdateMessage level)
        {
            SetLevel(level.Level);
        }
    }

    protected override void OnInitialized()
    {
        // Shows 1 when there is no world or player to ask.
        SetLevel(GlobalWorldController.Instance?.Player?.Skills.GetLevel() ?? 1);
        EventBus.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.PlayerLevelUpdate, this);
            subscribed = false;
        }
    }
}
