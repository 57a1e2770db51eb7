/*
 * Shows one sell box and passes button clicks to its SellBoxLogicComponent, keeping no sale state
 * itself. Bind connects the slots, buttons and state event, then draws once; after that each event
 * triggers a full Refresh. Between events OnUpdate moves only the progress bar and countdown, and
 * only while a sale runs. A click needs no redraw here, because a successful action sends the
 * event.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>"SellBoxPanel": the box's slots, the price of what it holds, and start, progress and collect by state.</summary>
public sealed class UiSellBoxPanel : UiStationPanelView
{
    private SellBoxLogicComponent? box;
    /// <summary>
    /// The whole seconds now on the label; -1 matches no remaining time, as that is never negative,
    /// and so forces the text to be written.
    /// </summary>
    private int shownSeconds = -1;

    public InventorySlotsPanel? InventorySlotsPanel { get; set; }

    public UiLabel? InventoryPriceAmountLabel { get; set; }

    public GameObject? InventoryPriceIconSprite { get; set; }

    public GameObject? StartButtonGO { get; set; }

    public GameObject? CancelButtonGO { get; set; }

    public GameObject? CollectButtonGO { get; set; }

    public GameObject? ConversionTipRootGO { get; set; }

    public GameObject? ConversionStartRootGO { get; set; }

    public GameObject? ConversionProgressRootGO { get; set; }

    public GameObject? ConversionCollectRootGO { get; set; }

    public UiSprite? ProgressFillSprite { get; set; }

    public UiLabel? ProgressLabel { get; set; }

    public GameObject? InventoryShieldSprite { get; set; }

    protected override void Bind(EntityController entity)
    {
        box = entity.GetLogicComponent<SellBoxLogicComponent>();
        AttachGrid(InventorySlotsPanel, SellBoxLogicComponent.InventoryName);
        SubscribeEntity(SellBoxLogicComponent.WorkStateChangedEvent, _ => Refresh());
        OnClick(StartButtonGO, () => box?.StartWork());
        OnClick(CancelButtonGO, () => box?.CancelWork());
        OnClick(CollectButtonGO, () => box?.CollectPayment());
        // The event reports only later changes, so the present state has to be drawn here.
        Refresh();
    }

    protected override void OnUpdate(float dt)
    {
        if (box?.GetWorkState() == SellBoxWorkState.InProgress)
        {
            RefreshProgress();
        }
    }

    private void Refresh()
    {
        // Everything is hidden first, so each case below needs to switch on only its own parts and
        // nothing of the previous state remains.
        foreach (GameObject? part in new[] { ConversionTipRootGO, ConversionStartRootGO, ConversionProgressRootGO, ConversionCollectRootGO, InventoryShieldSprite, InventoryPriceIconSprite })
        {
            part?.SetActive(false);
        }

        InventoryPriceAmountLabel?.GameObject.SetActive(false);
        if (box == null)
        {
            return;
        }

        bool price = true;
        switch (box.GetWorkState())
        {
            case SellBoxWorkState.NotStarted when box.CanStart():
                ConversionStartRootGO?.SetActive(true);
                break;
            // Reached when CanStart is false, meaning the contents are worth 0: the tip is shown
            // and the price is hidden.
            case SellBoxWorkState.NotStarted:
                ConversionTipRootGO?.SetActive(true);
                price = false;
                break;
            case SellBoxWorkState.InProgress:
                // Makes RefreshProgress write the label even if the seconds equal those last
                // shown, for instance by an earlier sale.
                shownSeconds = -1;
                RefreshProgress();
                ConversionProgressRootGO?.SetActive(true);
                // The shield appears in the two states in which the logic component keeps the
                // slots sealed.
                InventoryShieldSprite?.SetActive(true);
                break;
            case SellBoxWorkState.Finished:
                ConversionCollectRootGO?.SetActive(true);
                InventoryShieldSprite?.SetActive(true);
                break;
        }

        InventoryPriceIconSprite?.SetActive(price);
        InventoryPriceAmountLabel?.GameObject.SetActive(price);
        if (InventoryPriceAmountLabel != null)
        {
            InventoryPriceAmountLabel.Text = box.GetTotalPrice().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void RefreshProgress()
    {
        if (box == null)
        {
            return;
        }

        if (ProgressFillSprite != null)
        {
            ProgressFillSprite.FillAmount = box.GetProgress();
        }

        // The cast drops the fraction: 59.9 s left shows as 59, and the last part-second shows as
        // 0 while the sale is still running.
        int seconds = (int)box.GetRemainingSeconds();
        // The bar moves every frame, but the text is formatted only when the whole second changes.
        if (ProgressLabel != null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            ProgressLabel.Text = DurationFormatter.FormatSeconds(seconds);
        }
    }
}
