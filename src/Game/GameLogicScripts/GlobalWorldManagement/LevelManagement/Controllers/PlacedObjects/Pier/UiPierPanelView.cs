using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;

/// <summary>
/// "PierPanel", beside the bag at a pier: the boat's materials against what the player holds, and the button that
/// builds it. The boat is built at once, so the progress label and bar stay hidden. A panel opened on anything but a
/// pier hides itself.
/// </summary>
public sealed class UiPierPanelView : UiBaseWidgetView
{
    public CraftRecipeIngredientsView? RecipeView { get; set; }

    public GameObject? CraftButton { get; set; }

    public UiLabel? CraftProgressLabel { get; set; }

    public GameObject? CraftProgressBar { get; set; }

    public PierLogicComponent? Pier { get; private set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        RecipeView?.InitWidget(this, null);
        Pier = (parameters?.GetValueOrDefault("entity") as EntityController)?.GetLogicComponent<PierLogicComponent>();
        if (Pier == null)
        {
            Debug.LogError("PierPanel opened without a pier");
            RootObject.SetActive(false);
            return;
        }

        if (CraftButton != null)
        {
            UiEventListener.Get(CraftButton).Click += _ => Craft();
        }

        Refresh();
    }

    public bool Craft()
    {
        if (Pier == null || !Pier.CraftBoat())
        {
            return false;
        }

        Refresh();
        return true;
    }

    public void Refresh()
    {
        if (Pier == null)
        {
            return;
        }

        CraftProgressLabel?.GameObject.SetActive(false);
        CraftProgressBar?.SetActive(false);
        RecipeView?.ShowIngredients(Pier.GetBoatRecipe(), 1);
    }
}
