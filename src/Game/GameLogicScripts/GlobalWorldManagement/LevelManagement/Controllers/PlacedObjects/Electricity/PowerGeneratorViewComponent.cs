using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A generator's smoke while it runs; its panel on a tap.</summary>
public sealed class PowerGeneratorViewComponent : EntityViewComponent
{
    public const string PanelName = "GeneratorPanel";
    public const string ViewKey = "generator_view";

    public GameObject? SmokeParticles { get; set; }

    public override void OnAttached()
    {
        Subscribe(ElectricityMessages.GeneratorWorkStateChange, payload => SmokeParticles?.SetActive(payload is DeviceWorkState.Working));
        Subscribe(ElectricityMessages.ShowUi, payload => ElectricPanels.Open(Entity!, PanelName, ViewKey, payload!));
        SmokeParticles?.SetActive(GetLogicComponent<PowerGeneratorLogicComponent>()?.WorkState == DeviceWorkState.Working);
    }
}
