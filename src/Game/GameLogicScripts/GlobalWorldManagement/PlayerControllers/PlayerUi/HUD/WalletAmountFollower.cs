using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// What the wallet widgets share: the amount in decimal without grouping on a label, updated by one ShopEvents
/// message name; subscribed from initialisation to destruction, so a hidden widget keeps up.
/// </summary>
public sealed class WalletAmountFollower
{
    private readonly IEventBusSubscriber owner;
    private readonly string messageName;
    private readonly Func<UiLabel?> label;
    private bool subscribed;

    public WalletAmountFollower(IEventBusSubscriber owner, string messageName, Func<UiLabel?> label)
    {
        this.owner = owner;
        this.messageName = messageName;
        this.label = label;
    }

    public void Start(int amount)
    {
        SetAmount(amount);
        if (!subscribed)
        {
            EventBus.GetInstance().Subscribe(Topic.ShopEvents, owner);
            subscribed = true;
        }
    }

    public void Stop()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.ShopEvents, owner);
            subscribed = false;
        }
    }

    public void SetAmount(int amount)
    {
        UiLabel? target = label();
        if (target != null)
        {
            target.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Other ShopEvents names are not this wallet's.</summary>
    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.ShopEvents && message.Name == messageName && message.Payload is int amount)
        {
            SetAmount(amount);
        }
    }
}
