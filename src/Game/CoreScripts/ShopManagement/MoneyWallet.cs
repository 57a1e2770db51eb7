using Driftisle.CoreScripts.Tools.WorkWithFiles;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>
/// The player's money, one wallet per install (not per slot or game mode), kept in the entry "HardCurrency". Every change
/// is posted on ShopEvents as "MoneyAmountChanged" with the new amount and queued for writing at once.
/// </summary>
public sealed class MoneyWallet
{
    public const string EntryName = "HardCurrency";
    public const string AmountChangedMessageName = "MoneyAmountChanged";

    private static MoneyWallet? instance;

    private readonly WalletCore core = new(EntryName, SaveSettings.Current.MoneyPassword, AmountChangedMessageName);

    private MoneyWallet()
    {
    }

    /// <summary>The wallet, created on first use with the stored amount.</summary>
    public static MoneyWallet GetInstance()
    {
        if (instance == null)
        {
            instance = new MoneyWallet();
            instance.core.Load();
        }

        return instance;
    }

    /// <summary>The stored amount: 0 for a missing entry, and for a damaged one (logged and kept aside).</summary>
    public int ReadStoredAmount() => core.ReadStoredAmount();

    public int GetAmount() => core.GetAmount();

    /// <summary>False, changing nothing, when n is negative or above the amount.</summary>
    public bool TrySpend(int n) => core.TrySpend(n);

    /// <summary>Sets the amount and adds |change| to the unsaved change; adding is SetAmount (amount + n, n).</summary>
    public void SetAmount(int newAmount, int change) => core.SetAmount(newAmount, change);

    /// <summary>Posts the new amount; queues a write when a change is unwritten.</summary>
    public void OnAmountChanged() => core.OnAmountChanged();

    /// <summary>Writes only when a change is unwritten; the sync save passes true, the queued save false.</summary>
    public void SaveIfChanged(bool cancel) => core.SaveIfChanged(cancel);

    /// <summary>Queues the amount, after dropping the entry's earlier writes when cancel is set.</summary>
    public void Write(bool cancel) => core.Write(cancel);

    internal static void ResetForTests() => instance = null;
}
