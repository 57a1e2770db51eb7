using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "BoatPanel", the custom panel of a boat's engine beside the bag: the engine's condition with its repair slot, and
/// the gas tank. Its parameters must hold the boat entity under "model".
/// </summary>
public sealed class BoatPanel : UiBaseWidgetView
{
    public const string ModelParameterName = "model";

    [ContentKey("_engineWidget")]
    public BoatEngineWidget? EngineWidget { get; set; }

    [ContentKey("_gastankWidget")]
    public UiGasTankWidget? GastankWidget { get; set; }

    [ContentKey("_content")]
    public GameObject? Content { get; set; }

    public EntityController? Boat { get; private set; }

    protected override void OnInitialized()
    {
        UiCarInteractionView.InitChild(this, EngineWidget);
        UiCarInteractionView.InitChild(this, GastankWidget);
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        if (parameters == null)
        {
            return;
        }

        if (!parameters.TryGetValue(ModelParameterName, out object? model) || model is not EntityController boat)
        {
            Boat = null;
            (Content ?? RootObject).SetActive(false);
            return;
        }

        Boat = boat;
        (Content ?? RootObject).SetActive(true);
        EngineWidget?.Bind(boat.GetLogicComponent<BoatEngineLogicComponent>());
        GastankWidget?.Bind(boat.GetLogicComponent<GasTankLogicComponent>());
    }
}
