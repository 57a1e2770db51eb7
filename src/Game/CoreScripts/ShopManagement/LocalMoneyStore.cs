using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>
/// The desktop's stand-in for the platform store that sells money, beside the stand-ins for sign-in and cloud saves:
/// its one product, a pack of <see cref="PackAmount"/> money, is granted on the next frame, as the store's answer
/// would come, and nothing is charged for it.
/// </summary>
public sealed class LocalMoneyStore
{
    public const int PackAmount = 500;

    private readonly MainThreadDispatcher dispatcher;

    private LocalMoneyStore(MainThreadDispatcher dispatcher) => this.dispatcher = dispatcher;

    /// <summary>Purchases are refused (tests of the failure path).</summary>
    public bool RefusePurchases { get; set; }

    public static LocalMoneyStore GetInstance() => ServiceTable.Current.GetOrAdd(static () => new LocalMoneyStore(MainThreadDispatcher.Current));

    /// <summary>Asks for one money pack; the answer (granted or not) comes on the next frame.</summary>
    public void BuyMoneyPack(Action<bool>? answer = null)
    {
        bool granted = !RefusePurchases;
        dispatcher.Defer(() =>
        {
            if (granted)
            {
                MoneyWallet wallet = MoneyWallet.GetInstance();
                wallet.SetAmount(wallet.GetAmount() + PackAmount, PackAmount);
                Debug.Log("Money pack purchased: +" + PackAmount);
            }
            else
            {
                Debug.Log("Money pack purchase refused by the store");
            }

            answer?.Invoke(granted);
        });
    }
}
