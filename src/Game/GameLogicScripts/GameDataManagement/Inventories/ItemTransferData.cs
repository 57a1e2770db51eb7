namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>
/// The transfer being decided, one object reused for every transfer. A confirm controller reads the type and the
/// amounts, may set the amount and the confirmed flag, and may turn a Move into a Split.
/// </summary>
public sealed class ItemTransferData
{
    public ItemTransferType Type { get; set; }

    public TransferConfirmationType Confirmation { get; set; }

    public bool Confirmed { get; set; }

    public int MinAmount { get; set; }

    public int MaxAmount { get; set; }

    /// <summary>The amount proposed, or chosen by the confirm controller.</summary>
    public int Amount { get; set; }

    public void Reset()
    {
        Type = ItemTransferType.None;
        Confirmation = TransferConfirmationType.None;
        Confirmed = false;
        MinAmount = 0;
        MaxAmount = 0;
        Amount = 0;
    }

    public void Set(ItemTransferType type, int min, int max, int amount)
    {
        Type = type;
        MinAmount = min;
        MaxAmount = max;
        Amount = amount;
    }
}
