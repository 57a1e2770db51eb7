/*
 * Shows a lamp's power state and opens its panel. On attach it takes the current state from the
 * logic component, then follows WorkStateChanged messages. Both paths end in SetLit, which keeps
 * IsLit, the light object and the bulbs in step.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A lamp: with power its bulbs glow and its light object shows, without power both go dark.</summary>
public sealed class LightPowerConsumerViewComponent : EntityViewComponent
{
    public const string PanelName = "PowerConsumerPanel";
    public const string ViewKey = "rgb_lamp_consumer_panel";

    public GameObject? LightObject { get; set; }

    public List<MeshRenderer> LampMaterials { get; set; } = new();

    public Color LampOnColor { get; set; } = new(1f, 0.93f, 0.7f);

    public Color LampOffColor { get; set; } = new(0.45f, 0.45f, 0.42f);

    public bool IsLit { get; private set; }

    public override void OnAttached()
    {
        PowerConsumerLogicComponent? logic = GetLogicComponent<PowerConsumerLogicComponent>();
        // Messages tell only of later changes, so the starting state is read here. Without a logic
        // component the comparison is false and the lamp starts dark.
        SetLit(logic?.PowerState == DevicePowerState.HasPower);
        // A payload that is null or another state fails the pattern and turns the lamp off.
        Subscribe(ElectricityMessages.WorkStateChanged, payload => SetLit(payload is DevicePowerState.HasPower));
        Subscribe(ElectricityMessages.ShowUi, payload => ElectricPanels.Open(Entity!, PanelName, ViewKey, payload!));
    }

    private void SetLit(bool lit)
    {
        IsLit = lit;
        LightObject?.SetActive(lit);
        foreach (MeshRenderer bulb in LampMaterials)
        {
            ElectricPanels.SetLamp(bulb, lit ? LampOnColor : LampOffColor, lit);
        }
    }
}
