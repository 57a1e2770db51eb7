/*
 * Ties a placed radio mast to its world-level radio module and reacts to the player's tap. Init
 * resolves the module from the id set on the object and stores it in the data component, from
 * which the getters, and through them the view and the panel, read it. UpgradeButtonKey works on a
 * module alone and needs no mast.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;

/// <summary>A radio mast: a tap opens its upgrade panel beside the player's inventory on the inventory screen.</summary>
public sealed class GlobalRadioModuleLogicComponent : EntityLogicComponent
{
    public const string CUSTOM_PANEL_NAME = "RadioModulePanel";
    public const string CUSTOM_VIEW_DATA_NAME = "radio_module_panel";

    private GlobalRadioModuleDataComponent? data;

    public override void Init()
    {
        data = GetEntity().GetDataComponent<GlobalRadioModuleDataComponent>();
        if (data != null)
        {
            // Stays null when no global world is running or its entities are absent;
            // GetRadioModule then returns null and GetRadioId an empty string.
            data.RadioModule = GlobalWorldController.Instance?.Entities?.RadioModules.FindById(data.RadioModuleId);
        }
    }

    public GlobalRadioModuleController? GetRadioModule() => data?.RadioModule;

    public string GetRadioId() => data?.RadioModule?.RadioId ?? string.Empty;

    public override void OnEntityEvent(string name, object? payload)
    {
        // A tap on the mast's interaction point sends the player inside an interaction message.
        PlayerViewController? player = payload as PlayerViewController ?? (payload as InteractionMessage)?.Player;
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction) && player != null)
        {
            // RadioModulePanel finds its mast under "model", so that key must keep holding the
            // entity itself.
            player.UiComponent?.OpenInventoryPanel(new Dictionary<string, object>
            {
                ["custom_panel"] = CUSTOM_PANEL_NAME,
                ["custom_view_data"] = CUSTOM_VIEW_DATA_NAME,
                ["model"] = GetEntity(),
                ["entity"] = GetEntity(),
            });
        }
    }

    /// <summary>The upgrade button's text key: switch on at level 0, upgrade above, "max" at the top.</summary>
    public static string UpgradeButtonKey(GlobalRadioModuleController module)
    {
        ArgumentNullException.ThrowIfNull(module);
        // The top is tested before level 0, so a module whose maximum is 0 reads "ui-max" at once.
        // With a maximum of 3, level 0 gives the turn-on key, levels 1 and 2 the upgrade key and
        // level 3 "ui-max".
        if (module.Level >= module.GetMaxLevel())
        {
            return "ui-max";
        }

        return module.Level == 0 ? "ui-radio_turn_on_button_title" : "ui-radio_upgrade_button_title";
    }
}
