using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>
/// The player's soft coins, one wallet per install (not per slot or game mode), kept in the entry "SC". Every change
/// is posted on ShopEvents as "SoftCoinsAmountChanged" with the new amount and queued for writing at once.
/// </summary>
public sealed class SoftCoinWallet : Wallet
{
    public const string EntryName = "SC";
    public const string AmountChangedMessageName = "SoftCoinsAmountChanged";

    private SoftCoinWallet()
        : base(EntryName, SaveSettings.Current.SoftCoinPassword, AmountChangedMessageName)
    {
    }

    /// <summary>The wallet, created on first use with the stored amount.</summary>
    public static SoftCoinWallet GetInstance()
    {
        ServiceTable services = ServiceTable.Current;
        SoftCoinWallet? instance = services.Get<SoftCoinWallet>();
        if (instance == null)
        {
            instance = new SoftCoinWallet();
            services.Set(instance);
            instance.Load();
        }

        return instance;
    }
}
