/*
 * Shows the burning fuel item's remaining time as a bar, read afresh from the bound component on
 * each update.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>How much of the burning fuel item is left.</summary>
public sealed class UiFuelBurningTimeView : UiBaseWidgetView
{
    private FireConversionPowerDataComponent? fuel;

    public UiSprite? ProgressSprite { get; set; }

    public void Bind(FireConversionPowerDataComponent? state) => fuel = state;

    protected override void OnUpdate(float dt)
    {
        if (ProgressSprite != null)
        {
            // With 30 of 120 seconds left the fill is 0.25. Without a component, or with either
            // time at zero, the bar is empty, which also avoids dividing by zero.
            ProgressSprite.FillAmount = fuel != null && fuel.BurningTimeLeft > 0f && fuel.BurningTimeFull > 0f
                ? Math.Clamp(fuel.BurningTimeLeft / fuel.BurningTimeFull, 0f, 1f)
                : 0f;
        }
    }
}
