namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>Whether a stack is being carried by the <see cref="ItemTransferController"/>.</summary>
public enum TransferState
{
    Ready = 0,
    InProgress = 1,
}
