/*
 * Shows how sound a car's body is and lets the player repair it. Bind stores the body data and
 * connects its repair parts slot; the repair button calls Repair, which hands the body to
 * CarBodyLogicComponent and then redraws label and bar from the stored condition.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The body's condition as a bar and a percentage, with the repair slot and button.</summary>
public sealed class UiVehicleBodyConditionWidget : UiBaseWidgetView
{
    private CarBodyDataComponent? body;

    [ContentKey("_conditionFillSprite")]
    public UiSprite? ConditionFillSprite { get; set; }

    [ContentKey("_conditionLabel")]
    public UiLabel? ConditionLabel { get; set; }

    [ContentKey("_repairButton")]
    public GameObject? RepairButton { get; set; }

    [ContentKey("_itemSlotView")]
    public ItemHolderSlotViewController? ItemSlotView { get; set; }

    /// <summary>
    /// Rounds to a whole number, with halves going to the even neighbour: 72.5 gives "72 %" and
    /// 73.5 gives "74 %". The invariant culture keeps the text the same under every locale.
    /// </summary>
    public static string FormatCondition(float condition) => MathF.Round(condition).ToString("0", CultureInfo.InvariantCulture) + " %";

    public void Bind(CarBodyDataComponent? bodyData)
    {
        body = bodyData;
        if (body != null)
        {
            ItemSlotView?.BindSlot(body.RepairPartsSlot);
        }

        Refresh();
    }

    public void Repair()
    {
        CarBodyLogicComponent.Repair(body);
        Refresh();
    }

    public void Refresh()
    {
        // With no body bound, the label reads "0 %" and the bar is empty.
        float condition = body?.Condition ?? 0f;
        if (ConditionLabel != null)
        {
            ConditionLabel.Text = FormatCondition(condition);
        }

        if (ConditionFillSprite != null)
        {
            // Turns the percentage into a fraction, 45 into 0.45. The bar uses the unrounded
            // value, so at 99.6 the label says "100 %" while the bar stands at 0.996.
            ConditionFillSprite.FillAmount = condition * 0.01f;
        }
    }

    protected override void OnInitialized()
    {
        UiCarPartWidget.InitSlotView(this, ItemSlotView);
        if (RepairButton != null)
        {
            // Added at initialization rather than in Bind, so binding again does not make one
            // click repair twice.
            UiEventListener.Get(RepairButton).Click += _ => Repair();
        }
    }
}
