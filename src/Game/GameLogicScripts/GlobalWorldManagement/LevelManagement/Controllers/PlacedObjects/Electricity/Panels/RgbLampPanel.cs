/*
 * Adds colour buttons to the consumer panel: the base Bind fills the shared part, then the lamp's
 * view component supplies the colours. A tap goes through OnColorButtonClicked to the lamp's
 * SetColor.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"RgbLampConsumerPanel": the lamp panel with a button for each colour the lamp offers.</summary>
public sealed class RgbLampPanel : PowerConsumerPanel
{
    public const string ColorButtonAsset = "RgbColorButton";
    public const string ColorButtonPrefix = "Color_";

    private RgbLightPowerConsumerViewComponent? lamp;

    public UiGrid? ColorsGrid { get; set; }

    protected override void Bind(EntityController entity)
    {
        base.Bind(entity);
        lamp = entity.ViewPart?.GetComponent<RgbLightPowerConsumerViewComponent>();
        if (lamp == null || ColorsGrid == null)
        {
            return;
        }

        for (int i = 0; i < lamp.AllColors.Count; i++)
        {
            // A local of the loop body, so each click handler keeps its own colour; reading by i
            // inside the handler would use the loop's final index.
            Color color = lamp.AllColors[i];
            GameObject? button = AssetResourcesManager.AddChildObject(ColorsGrid.GameObject, ColorButtonAsset);
            // A button that cannot be made is skipped, while the others keep the index of their
            // colour in their names: without the second, Color_0 is followed by Color_2.
            if (button == null)
            {
                continue;
            }

            button.Name = ColorButtonPrefix + i;
            button.GetComponent<ButtonController>()?.SetBackgroundColor(color);
            UiEventListener.Get(button).Click += _ => OnColorButtonClicked(color);
        }

        // Runs once after the loop, when the grid holds its buttons.
        ColorsGrid.Reposition();
    }

    public void OnColorButtonClicked(Color color) => lamp?.SetColor(color);
}
