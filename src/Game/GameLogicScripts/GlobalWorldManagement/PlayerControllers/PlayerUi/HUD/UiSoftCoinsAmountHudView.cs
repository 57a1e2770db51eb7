/*
 * Shows the soft coin amount by leaving the work to a WalletAmountFollower. The widget only
 * supplies its label, the message name and the starting amount, and ties the follower's Start and
 * Stop to its own life.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The player's soft coins, following the wallet until the widget is destroyed.</summary>
public sealed class UiSoftCoinsAmountHudView : UiBaseWidgetView, IEventBusSubscriber
{
    private readonly WalletAmountFollower follower;

    /// <summary>
    /// The label is passed as a lambda because it is assigned after construction; the follower
    /// looks it up at each write.
    /// </summary>
    public UiSoftCoinsAmountHudView() => follower = new WalletAmountFollower(this, SoftCoinWallet.AmountChangedMessageName, () => SoftCoinsAmountLabel);

    public UiLabel? SoftCoinsAmountLabel { get; set; }

    public void SetAmount(int amount) => follower.SetAmount(amount);

    /// <summary>
    /// The follower subscribes this widget, not itself, so messages arrive here and have to be
    /// passed on.
    /// </summary>
    public void OnMessage(EventBusMessage message) => follower.OnMessage(message);

    protected override void OnInitialized() => follower.Start(SoftCoinWallet.GetInstance().GetAmount());

    protected override void OnDestroy() => follower.Stop();
}
