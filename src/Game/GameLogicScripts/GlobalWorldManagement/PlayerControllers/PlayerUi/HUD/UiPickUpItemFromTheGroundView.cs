/*
 * Shows or hides the pick-up button as messages about the nearby world item arrive, and turns a
 * tap into the PickUpItem control. The view subscribes on initialisation and unsubscribes on
 * release, not on show and hide, because it must hear messages while hidden in order to appear.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The HUD's pick-up button: shown with the stack's icon while a world item lies within reach; a tap picks it up.</summary>
public sealed class UiPickUpItemFromTheGroundView : UiBaseWidgetView, IEventBusSubscriber
{
    public const float IconSize = 80f;

    public UiSprite? IconSprite { get; set; }

    public void OnTapped() => HudButtons.CurrentPlayer?.InputHandler?.OnControlButton(ControlButtonType.PickUpItem, true);

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerEvents || message.Name != NearbyWorldItemTracker.NEAR_WORLD_ITEM_CHANGE_MESSAGE_NAME)
        {
            return;
        }

        // A payload that is null or not a WorldItem, or an item whose holder is null, falls
        // through to the hiding branch.
        if (message.Payload is WorldItem item && !item.GetItemHolder().IsNull)
        {
            if (IconSprite != null)
            {
                SpriteHelpers.SetSprite(IconSprite, item.GetItemHolder().GetItem().CommonProperties.Icon);
                SpriteHelpers.FitSpriteSize(IconSprite, IconSize, IconSize);
            }

            // When one item replaces another the button is already up, so only the icon changes.
            if (!IsShown())
            {
                Show(null);
            }
        }
        else if (IsShown())
        {
            Hide();
        }
    }

    protected override void OnInitialized()
    {
        HudButtons.OnClick(RootObject, OnTapped);
        EventBus.GetInstance().Subscribe(Topic.PlayerEvents, this);
        // The button starts hidden and waits for the first message that carries an item.
        Hide();
    }

    protected override void OnRelease() => EventBus.GetInstance().Unsubscribe(Topic.PlayerEvents, this);
}
