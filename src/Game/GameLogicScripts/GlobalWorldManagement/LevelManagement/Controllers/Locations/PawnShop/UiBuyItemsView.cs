/*
 * Lets the player choose an amount and passes it to an IBuyItemController, which owns the price,
 * the limits and the transaction. OnInit takes the controller from the parameters, copies its
 * price and range and wires the buttons. Step changes the amount and redraws the labels, and Buy
 * asks the controller to complete the purchase. Leaving without a purchase cancels it through the
 * controller.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>"BuyItemDialog": how many of an item to buy, at what price, against the soft coins held.</summary>
public sealed class UiBuyItemsView : UiBaseDialogView
{
    public const string ControllerParameter = "controller";

    /// <summary>
    /// Null when no controller was passed in, and again after a successful purchase; it marks
    /// whether there is still something to cancel.
    /// </summary>
    private IBuyItemController? controller;
    private IntRange range = new(0, 0);
    private int unitPrice;

    public int Amount { get; private set; }

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public UiLabel? SoftCoinsLabel { get; set; }

    public GameObject? MinusButton { get; set; }

    public GameObject? PlusButton { get; set; }

    public GameObject? BuyButton { get; set; }

    public GameObject? CloseButton { get; set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        controller = parameters?.GetValueOrDefault(ControllerParameter) as IBuyItemController;
        if (controller != null)
        {
            var item = controller.GetItem();
            if (ItemIcon != null)
            {
                SpriteHelpers.SetSprite(ItemIcon, item.CommonProperties.Icon);
                SpriteHelpers.FitSpriteSize(ItemIcon, 150f, 150f);
            }

            if (ItemNameLabel != null)
            {
                ItemNameLabel.Text = Localization.Get(item.CommonProperties.LocalizedName);
            }

            // Price and range are read once, for display and stepping; the controller works out
            // the total itself when TryBuy is called.
            unitPrice = controller.GetUnitPrice();
            range = controller.GetAmountRange();
            Amount = range.Min;
        }

        Wire(MinusButton, () => Step(-1));
        Wire(PlusButton, () => Step(1));
        Wire(BuyButton, Buy);
        Wire(CloseButton, () =>
        {
            // The controller stays set, so OnRelease may call Cancel again; the pawn shop ignores
            // a second one because it has already let go of its transfer.
            controller?.Cancel();
            Close();
        });
        Refresh();
    }

    /// <summary>Minus below the least wraps to the most and plus above the most to the least.</summary>
    public void Step(int direction)
    {
        // With a range of 1 to 5, minus at 1 gives 5 and plus at 5 gives 1. A range of 0 to 0
        // keeps the amount at 0.
        if (direction < 0)
        {
            Amount = Amount <= range.Min ? range.Max : Amount - 1;
        }
        else
        {
            Amount = Amount >= range.Max ? range.Min : Amount + 1;
        }

        Refresh();
    }

    public void Buy()
    {
        if (controller == null)
        {
            return;
        }

        // Only success closes the dialog; both refusals post a notification and leave the amount
        // as chosen, so the player can change it and try again.
        switch (controller.TryBuy(Amount, false))
        {
            case BuyItemTransactionResult.Success:
                // Dropped before Close, so that OnRelease does not cancel a purchase already
                // completed.
                controller = null;
                Close();
                break;
            case BuyItemTransactionResult.NotEnoughInventoryPlace:
                Notify("not_enough_inventory_place", "ui-not_enough_inventory_place");
                break;
            case BuyItemTransactionResult.NotEnoughMoney:
                Notify("not_enough_coins", "ui-not_enough_coins");
                break;
        }
    }

    protected override void OnRelease() => controller?.Cancel();

    private static void Notify(string name, string key) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, name, ResourceIncomeNotification.FromText(Localization.Get(key))));

    private static void Wire(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }

    private void Refresh()
    {
        if (AmountLabel != null)
        {
            AmountLabel.Text = Amount.ToString(CultureInfo.InvariantCulture);
        }

        if (PriceLabel != null)
        {
            // Three items at 20 coins each show 60.
            PriceLabel.Text = (Amount * unitPrice).ToString(CultureInfo.InvariantCulture);
        }

        if (SoftCoinsLabel != null)
        {
            SoftCoinsLabel.Text = "(" + SoftCoinWallet.GetInstance().GetAmount().ToString(CultureInfo.InvariantCulture) + ")";
        }
    }
}
