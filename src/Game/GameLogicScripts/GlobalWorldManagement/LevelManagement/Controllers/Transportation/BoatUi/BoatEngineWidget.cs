/*
 * Shows one boat engine's condition and lets the player repair it. Bind takes the engine, hands
 * its repair slot to the slot view and draws the first values. From then on OnUpdate redraws each
 * frame, since the condition wears down while the engine runs. A click on the repair button calls
 * the engine's Repair and redraws at once.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat engine's condition as a bar and a percentage, with the repair slot and button.</summary>
public sealed class BoatEngineWidget : UiBaseWidgetView
{
    /// <summary>
    /// Set once the click handler is attached, so a repeated OnInitialized can't attach a second
    /// one and spend fragments twice per click.
    /// </summary>
    private bool listening;

    [ContentKey("_repairSlotView")]
    public ItemHolderSlotViewController? RepairSlotView { get; set; }

    [ContentKey("_repairEngineButton")]
    public GameObject? RepairEngineButton { get; set; }

    [ContentKey("_engineConditionLabel")]
    public UiLabel? EngineConditionLabel { get; set; }

    [ContentKey("_engineConditionFilledSprite")]
    public UiSprite? EngineConditionFilledSprite { get; set; }

    public BoatEngineLogicComponent? Engine { get; private set; }

    public static string FormatCondition(float condition) => condition.ToString("0", CultureInfo.InvariantCulture) + "%";

    public void Bind(BoatEngineLogicComponent? engine)
    {
        Engine = engine;
        if (engine?.Data != null)
        {
            RepairSlotView?.BindSlot(engine.Data.RepairPartsSlot);
        }

        Refresh();
    }

    public void Refresh()
    {
        // Without an engine or its data the condition counts as 0, giving an empty bar and "0%".
        float condition = Engine?.Data?.EngineCondition ?? 0f;
        if (EngineConditionFilledSprite != null)
        {
            // Scales the 0..100 condition to a 0..1 fill, so 42 becomes 0.42.
            EngineConditionFilledSprite.FillAmount = condition * 0.01f;
        }

        if (EngineConditionLabel != null)
        {
            EngineConditionLabel.Text = FormatCondition(condition);
        }
    }

    protected override void OnInitialized()
    {
        UiCarPartWidget.InitSlotView(this, RepairSlotView);
        if (!listening && RepairEngineButton != null)
        {
            // The handler reads Engine at the click, so it repairs whichever engine was bound
            // last.
            UiEventListener.Get(RepairEngineButton).Click += _ =>
            {
                Engine?.Repair();
                Refresh();
            };
            listening = true;
        }
    }

    protected override void OnUpdate(float dt)
    {
        if (Engine != null)
        {
            Refresh();
        }
    }
}
