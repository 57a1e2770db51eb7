using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.Tools.LockedData;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>
/// The one behaviour of both wallets: an amount held as a locked integer, announced on ShopEvents at every change
/// and written through the entry's queue at once.
/// </summary>
public abstract class Wallet
{
    private readonly string entryName;
    private readonly string entryPassword;
    private readonly string changedMessageName;
    private readonly LockedInt amount = new();
    private int unsavedChange;

    private protected Wallet(string entryName, string entryPassword, string changedMessageName)
    {
        this.entryName = entryName;
        this.entryPassword = entryPassword;
        this.changedMessageName = changedMessageName;
    }

    /// <summary>The sum of the absolute changes since the last write.</summary>
    public int UnsavedChange => unsavedChange;

    /// <summary>Read once, at the wallet's creation.</summary>
    private protected void Load()
    {
        amount.SetValue(ReadStoredAmount());
        unsavedChange = 0;
    }

    /// <summary>
    /// The stored amount; a missing entry gives 0. A damaged entry (one that reads back empty too) is logged, its
    /// file kept beside it under another name so the next write cannot replace it, and 0 is used.
    /// </summary>
    public int ReadStoredAmount()
    {
        SaveFileStore store = SaveFileStore.GetInstance();
        try
        {
            string text = store.ReadNow(entryName, entryPassword);
            if (text.Length == 0)
            {
                return 0;
            }

            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int stored)
                ? stored
                : throw new SaveEntryDamagedException(entryName, "it holds no amount");
        }
        catch (SaveEntryDamagedException e)
        {
            store.KeepAsideDamaged(e, "the wallet starts from 0");
            return 0;
        }
    }

    public int GetAmount() => amount.GetValue();

    public bool TrySpend(int n)
    {
        int current = amount.GetValue();
        if (n < 0 || n > current)
        {
            return false;
        }

        SetAmount(current - n, n);
        return true;
    }

    public void SetAmount(int newAmount, int change)
    {
        amount.SetValue(newAmount);
        // Saturates instead of overflowing: only "above 0" matters.
        unsavedChange = (int)Math.Min(int.MaxValue, unsavedChange + Math.Abs((long)change));
        OnAmountChanged();
    }

    public void OnAmountChanged()
    {
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ShopEvents, changedMessageName, amount.GetValue()));
        if (unsavedChange > 0)
        {
            Write(false);
        }
    }

    public void SaveIfChanged(bool cancel)
    {
        if (unsavedChange > 0)
        {
            Write(cancel);
        }
    }

    public void Write(bool cancel)
    {
        SaveFileStore store = SaveFileStore.GetInstance();
        if (cancel)
        {
            store.Cancel(entryName);
        }

        store.WriteQueued(entryName, amount.GetValue().ToString(CultureInfo.InvariantCulture), entryPassword);
        unsavedChange = 0;
    }
}
