/*
 * Shows what lies on the repair bench: a prompt when it is empty, or the item's name, condition
 * and repair cost. The owner calls Show with the current data each time something changes, and
 * Show hands it on to the resource row and then to the condition bar. Null data tells both of them
 * to hide their content. The cells are made once in OnInit and switched on and off as needed.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>The worn item on the repair bench: its name, its condition and what the repair costs.</summary>
public sealed class UiRepairViewPlayerInventoryBased : UiBaseWidgetView
{
    public const int CellCount = 6;
    public const string PutItemKey = "ui-put_item_to_repair";

    private readonly List<ResourceListItemView> cells = new();

    public UiLabel? RecipeTitle { get; set; }

    public UiSprite? ConditionProgressBar { get; set; }

    public UiLabel? ConditionPercentLabel { get; set; }

    public UiGrid? ResourceGrid { get; set; }

    public IReadOnlyList<ResourceListItemView> Cells => cells;

    /// <summary>
    /// Picks one of three cases: no item shows the prompt, an item without cost lines leaves the
    /// view as it is, and an item with cost lines is drawn in full.
    /// </summary>
    public void Show(ItemRepairingDataComponent? data)
    {
        bool repairing = data != null && !data.ItemHolderToRepair.IsNull;
        if (!repairing)
        {
            SetTitle(Localization.Get(PutItemKey));
            // A component with an empty holder is treated like no component, so the methods below
            // need to test only for null.
            data = null;
        }
        else if (data!.CurrentReceiptCheckoutData.Count == 0)
        {
            return;
        }
        else
        {
            SetTitle(Localization.Get(data.ItemHolderToRepair.GetItem().CommonProperties.LocalizedName));
        }

        ShowResources(data);
        ShowCondition(data);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        GameObject parent = ResourceGrid?.GameObject ?? GameObject;
        for (int i = 0; i < CellCount; i++)
        {
            GameObject? cell = AssetResourcesManager.AddChildObject(parent, UiRecipeItemsGridView.CellAssetName);
            // A cell without the expected component is left out of the list, so the list may hold
            // fewer than CellCount. Later checks therefore use cells.Count.
            if (cell?.GetComponent<ResourceListItemView>() is { } view)
            {
                cell.Name = "Cell_" + i;
                cell.SetActive(false);
                cells.Add(view);
            }
        }
    }

    private void ShowResources(ItemRepairingDataComponent? data)
    {
        if (data == null)
        {
            foreach (ResourceListItemView cell in cells)
            {
                cell.GameObject.SetActive(false);
            }

            return;
        }

        var lines = data.CurrentReceiptCheckoutData;
        // A cost that does not fit is logged, and the cells keep their previous content rather
        // than showing part of the cost.
        if (lines.Count > cells.Count)
        {
            Debug.LogError("Recipe contains more than " + cells.Count + " 材料");
            return;
        }

        for (int i = 0; i < cells.Count; i++)
        {
            // With 6 cells and 2 lines, the first two are shown and filled and the other four
            // hidden.
            cells[i].GameObject.SetActive(i < lines.Count);
            if (i < lines.Count)
            {
                cells[i].ShowCheckout(lines[i]);
            }
        }

        // Laid out again after the switching, as the number of active cells may have changed.
        ResourceGrid?.Reposition();
    }

    private void ShowCondition(ItemRepairingDataComponent? data)
    {
        // The bar and the figure are hidden through their alpha, so their objects stay active.
        float alpha = data == null ? 0f : 1f;
        if (ConditionProgressBar != null)
        {
            ConditionProgressBar.Alpha = alpha;
        }

        if (ConditionPercentLabel != null)
        {
            ConditionPercentLabel.Alpha = alpha;
        }

        if (data == null)
        {
            return;
        }

        float condition = Math.Clamp(data.ItemHolderToRepair.GetConditionState().GetValue(), 0f, 1f);
        if (ConditionProgressBar != null)
        {
            ConditionProgressBar.FillAmount = condition;
        }

        if (ConditionPercentLabel != null)
        {
            // The invariant culture keeps the figure the same in every locale; a condition of
            // 0.456 is shown as 46%.
            ConditionPercentLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F0}%", condition * 100f);
        }
    }

    private void SetTitle(string text)
    {
        if (RecipeTitle != null)
        {
            RecipeTitle.Text = text.ToUpperInvariant();
        }
    }
}
