/*
 * Displays the wallet amount through a WalletAmountFollower, which is started with the current
 * amount on initialisation, fed by OnMessage and SetAmount, and stopped on destruction.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The player's money inside other panels; a tap on it is heard and does nothing.</summary>
public sealed class UiMoneyWidget : UiBaseWidgetView, IEventBusSubscriber
{
    private readonly WalletAmountFollower follower;

    /// <summary>
    /// The function defers reading MoneyAmountLabel, which has no value yet during construction;
    /// passing the label itself would hand over null for good.
    /// </summary>
    public UiMoneyWidget() => follower = new WalletAmountFollower(this, MoneyWallet.AmountChangedMessageName, () => MoneyAmountLabel);

    public UiLabel? MoneyAmountLabel { get; set; }

    public void SetAmount(int amount) => follower.SetAmount(amount);

    public void OnMessage(EventBusMessage message) => follower.OnMessage(message);

    protected override void OnInitialized()
    {
        follower.Start(MoneyWallet.GetInstance().GetAmount());
        UiEventListener.Get(GameObject).Click += _ => { };
    }

    protected override void OnDestroy() => follower.Stop();
}
