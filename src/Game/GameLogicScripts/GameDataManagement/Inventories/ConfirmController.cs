namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>
/// Asked to confirm a pending trade; it answers later with <see cref="ItemTransferController.ExecuteTransfer"/>
/// (after setting the data's confirmed flag) or <see cref="ItemTransferController.CancelTransfer"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The name the trade screens use for it.")]
public interface ConfirmController
{
    void Confirm();
}
