/*
 * Feeds a scroll list with vehicle rows. The list is fetched through a delegate at each count and
 * each bind, so no copy is held here that could go stale. CreateCell builds a row and ties it to
 * the dialog, BindCell gives it a vehicle, and ShowCell and HideCell switch its object on and off.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A terminal's rows over the world's live list of cars or boats, one vehicle a row.</summary>
public sealed class VehiclesListAdapter : EndlessScrollAdapter
{
    private readonly UiVehicleTerminalDialogView dialog;
    private readonly Func<IReadOnlyList<GlobalVehicleController>> vehicles;
    private readonly string rowAssetName;

    public VehiclesListAdapter(UiVehicleTerminalDialogView dialog, Func<IReadOnlyList<GlobalVehicleController>> vehicles, string rowAssetName)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(vehicles);
        this.dialog = dialog;
        this.vehicles = vehicles;
        this.rowAssetName = rowAssetName;
    }

    public override int GetItemCount() => vehicles().Count;

    public override Transform? CreateCell(UiScrollView? scrollView, GameObject parent)
    {
        GameObject? cell = AssetResourcesManager.AddChildObject(parent, rowAssetName);
        // The row asset must carry a UiVehicleRespawnButton, since BindCell sets the vehicle
        // through it; without one the error is logged and no cell is returned.
        if (cell?.GetComponent<UiVehicleRespawnButton>() is not { } row)
        {
            Debug.LogError("Terminal row asset " + rowAssetName + " has no UiVehicleRespawnButton");
            return null;
        }

        if (cell.GetComponent<UiDragScrollView>() is { } drag)
        {
            drag.ScrollView = scrollView;
        }

        row.InitWidget(dialog, null);
        row.Dialog = dialog;
        return cell.Transform;
    }

    public override void ShowCell(Transform cell) => cell.GameObject.SetActive(true);

    /// <summary>
    /// The index is looked up in the list as it is now, so it must be below the current count.
    /// </summary>
    public override void BindCell(Transform cell, int index) =>
        cell.GameObject.GetComponent<UiVehicleRespawnButton>()?.SetVehicle(vehicles()[index]);

    public override void HideCell(Transform cell) => cell.GameObject.SetActive(false);
}
