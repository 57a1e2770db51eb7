/*
 * Switches the backpack models and two strap objects of the preview to match what the player
 * carries. Collect fills the list that ShowBackpack and HideAll walk, so it has to run first.
 * ShowBackpack picks the model from an item, while UpdateStraps works from the inventory's slots,
 * so a change of backpack needs both calls.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CharacterPreview;

/// <summary>The worn backpack on the preview, with the strap set that fits over the vest.</summary>
public sealed class HumanCharacterBackpackView : Component
{
    /// <summary>Vests over which the second, wider strap set is shown.</summary>
    public static readonly string[] WideStrapVests = ["swat_vest", "army_vest", "kevlar_vest"];

    private readonly List<HumanCharacterBackpackItemView> backpacks = new();

    public GameObject? BackpackStraps1 { get; set; }

    public GameObject? BackpackStraps2 { get; set; }

    public IReadOnlyList<HumanCharacterBackpackItemView> Backpacks => backpacks;

    public void Collect()
    {
        // Clearing first lets Collect run again without listing a model twice.
        backpacks.Clear();
        backpacks.AddRange(GetComponentsInChildren<HumanCharacterBackpackItemView>(true));
    }

    public void ShowBackpack(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (HumanCharacterBackpackItemView backpack in backpacks)
        {
            // A name that matches no model leaves them all hidden.
            backpack.GameObject.SetActive(backpack.ItemViewType == item.GetName());
        }
    }

    public void UpdateStraps(PlayerInventory? inventory)
    {
        // Without a backpack no straps show, whatever vest is worn.
        if (inventory == null || inventory.Backpack.GetBackpackSlot().IsEmpty())
        {
            BackpackStraps1?.SetActive(false);
            BackpackStraps2?.SetActive(false);
            return;
        }

        ItemBase vest = inventory.Clothing.GetVestSlot().GetHolder().GetItem();
        // A view type missing from the list gives -1, so it gets the first strap set, as does an
        // item without clothing data.
        bool wide = vest.ClothingProperties.IsPresent && Array.IndexOf(WideStrapVests, vest.ClothingProperties.ViewType) >= 0;
        BackpackStraps1?.SetActive(!wide);
        BackpackStraps2?.SetActive(wide);
    }

    public void HideAll()
    {
        foreach (HumanCharacterBackpackItemView backpack in backpacks)
        {
            backpack.GameObject.SetActive(false);
        }

        BackpackStraps1?.SetActive(false);
        BackpackStraps2?.SetActive(false);
    }
}
