/*
 * Shows how far a bed's crop has grown, with the seconds left and the price of skipping them.
 * BindGardenBed must supply the bed's components before anything is shown; OnShow then sets the
 * icon and the skip button, and OnUpdate refreshes the bar and labels from the logic component.
 * The last seconds and price written are remembered, so label texts are rebuilt only when a number
 * changes.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>A growing crop's progress, the time it still needs and the price of finishing it at once.</summary>
public sealed class GardenBedProcessingStatusWidget : UiBaseWidgetView
{
    private GardenBedDataComponent? data;
    private GardenBedLogicComponent? logic;
    /// <summary>
    /// The remaining seconds are never below 0, so -1 makes the first update write the label.
    /// </summary>
    private int shownSeconds = -1;
    private int shownPrice = -1;

    public UiSprite? PlantIcon { get; set; }

    public UiSprite? FullProgressFilledSprite { get; set; }

    public UiLabel? FullProgressTimeInfoLabel { get; set; }

    public GameObject? SkipButton { get; set; }

    public UiLabel? SkipPriceLabel { get; set; }

    public void BindGardenBed(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        data = entity.GetDataComponent<GardenBedDataComponent>();
        logic = entity.GetLogicComponent<GardenBedLogicComponent>();
        // Forgetting the old numbers makes the labels fill again even if the newly bound bed has
        // the same ones.
        shownSeconds = -1;
        shownPrice = -1;
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (SkipButton != null)
        {
            // The handler reads the field at click time, so it works although the panel binds the
            // bed after InitWidget.
            UiEventListener.Get(SkipButton).Click += _ => logic?.SkipGrowing();
        }
    }

    protected override void OnShow()
    {
        if (data?.CurrentPlant is not { } plant)
        {
            return;
        }

        if (PlantIcon != null)
        {
            SpriteHelpers.SetSprite(PlantIcon, plant.FinalItem.CommonProperties.Icon);
        }

        bool planted = data.CurrentState == GardenBedState.Planted;
        SkipButton?.SetActive(planted);
        // A ripe crop has no time left to show, and OnUpdate writes none in that state.
        if (!planted && FullProgressTimeInfoLabel != null)
        {
            FullProgressTimeInfoLabel.Text = string.Empty;
        }
    }

    protected override void OnUpdate(float dt)
    {
        if (data == null || logic == null)
        {
            return;
        }

        if (data.CurrentState == GardenBedState.ReadyToHarvest)
        {
            if (FullProgressFilledSprite != null)
            {
                FullProgressFilledSprite.FillAmount = 1f;
            }

            // The button still being active marks the first update after ripening, so it is hidden
            // and the time cleared once.
            if (SkipButton is { ActiveSelf: true })
            {
                SkipButton.SetActive(false);
                if (FullProgressTimeInfoLabel != null)
                {
                    FullProgressTimeInfoLabel.Text = string.Empty;
                }
            }

            return;
        }

        if (FullProgressFilledSprite != null)
        {
            FullProgressFilledSprite.FillAmount = logic.GetGrowProgress();
        }

        // Fractions are cut off: 59.9 seconds left show as 59, and the text changes at most once
        // per whole second.
        int seconds = (int)logic.GetRemainingSeconds();
        if (seconds != shownSeconds && FullProgressTimeInfoLabel != null)
        {
            shownSeconds = seconds;
            FullProgressTimeInfoLabel.Text = DurationFormatter.FormatSeconds(seconds);
        }

        // The price falls with growth and is rounded up: a full price of 10 at a quarter grown
        // leaves 7.5, shown as 8.
        int price = logic.GetSkipPrice();
        if (price != shownPrice && SkipPriceLabel != null)
        {
            shownPrice = price;
            SkipPriceLabel.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
