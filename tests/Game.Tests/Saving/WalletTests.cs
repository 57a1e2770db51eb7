/*
 * Runs the money wallet and the soft coin wallet through a started game and checks amounts, posted
 * messages and stored files against the shared save store. `Wallet.Of` turns the kind named in a
 * test row into a set of delegates, so each test body is written once for both. Tests about
 * loading put the entry on disk after `GameBoot.Start` and before `RunUntilReady`, and only then
 * ask for the wallet. Tests about saving run the game until the store has no pending writes before
 * they read the file back.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;

namespace Driftisle.Tests.Saving;

/// <summary>Both wallets: spending, the change message, one queued write per change, and the stored amount.</summary>
public sealed class WalletTests
{
    /// <summary>
    /// The rows sit on the edges of the rule: spending the whole amount succeeds and leaves 0, one
    /// more than the amount is refused, and a negative spend is refused instead of adding coins.
    /// </summary>
    [Theory]
    [InlineData("money", 100, 100, true, 0)]
    [InlineData("money", 100, 101, false, 100)]
    [InlineData("money", 100, -1, false, 100)]
    [InlineData("money", 100, 40, true, 60)]
    [InlineData("soft coins", 100, 100, true, 0)]
    [InlineData("soft coins", 100, 101, false, 100)]
    [InlineData("soft coins", 100, -1, false, 100)]
    public void A_spend_within_the_amount_succeeds_posts_once_and_queues_one_write(string kind, int start, int spend, bool spent, int left)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Wallet wallet = Wallet.Of(kind);
        // The first argument is the new amount and the second the change. A change other than zero
        // is what makes the wallet queue a write.
        wallet.SetAmount(start, start);
        // The write from the set-up has to land first, or the pending count further down would
        // include it beside the write of the spend.
        boot.RunUntil(() => !SaveFileStore.GetInstance().HasPendingWrites, "the first write");
        // Recording starts after the set-up so that the message posted by `SetAmount` is not
        // counted as one from the spend.
        var recorder = new MessageRecorder(Topic.ShopEvents);

        Assert.Equal(spent, wallet.TrySpend(spend));

        Assert.Equal(left, wallet.GetAmount());
        // The message carries the amount left, not the amount spent: spending 40 of 100 posts 60.
        // A refused spend posts nothing.
        Assert.Equal(spent ? new (string?, object?)[] { (wallet.Message, left) } : [], recorder.Messages);
        Assert.Equal(spent ? 1 : 0, SaveFileStore.GetInstance().PendingWriteCount(wallet.Entry));
        boot.RunUntil(() => !SaveFileStore.GetInstance().HasPendingWrites, "the write");
        // The entry holds the amount as plain decimal text. It is read back after a refused spend
        // too, where it must still show the starting amount.
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveFileStore.GetInstance().ReadNow(wallet.Entry, wallet.Password));
    }

    [Theory]
    [InlineData("money")]
    [InlineData("soft coins")]
    public void A_change_of_zero_posts_but_writes_nothing_and_a_written_wallet_does_not_save_again(string kind)
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        Wallet wallet = Wallet.Of(kind);
        var recorder = new MessageRecorder(Topic.ShopEvents);

        // A change of zero still tells listeners the amount but leaves nothing to save, so the
        // save request after it queues no write and no file appears.
        wallet.SetAmount(0, 0);
        wallet.SaveIfChanged(true);

        Assert.Equal(new (string?, object?)[] { (wallet.Message, 0) }, recorder.Messages);
        Assert.Equal(0, SaveFileStore.GetInstance().PendingWriteCount(wallet.Entry));
        Assert.False(SaveFileStore.GetInstance().Exists(wallet.Entry));
    }

    [Theory]
    [InlineData("money")]
    [InlineData("soft coins")]
    public void A_wallet_starts_from_its_stored_entry(string kind)
    {
        using var boot = GameBoot.Start();
        // Only the entry name and password are needed here. With `create: false` this lookup does
        // not bring the wallet into being before its entry is on disk.
        Wallet wallet = Wallet.Of(kind, create: false);
        SaveFileStore.GetInstance().WriteNow(wallet.Entry, "250", wallet.Password);
        boot.RunUntilReady();

        Assert.Equal(250, Wallet.Of(kind).GetAmount());
    }

    [Theory]
    [InlineData("money", "cut in half")]
    [InlineData("money", "not Base64")]
    [InlineData("money", "no number")]
    [InlineData("soft coins", "flipped middle byte")]
    [InlineData("soft coins", "empty file")]
    [InlineData("money", "negative length")]
    [InlineData("money", "all zero bytes")]
    [InlineData("soft coins", "negative length")]
    [InlineData("soft coins", "zero length prefix")]
    public void A_damaged_wallet_entry_is_logged_kept_aside_and_the_wallet_starts_from_zero(string kind, string damage)
    {
        using var boot = GameBoot.Start();
        Wallet wallet = Wallet.Of(kind, create: false);
        SaveFileStore store = SaveFileStore.GetInstance();
        // For "no number" the file itself is intact and decrypts, but "12 coins" does not parse as
        // an amount. The other rows store a valid 4242 and then damage the bytes, so an ending
        // amount of 0 cannot have come from the file.
        store.WriteNow(wallet.Entry, damage == "no number" ? "12 coins" : "4242", wallet.Password);
        string path = store.GetFilePath(wallet.Entry);
        if (damage != "no number")
        {
            File.WriteAllBytes(path, EntryDamage.Apply(damage, File.ReadAllBytes(path)));
        }

        // The bytes are copied before the game loads the wallet, because loading moves the file to
        // its ".damaged" name. The copy is what the kept file is compared with.
        byte[] damaged = File.ReadAllBytes(path);
        boot.RunUntilReady();

        wallet = Wallet.Of(kind);
        Assert.Equal(0, wallet.GetAmount());
        // Only the start and the end of the message are fixed, since the part between them may
        // differ with the kind of damage.
        Assert.Contains(boot.Errors, e => e.StartsWith("Save entry " + wallet.Entry + " is damaged", StringComparison.Ordinal)
            && e.EndsWith("the file is kept as " + wallet.Entry + ".mrsv.damaged and the wallet starts from 0", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));

        // The wallet has to stay usable after the loss. A new save creates a fresh entry and must
        // not touch the file kept aside.
        wallet.SetAmount(5, 5);
        boot.RunUntil(() => !store.HasPendingWrites, "the write");
        Assert.Equal("5", store.ReadNow(wallet.Entry, wallet.Password));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
    }

    /// <summary>The two wallets behind one face, so one table covers both twins.</summary>
    private sealed record Wallet(string Entry, string Message, string Password, Func<int> GetAmount, Func<int, bool> TrySpend, Action<int, int> SetAmount, Action<bool> SaveIfChanged)
    {
        /// <summary>
        /// Each delegate calls `GetInstance` when it is used and holds no instance, so building the
        /// record creates no wallet. Any kind other than "money" gives the soft coin wallet.
        /// </summary>
        public static Wallet Of(string kind, bool create = true)
        {
            if (kind == "money")
            {
                return new Wallet(
                    MoneyWallet.EntryName,
                    MoneyWallet.AmountChangedMessageName,
                    SaveSettings.Current.MoneyPassword,
                    () => MoneyWallet.GetInstance().GetAmount(),
                    n => MoneyWallet.GetInstance().TrySpend(n),
                    (a, c) => MoneyWallet.GetInstance().SetAmount(a, c),
                    f => MoneyWallet.GetInstance().SaveIfChanged(f)).Created(create, () => MoneyWallet.GetInstance());
            }

            return new Wallet(
                SoftCoinWallet.EntryName,
                SoftCoinWallet.AmountChangedMessageName,
                SaveSettings.Current.SoftCoinPassword,
                () => SoftCoinWallet.GetInstance().GetAmount(),
                n => SoftCoinWallet.GetInstance().TrySpend(n),
                (a, c) => SoftCoinWallet.GetInstance().SetAmount(a, c),
                f => SoftCoinWallet.GetInstance().SaveIfChanged(f)).Created(create, () => SoftCoinWallet.GetInstance());
        }

        /// <summary>
        /// Calls `make` only for its effect of creating the wallet and drops the result. It returns
        /// the same record so that it can be chained onto the constructor call.
        /// </summary>
        private Wallet Created(bool create, Func<object> make)
        {
            if (create)
            {
                make();
            }

            return this;
        }
    }
}
