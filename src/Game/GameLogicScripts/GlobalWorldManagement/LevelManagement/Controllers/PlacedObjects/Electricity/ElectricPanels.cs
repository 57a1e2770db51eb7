/*
 * Holds the stateless helpers the electrical devices use for their panels and lamps. Open packs
 * the device's entity, panel name and model into a string-keyed map and passes it to the player's
 * inventory screen, while SetText and SetLamp write to widgets that may be absent.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>Opens a device's panel beside the player's bag, and tints the little status lamps of the devices.</summary>
public static class ElectricPanels
{
    public const string ModelParameter = "model";
    public static readonly Color LampGreen = new(0f, 1f, 0f);
    public static readonly Color LampRed = new(1f, 0f, 0f);
    public static readonly Color LampGrey = new(0.5f, 0.5f, 0.5f);

    public static void Open(EntityController entity, string customPanel, string customViewKey, object model)
    {
        // The "entity" key here and "custom_view_data" below must equal the constants
        // UiStationPanelView reads, or the panel opens without its station or title.
        var parameters = new Dictionary<string, object> { ["custom_panel"] = customPanel, ["entity"] = entity, [ModelParameter] = model };
        // An unknown view key only leaves the entry out; the panel still opens.
        if (GameDataRegistry.CustomViews.TryGetValue(customViewKey, out var view))
        {
            parameters["custom_view_data"] = view;
        }

        // Does nothing when there is no level, player view or UI component.
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(parameters);
    }

    public static void SetText(this UiLabel? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>A lit lamp glows in its colour whatever the sun does.</summary>
    public static void SetLamp(MeshRenderer? lamp, Color color, bool glowing = true)
    {
        if (lamp != null)
        {
            lamp.Material.Color = color;
            lamp.Material.Unlit = glowing;
        }
    }
}
