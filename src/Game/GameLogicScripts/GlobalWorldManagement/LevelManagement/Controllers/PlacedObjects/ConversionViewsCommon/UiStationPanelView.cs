using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>
/// The root of a station's custom panel, shown beside the player's inventory: the screen attaches it with the map it
/// was opened with ("entity": the station, "custom_view_data": its title and icon) and destroys it when it hides.
/// The panel follows its station through entity events, which it drops when released.
/// </summary>
public abstract class UiStationPanelView : UiBaseWidgetView
{
    public const string EntityParameter = "entity";
    public const string CustomViewDataParameter = "custom_view_data";

    private readonly List<(string Name, EntityEventDelegate Handler)> subscriptions = new();

    public UiLabel? TitleLabel { get; set; }

    public UiSprite? TitleIcon { get; set; }

    public EntityController? Entity { get; private set; }

    /// <summary>The station's inventories the player may lay items into, in the order a tap fills them.</summary>
    public virtual IEnumerable<Inventory> InputInventories => Array.Empty<Inventory>();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        Entity = parameters?.GetValueOrDefault(EntityParameter) as EntityController;
        if (parameters?.GetValueOrDefault(CustomViewDataParameter) is CustomViewData view)
        {
            if (TitleLabel != null && view.LocalizedTitle.Length > 0)
            {
                TitleLabel.Text = Localization.Get(view.LocalizedTitle).ToUpperInvariant();
            }

            if (TitleIcon != null && view.Icon.Length > 0)
            {
                SpriteHelpers.SetSprite(TitleIcon, view.Icon);
            }
        }

        if (Entity == null)
        {
            Debug.LogError(GetType().Name + " opened without an entity");
            return;
        }

        Bind(Entity);
    }

    protected abstract void Bind(EntityController entity);

    protected override void OnRelease()
    {
        foreach ((string name, EntityEventDelegate handler) in subscriptions)
        {
            Entity?.Unsubscribe(name, handler);
        }

        subscriptions.Clear();
    }

    protected void SubscribeEntity(string name, EntityEventDelegate handler)
    {
        Entity?.Subscribe(name, handler);
        subscriptions.Add((name, handler));
    }

    protected Inventory? InventoryOf(string name) => Entity?.GetDataComponent<InventoryDataComponent>()?.GetInventory(name);

    /// <summary>Attaches a slot grid bound to the station's inventory of that name; hidden when there is none.</summary>
    protected void AttachGrid(InventorySlotsPanel? grid, string inventoryName)
    {
        if (grid == null)
        {
            return;
        }

        Inventory? inventory = InventoryOf(inventoryName);
        grid.InitWidget(this, null);
        grid.BindInventory(inventory);
        grid.RootObject.SetActive(inventory != null);
    }

    protected static void OnClick(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }
}
