using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A lamp whose light takes the colour the player picked on its panel; the colour is kept with the lamp,
/// white until one is picked.</summary>
public sealed class RgbLightPowerConsumerViewComponent : EntityViewComponent
{
    public const string PanelName = "RgbLampConsumerPanel";
    public const string ColorKey = "rgb_lamp_color";

    private ColorSaverLogicComponent? colors;

    public GameObject? LightObject { get; set; }

    public List<MeshRenderer> LampMaterials { get; set; } = new();

    public Color LampOffColor { get; set; } = new(0.45f, 0.45f, 0.42f);

    /// <summary>The colours the panel offers, in its order.</summary>
    public List<Color> AllColors { get; set; } = new();

    public bool IsLit { get; private set; }

    public Color CurrentColor => colors?.GetColor(ColorKey) ?? Color.White;

    public override void OnAttached()
    {
        colors = GetLogicComponent<ColorSaverLogicComponent>();
        PowerConsumerLogicComponent? logic = GetLogicComponent<PowerConsumerLogicComponent>();
        SetLit(logic?.PowerState == DevicePowerState.HasPower);
        Subscribe(ElectricityMessages.WorkStateChanged, payload => SetLit(payload is DevicePowerState.HasPower));
        Subscribe(ElectricityMessages.ShowUi, _ => ElectricPanels.Open(Entity!, PanelName, LightPowerConsumerViewComponent.ViewKey, Entity!));
    }

    /// <summary>Keeps the colour and shows it at once; a dark lamp shows it when its power comes back.</summary>
    public void SetColor(Color color)
    {
        colors?.SetColor(color, ColorKey);
        if (IsLit)
        {
            ApplyColor(color);
        }
    }

    private void SetLit(bool lit)
    {
        IsLit = lit;
        LightObject?.SetActive(lit);
        if (lit)
        {
            ApplyColor(CurrentColor);
            return;
        }

        foreach (MeshRenderer bulb in LampMaterials)
        {
            ElectricPanels.SetLamp(bulb, LampOffColor, false);
        }
    }

    private void ApplyColor(Color color)
    {
        foreach (MeshRenderer bulb in LampMaterials)
        {
            ElectricPanels.SetLamp(bulb, color);
        }

        if (LightObject?.GetComponent<Light>() is { } light)
        {
            light.Color = color;
        }
    }
}
