/*
 * Shows one radio module's next upgrade and carries it out. OnInit takes the module from the mast
 * entity passed under "model", wires the button and draws; a click runs Upgrade, which redraws
 * through Refresh after a success. The labels, the button and the recipe view are optional, and
 * one that is not set is skipped.
 */
using System.Globalization;
using System.Text;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;

/// <summary>
/// "RadioModulePanel", beside the bag at a radio mast: the items the next level takes against what the player holds,
/// and the button that pays them. A panel opened on anything but a mast hides itself.
/// </summary>
public sealed class RadioModulePanel : UiBaseWidgetView
{
    public const string TITLE_KEY = "ui-radio_title";

    public UiLabel? HeaderLabel { get; set; }

    public CraftRecipeIngredientsView? RecipeView { get; set; }

    public UiLabel? UpgradeButtonLabel { get; set; }

    public GameObject? UpgradeButton { get; set; }

    public GlobalRadioModuleController? Module { get; private set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        RecipeView?.InitWidget(this, null);
        // Anything missing along this chain, from the parameters to the mast's logic component or
        // its module, ends as null and is handled below in one place.
        Module = (parameters?.GetValueOrDefault("model") as EntityController)?.GetLogicComponent<GlobalRadioModuleLogicComponent>()?.GetRadioModule();
        if (Module == null)
        {
            Debug.LogError("RadioModulePanel opened without a radio mast");
            RootObject.SetActive(false);
            return;
        }

        if (UpgradeButton != null)
        {
            UiEventListener.Get(UpgradeButton).Click += _ => Upgrade();
        }

        Refresh();
    }

    /// <summary>
    /// Returns true only when the module accepted the upgrade. A refusal leaves the panel as drawn;
    /// the click handler ignores the result.
    /// </summary>
    public bool Upgrade()
    {
        if (Module == null || !Module.TryUpgrade())
        {
            return false;
        }

        Refresh();
        return true;
    }

    public void Refresh()
    {
        if (Module == null)
        {
            return;
        }

        RecipeView?.ShowIngredients(Module.GetNextLevelRequirements(), 1);
        if (HeaderLabel != null)
        {
            GlobalMapPlace? place = GlobalWorldController.Instance?.Places?.GetPlace(Module.Template.SceneName);
            // A scene that is not a known place is shown by its raw scene name instead of a
            // translated one.
            string placeName = place == null ? Module.Template.SceneName : Localization.Get(place.Scene.LocalizedName);
            // The translated title is itself a format string: {0} is the place and {1} the level,
            // so translations must keep to these two arguments.
            HeaderLabel.Text = string.Format(CultureInfo.InvariantCulture, CompositeFormat.Parse(Localization.Get(TITLE_KEY)), placeName, Module.Level);
        }

        if (UpgradeButtonLabel != null)
        {
            UpgradeButtonLabel.Text = Localization.Get(GlobalRadioModuleLogicComponent.UpgradeButtonKey(Module));
        }
    }
}
