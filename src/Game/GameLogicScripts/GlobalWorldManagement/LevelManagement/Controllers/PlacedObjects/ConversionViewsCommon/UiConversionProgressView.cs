/*
 * Shows the state of a running conversion by polling the bound data component. Bind supplies the
 * data and the logic; until then the refresh methods return at once. RefreshAll redraws the count,
 * title and icon and then forces a time redraw, while RefreshTime runs on each update during work
 * and calls back into RefreshAll when the count has moved on. The two can call each other without
 * looping because RefreshAll stores the new count before it refreshes the time.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>A running conversion: what is made, how many are left, the time left of the current one and its paid
/// skip. Labels are rewritten only when the whole seconds, the count or the price change.</summary>
public sealed class UiConversionProgressView : UiBaseWidgetView
{
    private ConversionDataComponent? data;
    private ConversionLogicComponent? conversion;
    /// <summary>
    /// The shown values start at -1, which no clamped number of seconds can equal, so the first
    /// time refresh gets past the comparison.
    /// </summary>
    private int shownSeconds = -1;
    private int shownCount = -1;
    private int shownPrice = -1;

    public UiSprite? ProcessingItemIcon { get; set; }

    public UiLabel? ProcessingItemRecipeTitle { get; set; }

    public UiLabel? ProcessingItemRemainingAmountLabel { get; set; }

    public UiLabel? RemainingTimeLabel { get; set; }

    public UiSprite? ProcessingFillSprite { get; set; }

    public GameObject? SkipButton { get; set; }

    public UiLabel? SkipLabel { get; set; }

    public void Bind(ConversionDataComponent state, ConversionLogicComponent logic)
    {
        data = state;
        conversion = logic;
        ShowPrice();
    }

    public void RefreshAll()
    {
        if (data == null)
        {
            return;
        }

        // Stored before RefreshTime is called below; otherwise its count check would call
        // RefreshAll again without end.
        shownCount = data.CurrentRecipeItemsCount;
        if (ProcessingItemRemainingAmountLabel != null)
        {
            // A station fed from its own slots counts no units.
            ProcessingItemRemainingAmountLabel.GameObject.SetActive(shownCount > 0);
            ProcessingItemRemainingAmountLabel.Text = "x" + shownCount;
        }

        if (data.CurrentRecipeTemplate is { } recipe)
        {
            if (ProcessingItemRecipeTitle != null)
            {
                ProcessingItemRecipeTitle.Text = Localization.Get(recipe.LocalizedName).ToUpperInvariant();
            }

            if (ProcessingItemIcon != null && recipe.Icon.Length > 0)
            {
                SpriteHelpers.SetSprite(ProcessingItemIcon, recipe.Icon);
            }
        }

        // Forgetting the shown second makes RefreshTime redraw the label and the bar even if the
        // new item has the same time left as the last one.
        shownSeconds = -1;
        RefreshTime();
    }

    public void RefreshTime()
    {
        if (data == null)
        {
            return;
        }

        // Rounding up keeps 0.2 s left on screen as 1, so 0 appears only once the time has run
        // out. Negative time counts as 0.
        int seconds = (int)Math.Ceiling(Math.Max(0f, data.ConversionTimeLeft));
        // Leaving here also puts off the price and count checks below until the whole second
        // changes.
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        if (RemainingTimeLabel != null)
        {
            RemainingTimeLabel.Text = DurationFormatter.FormatSeconds(seconds);
        }

        float full = data.CurrentRecipeTemplate?.ConversionTime ?? 0f;
        if (ProcessingFillSprite != null)
        {
            // The bar moves in whole seconds along with the label: with a 10 s recipe and 3.2 s
            // left, seconds is 4 and the fill is 1 - 4/10 = 0.6. No recipe or a zero time gives a
            // full bar and avoids dividing by zero.
            ProcessingFillSprite.FillAmount = full > 0f ? Math.Clamp(1f - (seconds / full), 0f, 1f) : 1f;
        }

        if (data.SkipCurrentItemPrice != shownPrice)
        {
            ShowPrice();
        }

        if (data.CurrentRecipeItemsCount != shownCount)
        {
            RefreshAll();
        }
    }

    /// <summary>Pays the current price; without the money nothing changes.</summary>
    public void Skip()
    {
        // A player-fed station handles its own payment. For the others the price is taken here,
        // and the time left is set to zero only if the wallet could pay.
        if (conversion is ConversionPlayerInventoryBasedComponent player)
        {
            player.SkipWithCurrency();
        }
        else if (data != null && MoneyWallet.GetInstance().TrySpend(data.SkipCurrentItemPrice))
        {
            data.ConversionTimeLeft = 0f;
        }
    }

    protected override void OnInitialized()
    {
        if (SkipButton != null)
        {
            UiEventListener.Get(SkipButton).Click += _ => Skip();
        }
    }

    protected override void OnShow() => ShowPrice();

    protected override void OnUpdate(float dt)
    {
        // Outside the Working state the labels keep their last values until RefreshAll or
        // RefreshTime is called.
        if (data?.ConversionState == ConversionState.Working)
        {
            RefreshTime();
        }
    }

    private void ShowPrice()
    {
        shownPrice = data?.SkipCurrentItemPrice ?? 0;
        if (SkipLabel != null)
        {
            SkipLabel.Text = "x" + shownPrice;
        }
    }
}
