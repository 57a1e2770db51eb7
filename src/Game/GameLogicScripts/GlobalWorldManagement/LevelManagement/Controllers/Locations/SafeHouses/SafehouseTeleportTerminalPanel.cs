/*
 * Connects the player's switches and fuel slot to a TeleportTerminalLogicComponent, which decides
 * whether a jump may start. Bind must run first: it finds the terminal, wires the switches and
 * button, and observes the fuel slot. From then on a slot change reaches RefreshState through
 * OnModelChanged, while a button press goes through Teleport to the terminal's TryTeleport.
 * OnRelease ends the observation.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;

/// <summary>
/// "SafehouseTerminalPanel", beside the bag at a safe-house terminal: the fuel slot, a row of code switches read as a
/// binary number, the state of the fuel and the teleport button. Every press of the button sets the switches off again.
/// </summary>
public sealed class SafehouseTeleportTerminalPanel : UiStationPanelView, IModelObserver
{
    public const string READY_COLOUR = "#00CEFF";
    public const string NOT_READY_COLOUR = "#FF8181";
    public const string READY_KEY = "ui-teleport";
    public const string NOT_ENOUGH_FUEL_KEY = "ui-ecu_state_not_enough_fuel";
    public const string WRONG_COORDINATES_KEY = "ui-wrong-teleport-coordinates";
    public const string WRONG_COORDINATES_EVENT = "wrong-teleport-coordinates";

    /// <summary>
    /// The slot is kept here so that release detaches from the same object Bind attached to,
    /// whatever the terminal's FuelSlot holds by then.
    /// </summary>
    private ItemHolderSlot? observedSlot;

    public GameObject? TeleportButton { get; set; }

    public InventorySlotsPanel? SlotView { get; set; }

    public List<UiMenuButtonWithId> Buttons { get; set; } = new();

    public UiLabel? StateLabel { get; set; }

    public TeleportTerminalLogicComponent? Terminal { get; private set; }

    /// <summary>The code the switches spell, the first switch the highest digit.</summary>
    public int Code => TeleportCode.FromSwitches(Buttons.Select(button => button.IsOn).ToList());

    protected override void Bind(EntityController entity)
    {
        Terminal = entity.GetLogicComponent<TeleportTerminalLogicComponent>();
        foreach (UiMenuButtonWithId button in Buttons)
        {
            button.SetOn(false);
            // The loop variable is new on each pass, so every handler toggles its own switch.
            UiEventListener.Get(button.RootObject).Click += _ => button.SetOn(!button.IsOn);
        }

        // Without a terminal the panel hides itself and observedSlot stays null, so a later
        // release has nothing to detach.
        if (Terminal == null)
        {
            Debug.LogError("SafehouseTerminalPanel opened without a terminal");
            RootObject.SetActive(false);
            return;
        }

        AttachGrid(SlotView, InventoryDataComponent.FuelInventory);
        OnClick(TeleportButton, () => Teleport());
        observedSlot = Terminal.FuelSlot;
        observedSlot?.AddObserver(this);
        // The observer reports later changes only, so the first state is drawn here.
        RefreshState();
    }

    protected override void OnRelease()
    {
        observedSlot?.RemoveObserver(this);
        observedSlot = null;
        base.OnRelease();
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value) => RefreshState();

    /// <summary>Jumps to the terminal the switches name; a refused jump tells the player so. The switches reset either way.</summary>
    public bool Teleport()
    {
        // The code has to be read before the loop below clears the switches. On, off, on is built
        // up as 1, 2, 5 and asks for terminal 5. A missing terminal counts as a refusal.
        bool started = Terminal != null && Terminal.TryTeleport(Code);
        if (!started)
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, WRONG_COORDINATES_EVENT,
                ResourceIncomeNotification.FromText(Localization.Get(WRONG_COORDINATES_KEY))));
        }

        foreach (UiMenuButtonWithId button in Buttons)
        {
            button.SetOn(false);
        }

        // A started jump has burned its cells: a slot of 7 now holds 2, below the 5 needed, and
        // the label turns to not enough fuel.
        RefreshState();
        return started;
    }

    private void RefreshState()
    {
        if (StateLabel == null || Terminal == null)
        {
            return;
        }

        // Ready speaks of fuel alone; the code and a running jump are checked when the button is
        // pressed.
        bool ready = Terminal.HasFuel();
        StateLabel.Text = Localization.Get(ready ? READY_KEY : NOT_ENOUGH_FUEL_KEY);
        StateLabel.Color = Color.TryParseHtml(ready ? READY_COLOUR : NOT_READY_COLOUR, out Color colour) ? colour : Color.White;
    }
}
