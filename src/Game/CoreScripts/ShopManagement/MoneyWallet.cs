using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>
/// The player's money, one wallet per install (not per slot or game mode), kept in the entry "HardCurrency". Every change
/// is posted on ShopEvents as "MoneyAmountChanged" with the new amount and queued for writing at once.
/// </summary>
public sealed class MoneyWallet : Wallet
{
    public const string EntryName = "HardCurrency";
    public const string AmountChangedMessageName = "MoneyAmountChanged";

    private MoneyWallet()
        : base(EntryName, SaveSettings.Current.MoneyPassword, AmountChangedMessageName)
    {
    }

    /// <summary>The wallet, created on first use with the stored amount.</summary>
    public static MoneyWallet GetInstance()
    {
        ServiceTable services = ServiceTable.Current;
        MoneyWallet? instance = services.Get<MoneyWallet>();
        if (instance == null)
        {
            instance = new MoneyWallet();
            services.Set(instance);
            instance.Load();
        }

        return instance;
    }
}
