/*
 * Displays the wallet amount and opens the shop panel on a click. The label work is left to a
 * WalletAmountFollower: bus messages and SetAmount are passed on to it, OnInitialized starts it
 * with the current amount, and OnDestroy stops it.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The player's money with a button that opens the shop; it follows the wallet until it is destroyed.</summary>
public sealed class UiMoneyAmountHudView : UiBaseWidgetView, IEventBusSubscriber
{
    public const string SHOP_PANEL_NAME = "IngameShopPanel";

    private readonly WalletAmountFollower follower;

    /// <summary>
    /// The label is passed as a function because MoneyAmountLabel is still unset while the
    /// constructor runs; it is read when the follower asks for it.
    /// </summary>
    public UiMoneyAmountHudView() => follower = new WalletAmountFollower(this, MoneyWallet.AmountChangedMessageName, () => MoneyAmountLabel);

    public GameObject? OpenShopButton { get; set; }

    public UiLabel? MoneyAmountLabel { get; set; }

    public void SetAmount(int amount) => follower.SetAmount(amount);

    public void OnOpenShopButton() => DisplayManager.Instance?.OpenPanel(SHOP_PANEL_NAME, null);

    public void OnMessage(EventBusMessage message) => follower.OnMessage(message);

    protected override void OnInitialized()
    {
        follower.Start(MoneyWallet.GetInstance().GetAmount());
        if (OpenShopButton != null)
        {
            UiEventListener.Get(OpenShopButton).Click += _ => OnOpenShopButton();
        }
    }

    protected override void OnDestroy() => follower.Stop();
}
