/*
 * Makes a carcass something the player can open. The creature calls Init for an empty inventory
 * and keeps the component disabled; RollLoot later enables it and passes the rolled items to Fill.
 * From then on TryInteract hands the inventory, title and owner to the player's panel.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>The carcass's loot: six slots, shown beside the player's bag once the creature is dead.</summary>
public sealed class BasicLifeFormInventory : Component, IBaseInteractive, IAimHintSource
{
    public const string CustomViewName = "animal_panel";
    public const int SlotCount = 6;

    public LifeFormTemplate? Template { get; private set; }

    public Inventory? Inventory { get; private set; }

    /// <summary>The creature whose carcass this is; the inventory screen's "entity".</summary>
    public BasicLifeForm? Owner { get; set; }

    /// <summary>
    /// Makes a new inventory each time, so panels or code holding the previous one would no longer
    /// see this carcass's loot.
    /// </summary>
    public void Init(LifeFormTemplate template)
    {
        Template = template;
        Inventory = new Inventory(SlotCount);
    }

    /// <summary>Empties the slots, then adds each item in order; what does not fit is dropped.</summary>
    public void Fill(IReadOnlyList<KeyValuePair<string, int>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (Inventory == null)
        {
            return;
        }

        // A pooled creature keeps this component between lives, so old loot has to go first.
        InventoryOperations.ClearAll(Inventory);
        foreach ((string name, int amount) in items)
        {
            // Slots are limited, so items early in the loot table win the space.
            InventoryOperations.AddItem(Inventory, ItemBaseManager.GetInstance().GetItem(name), amount);
        }
    }

    /// <summary>The tap is taken whether or not the carcass can be looted yet.</summary>
    public bool TryInteract(PlayerViewController player)
    {
        if (!Enabled || Inventory == null || Template == null)
        {
            return true;
        }

        Dictionary<string, object> parameters = LootPanel.Parameters(Inventory);
        // An unregistered view is no obstacle: the panel still opens, only without the custom view
        // and its title.
        if (GameDataRegistry.CustomViews.TryGetValue(CustomViewName, out CustomViewData? view))
        {
            parameters["custom_view_data"] = view.WithTitle(Template.LifeFormNameLocalized);
        }

        if (Owner != null)
        {
            parameters["entity"] = Owner;
        }

        Debug.Log("Carcass of " + Template.LifeFormName + " opened with " + InventoryOperations.GetNonEmptyHolders(Inventory).Count + " stacks");
        player?.UiComponent?.OpenInventoryPanel(parameters);
        return true;
    }

    /// <summary>
    /// Empty until the carcass is lootable, so a living creature shows no name through this hint.
    /// </summary>
    public string GetAimHint() => Enabled && Template != null ? Localization.Get(Template.LifeFormNameLocalized) : string.Empty;
}
