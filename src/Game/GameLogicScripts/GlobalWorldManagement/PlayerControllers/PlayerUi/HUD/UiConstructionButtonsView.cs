/*
 * Turns the placement buttons and swipes into action commands; the placing itself happens
 * elsewhere. SetHudMode picks the button set for construction plans or placeable objects and hides
 * the widget in other modes. Buttons are wired once in OnInitialized, whereas the construction
 * topic is subscribed to only between OnShow and OnHide. The grid flag is kept here and sent along
 * with each toggle.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// The buttons of the placers: accept, cancel, height, rotation, grid, jump and a swipe panel for free rotation;
/// construction plans and placeable objects each show their own set.
/// </summary>
public sealed class UiConstructionButtonsView : UiBaseWidgetView, IEventBusSubscriber
{
    public const string ConstructionZoneModeChangedName = "ConstructionZoneModeChanged";

    /// <summary>Drags smaller than this many degrees are finger jitter.</summary>
    public const float MinSwipeRotation = 0.1f;

    public static readonly Color GridOnColor = new(0.2784314f, 0.81960785f, 1f, 0.39215687f);
    public static readonly Color GridOffColor = new(1f, 0.15686275f, 0.15686275f, 0.39215687f);

    public GameObject? AcceptButton { get; set; }

    public GameObject? CancelButton { get; set; }

    public GameObject? PlusButton { get; set; }

    public GameObject? MinusButton { get; set; }

    public GameObject? RotateToLeftItemButton { get; set; }

    public GameObject? RotateToRightItemButton { get; set; }

    public ButtonController? GridButton { get; set; }

    public GameObject? JumpButton { get; set; }

    public TouchPanelWidget? TouchPanelWidget { get; set; }

    /// <summary>The sign that building is not allowed here.</summary>
    public GameObject? NoConstructionZoneView { get; set; }

    public bool GridOn { get; private set; }

    /// <summary>Foundations are turned freely by swiping; other parts snap.</summary>
    public static bool IsFoundationPlan(string itemName) =>
        PlacedObjectTemplatesManager.GetInstance().GetTemplate(itemName)?.GetProperty<LevelObjectPropertiesConstructionDetail>() is { } detail
        && detail.ConstructionType == ConstructionObjectType.Foundation;

    /// <summary>
    /// Both modes share one widget, so each branch sets every control that differs between them.
    /// Leaving one out would carry it over: after Placeable, for instance, the grid button would
    /// stay visible in Construction.
    /// </summary>
    public void SetHudMode(PlayerHudMode mode)
    {
        switch (mode)
        {
            case PlayerHudMode.Construction:
                Show(null);
                // The plan in hand is read only here, so changing from another part to a
                // foundation brings up the swipe panel only once SetHudMode is called again.
                string item = HudButtons.CurrentPlayer?.EquipmentComponent?.EquippedItemHolder.GetItem().GetName() ?? string.Empty;
                HudButtons.ShowOrHide(TouchPanelWidget, IsFoundationPlan(item));
                HudButtons.SetActive(GridButton?.GameObject, false);
                HudButtons.SetActive(MinusButton, true);
                HudButtons.SetActive(PlusButton, true);
                break;
            case PlayerHudMode.Placeable:
                Show(null);
                HudButtons.SetActive(GridButton?.GameObject, true);
                HudButtons.SetActive(MinusButton, false);
                HudButtons.SetActive(PlusButton, false);
                HudButtons.ShowOrHide(TouchPanelWidget, true);
                break;
            default:
                Hide();
                break;
        }
    }

    public void OnGridButton()
    {
        // The flag flips first, so the colour and the command both carry the new state. It starts
        // as true, so the first tap sends false.
        GridOn = !GridOn;
        GridButton?.SetBackgroundColor(GridOn ? GridOnColor : GridOffColor);
        ActionCommandBus.Send<PlacementGridCommand>(GridOn);
    }

    /// <summary>A swipe to the right turns the object the other way: half a degree per UI unit.</summary>
    public void OnTouchPanelDrag(GameObject dragged, Vector2 delta)
    {
        // A drag of 10 units gives -5 degrees. One of 0.2 gives -0.1, which does not exceed the
        // limit and is dropped; dropped drags are not added up.
        float rotation = delta.X * -0.5f;
        if (MathF.Abs(rotation) > MinSwipeRotation)
        {
            ActionCommandBus.Send<PlacementSwipeRotateCommand>(rotation);
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        // The payload says whether building is allowed, so the sign shows its opposite.
        if (message.Name == ConstructionZoneModeChangedName && message.Payload is bool allowed)
        {
            HudButtons.SetActive(NoConstructionZoneView, !allowed);
        }
    }

    protected override void OnInitialized()
    {
        HudButtons.OnClick(AcceptButton, () => ActionCommandBus.Send<PlacementAcceptCommand>());
        HudButtons.OnClick(CancelButton, () => ActionCommandBus.Send<PlacementCancelCommand>());
        HudButtons.OnClick(PlusButton, () => ActionCommandBus.Send<PlacementPlusCommand>());
        HudButtons.OnClick(MinusButton, () => ActionCommandBus.Send<PlacementMinusCommand>());
        // The argument carries the direction: false from the left button, true from the right one.
        HudButtons.OnClick(RotateToLeftItemButton, () => ActionCommandBus.Send<PlacementRotateCommand>(false));
        HudButtons.OnClick(RotateToRightItemButton, () => ActionCommandBus.Send<PlacementRotateCommand>(true));
        HudButtons.OnClick(GridButton?.GameObject, OnGridButton);
        HudButtons.OnClick(JumpButton, HudButtons.Jump);
        if (TouchPanelWidget != null)
        {
            TouchPanelWidget.InitWidget(this, null);
            // Added with += so that a handler already set on the panel is kept.
            TouchPanelWidget.OnDragHandler += OnTouchPanelDrag;
        }

        // Sets only the flag and the button's colour. No command is sent, so whatever listens for
        // PlacementGridCommand hears of the grid first when the button is tapped.
        GridOn = true;
        GridButton?.SetBackgroundColor(GridOnColor);
    }

    /// <summary>The sign starts from the zone watch's current answer and follows its messages while shown.</summary>
    protected override void OnShow()
    {
        EventBus.GetInstance().Subscribe(Topic.ConstructionEvents, this);
        // With no level manager or no zones controller building counts as allowed, and the sign
        // stays hidden.
        bool allowed = LevelManager.Instance?.FindLevelController<NoConstructionZonesManager>() is not { } zones || zones.IsBuildingAllowed;
        HudButtons.SetActive(NoConstructionZoneView, !allowed);
    }

    /// <summary>
    /// Messages sent while the widget is hidden are missed, which is why OnShow reads the zone
    /// state afresh.
    /// </summary>
    protected override void OnHide() => EventBus.GetInstance().Unsubscribe(Topic.ConstructionEvents, this);
}
