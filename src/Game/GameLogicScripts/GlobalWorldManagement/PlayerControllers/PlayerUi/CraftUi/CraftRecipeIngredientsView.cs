using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>
/// A row of ingredient cells: each shows an item of a price list with what the player holds against what it takes.
/// Cells beyond the list are shown empty; a list longer than the row is cut to it.
/// </summary>
public sealed class CraftRecipeIngredientsView : UiBaseWidgetView
{
    public List<CraftRecipeItemView> Cells { get; set; } = new();

    public void ShowIngredients(IReadOnlyDictionary<ItemBase, int> ingredients, int multiplier)
    {
        ArgumentNullException.ThrowIfNull(ingredients);
        PlayerInventory? inventory = PlayerInventory.OfRunningWorld();
        int i = 0;
        foreach (KeyValuePair<ItemBase, int> ingredient in ingredients)
        {
            if (i >= Cells.Count)
            {
                break;
            }

            int held = inventory == null ? 0 : InventoryOperations.CountItem(inventory, ingredient.Key);
            Cells[i].GameObject.SetActive(true);
            Cells[i].Show(ingredient.Key, held, ingredient.Value * multiplier);
            i++;
        }

        for (; i < Cells.Count; i++)
        {
            Cells[i].Disable();
        }
    }
}
