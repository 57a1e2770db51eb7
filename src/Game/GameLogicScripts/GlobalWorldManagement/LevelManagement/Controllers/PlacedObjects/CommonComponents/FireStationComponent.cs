using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

/// <summary>
/// A fire-powered station (campfire, furnace): it converts only while its fire burns. The fire going out pauses the
/// conversion, lighting it resumes it, and offline seconds advance the conversion exactly as long as the fire burned.
/// A station fed from its own "source_inventory" starts by itself whenever the fire burns and resources lie there.
/// What a tap does is the station's own.
/// </summary>
public abstract class FireStationComponent : EntityLogicComponent, IInventoryListener
{
    private FireConversionPowerComponent? fire;
    private ConversionLogicComponent? conversion;
    private Inventory? source;
    private bool starting;

    public FireConversionPowerComponent? Fire => fire;

    public ConversionLogicComponent? Conversion => conversion;

    public bool IsBurning => fire?.IsWorking() == true;

    /// <summary>After the power system, so the fire and the conversion are restored before they are brought into line.</summary>
    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.CommonConversionComponent;
        fire = GetEntity().GetLogicComponent<FireConversionPowerComponent>();
        conversion = GetEntity().GetLogicComponentByInterface<ConversionLogicComponent>();
    }

    public override void Restore()
    {
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload => OnPlayerInteraction(payload as InteractionMessage));
        Subscribe(FireConversionPowerComponent.POWER_OFF, _ => conversion?.PauseConversion());
        Subscribe(FireConversionPowerComponent.EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME, payload =>
        {
            if (payload is double seconds)
            {
                conversion?.CatchUp(seconds);
            }
        });

        if (conversion is ConversionSlotsBasedComponent)
        {
            source = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryDataComponent.SourceInventory);
            source?.AddListener(this);
        }

        if (IsBurning)
        {
            TurnOnFire();
        }
        else
        {
            TurnOffFire();
        }
    }

    public override void OnEntityDestroyed() => source?.RemoveListener(this);

    /// <summary>Lights the fire; a paused conversion resumes, and a station fed from its source starts.</summary>
    public void TurnOnFire()
    {
        fire?.TurnOn();
        if (!IsBurning || conversion == null)
        {
            return;
        }

        if (conversion.GetState() == ConversionState.Paused)
        {
            conversion.ResumeConversion();
        }

        StartFromSource();
    }

    public void TurnOffFire()
    {
        fire?.TurnOff();
        if (conversion?.GetState() == ConversionState.Working)
        {
            conversion.PauseConversion();
        }
    }

    /// <summary>The cook button: a player-fed station needs the selected recipe paid for, and nothing starts
    /// without fuel.</summary>
    public void StartProcessing()
    {
        if (conversion is ConversionPlayerInventoryBasedComponent player && !player.CanStartSelectedRecipe())
        {
            return;
        }

        fire?.TurnOn();
        if (IsBurning && conversion?.GetState() == ConversionState.None)
        {
            conversion.StartConversion();
        }
    }

    /// <summary>Resources laid into the source start the station while its fire burns.</summary>
    public void OnInventoryEvent(IInventory inventory, string name)
    {
        if (IsBurning)
        {
            StartFromSource();
        }
    }

    /// <summary>The named panel beside the player's inventory, for this station; its title and icon come from the
    /// custom view of the key when the data has one.</summary>
    public static void OpenPanel(PlayerViewController? player, EntityController station, string customPanel, string customViewKey)
    {
        ArgumentNullException.ThrowIfNull(station);
        var parameters = new Dictionary<string, object> { ["custom_panel"] = customPanel, ["entity"] = station };
        if (GameDataRegistry.CustomViews.TryGetValue(customViewKey, out var view))
        {
            parameters["custom_view_data"] = view;
        }

        player?.UiComponent?.OpenInventoryPanel(parameters);
    }

    /// <summary>A tap on the station keeps it in the level's save and opens its panel for the player who tapped.</summary>
    public static void OpenPanelOnTap(EntityLogicComponent station, string customPanel, string customViewKey)
    {
        ArgumentNullException.ThrowIfNull(station);
        station.Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
        {
            station.GetEntity().RegisterForSave();
            OpenPanel((payload as InteractionMessage)?.Player, station.GetEntity(), customPanel, customViewKey);
        });
    }

    protected abstract void OnPlayerInteraction(InteractionMessage? message);

    /// <summary>The start itself takes resources from the source; the events of that taking start nothing more.</summary>
    private void StartFromSource()
    {
        if (starting || conversion is not ConversionSlotsBasedComponent slots || slots.GetState() != ConversionState.None || slots.FindStartableRecipe() == null)
        {
            return;
        }

        starting = true;
        try
        {
            slots.StartConversion();
        }
        finally
        {
            starting = false;
        }
    }
}
