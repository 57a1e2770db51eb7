/*
 * Switches a station's widget between two child views, the progress and the recipe selector,
 * hiding one before showing the other. Bind must come before InitWidget, because OnInit passes the
 * bound state and logic on to both children and picks the first view from the conversion state.
 * Later switches come from outside: TanningRackPanelView calls ShowProgress and ShowRecipeSelector
 * on the conversion's started and finished events.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>The recipe selector of a player-fed station while it is idle, its progress while it converts; the
/// selector follows every change of the player's inventory.</summary>
public sealed class PlayerInventoryBasedConversionView : UiBaseWidgetView, IModelObserver
{
    private ConversionDataComponent? data;
    private ConversionPlayerInventoryBasedComponent? conversion;
    /// <summary>
    /// Kept from OnInit so that OnRelease unsubscribes from the same object it subscribed to.
    /// </summary>
    private PlayerInventory? inventory;

    public UiConversionProgressView? ConversionProgressView { get; set; }

    public UiConversionRecipeSelectorView? RecipeSelectorView { get; set; }

    /// <summary>Before the widget is attached.</summary>
    public void Bind(ConversionDataComponent state, ConversionPlayerInventoryBasedComponent logic)
    {
        data = state;
        conversion = logic;
    }

    public void ShowProgress()
    {
        RecipeSelectorView?.Hide();
        ConversionProgressView?.Show(null);
        ConversionProgressView?.RefreshAll();
    }

    public void ShowRecipeSelector()
    {
        ConversionProgressView?.Hide();
        RecipeSelectorView?.Show(null);
        RecipeSelectorView?.RefreshRecipe();
    }

    /// <summary>
    /// The arguments are ignored: whatever changed, the recipe is refreshed as a whole, even while
    /// the progress is shown.
    /// </summary>
    public void OnModelChanged(IObservableModel sender, string name, object? value) => RecipeSelectorView?.RefreshRecipe();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        inventory = PlayerInventory.OfRunningWorld();
        inventory?.AddChangeListener(this);
        // Unbound, the children are never initialised, but the listener added above is still
        // removed on release.
        if (data == null || conversion == null)
        {
            return;
        }

        ConversionProgressView?.Bind(data, conversion);
        ConversionProgressView?.InitWidget(this, null);
        RecipeSelectorView?.Bind(conversion);
        RecipeSelectorView?.InitWidget(this, null);
        // Any state but None counts as under way, so a paused conversion opens on its progress
        // too.
        if (data.ConversionState != ConversionState.None)
        {
            ShowProgress();
        }
        else
        {
            ShowRecipeSelector();
        }
    }

    protected override void OnRelease() => inventory?.RemoveChangeListener(this);
}
