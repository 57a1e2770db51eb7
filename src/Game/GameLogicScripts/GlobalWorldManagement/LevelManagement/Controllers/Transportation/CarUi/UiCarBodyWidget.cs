/*
 * Passes one car body to the condition and colour widgets, after making sure both are initialized
 * under this tab.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The body tab: condition with repair, colour with paint.</summary>
public sealed class UiCarBodyWidget : UiBaseWidgetView
{
    [ContentKey("_bodyWidget")]
    public UiVehicleBodyConditionWidget? BodyConditionWidget { get; set; }

    [ContentKey("_bodyColorWidget")]
    public UiVehicleBodyColorWidget? BodyColorWidget { get; set; }

    /// <summary>
    /// A null body is still handed on, unlike in the engine and chassis tabs, so the children reset
    /// to 0 % and white instead of keeping the previous car's values.
    /// </summary>
    public void Bind(CarBodyDataComponent? body)
    {
        UiCarInteractionView.InitChild(this, BodyConditionWidget);
        UiCarInteractionView.InitChild(this, BodyColorWidget);
        BodyConditionWidget?.Bind(body);
        BodyColorWidget?.Bind(body);
    }
}
