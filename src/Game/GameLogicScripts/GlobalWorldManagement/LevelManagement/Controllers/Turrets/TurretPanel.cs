/*
 * Joins a turret's logic to the panel the player works with. Bind finds the turret on the opened
 * entity, reads the two highlight colours, wires the buttons, attaches the ammunition grid and
 * subscribes to the turret's model. A click on a target button goes to the logic first, and the
 * four backgrounds are then repainted from what the logic reports, so no copy of the flags is kept
 * here. The upgrade button is set once in Bind, then follows the model's notices until OnRelease
 * unsubscribes.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>"TurretPanel": the turret's ammunition slots, the four kinds of creature it may shoot (lit when on), and
/// the upgrade button, shown only while the first slot holds the upgrade to its next grade.</summary>
public sealed class TurretPanel : UiStationPanelView, IModelObserver
{
    public const string SelectedColorKey = "item_holder_selected";
    public const string UnselectedColorKey = "item_holder_unselected";

    private TurretLogicComponent? turret;
    /// <summary>
    /// Holds the model subscribed to in Bind, so that OnRelease removes the observer from that same
    /// object.
    /// </summary>
    private ObservableModel? observed;
    private Color selected = Color.White;
    private Color unselected = Color.White;

    public InventorySlotsPanel? AmmoInventoryPanel { get; set; }

    public GameObject? AnimalButton { get; set; }

    public GameObject? AnimalPredatorButton { get; set; }

    public GameObject? HumanoidButton { get; set; }

    public GameObject? EnemyHumanoidButton { get; set; }

    public UiSprite? AnimalButtonBackground { get; set; }

    public UiSprite? AnimalPredatorButtonBackground { get; set; }

    public UiSprite? HumanoidButtonBackground { get; set; }

    public UiSprite? EnemyHumanoidButtonBackground { get; set; }

    public GameObject? UpgradeButton { get; set; }

    public Color SelectedColor => selected;

    public Color UnselectedColor => unselected;

    /// <summary>
    /// Reacts to a single property name, compared ordinally, and only when its value is a bool;
    /// other notices leave the button as it is.
    /// </summary>
    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (string.Equals(name, TurretLogicComponent.UpgradeStateChanged, StringComparison.Ordinal) && value is bool shown)
        {
            UpgradeButton?.SetActive(shown);
        }
    }

    protected override void Bind(EntityController entity)
    {
        turret = entity.GetLogicComponent<TurretLogicComponent>();
        selected = ColorSchemesManager.GetColor(SelectedColorKey);
        unselected = ColorSchemesManager.GetColor(UnselectedColorKey);
        // The numbers 0 to 3 are the kind indices handed to the turret logic. Refresh must pair
        // each background with the same index, or a click would light the wrong button.
        OnClick(AnimalButton, () => Toggle(0));
        OnClick(AnimalPredatorButton, () => Toggle(1));
        OnClick(HumanoidButton, () => Toggle(2));
        OnClick(EnemyHumanoidButton, () => Toggle(3));
        OnClick(UpgradeButton, () => turret?.TryUpgrade());
        AttachGrid(AmmoInventoryPanel, TurretLogicComponent.AmmoInventoryName);
        observed = turret?.Model;
        observed?.AddObserver(this);
        // The observer hears only of changes made after it was added, so the present state is
        // asked for here. Without a turret the comparison with true fails and the button is
        // hidden.
        UpgradeButton?.SetActive(turret?.CanUpgrade() == true);
        Refresh();
    }

    protected override void OnRelease()
    {
        observed?.RemoveObserver(this);
        observed = null;
        base.OnRelease();
    }

    private void Toggle(int kind)
    {
        turret?.ToggleTargetKind(kind);
        Refresh();
    }

    private void Refresh()
    {
        Paint(AnimalButtonBackground, 0);
        Paint(AnimalPredatorButtonBackground, 1);
        Paint(HumanoidButtonBackground, 2);
        Paint(EnemyHumanoidButtonBackground, 3);
    }

    /// <summary>
    /// A missing turret gives null, not true, so the background takes the unselected colour.
    /// </summary>
    private void Paint(UiSprite? background, int kind)
    {
        if (background != null)
        {
            background.Color = turret?.IsKindOn(kind) == true ? selected : unselected;
        }
    }
}
