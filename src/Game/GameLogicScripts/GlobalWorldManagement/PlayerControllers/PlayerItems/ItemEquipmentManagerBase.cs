using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>
/// Serves one kind of item in hand: says which items it takes and forwards becoming current, stopping being current,
/// interruption and the frame tick to the controller of its kind. The rules live in the controllers.
/// </summary>
public abstract class ItemEquipmentManagerBase : Component
{
    public PlayerViewEquipmentComponent? Owner { get; private set; }

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    protected PlayerHandsViewsController? HandsViews => Owner?.HandsViews;

    public void Init(PlayerViewEquipmentComponent owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        OnInit();
    }

    public void SetItem(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        OnItemSet();
    }

    public ItemHolder GetItemHolder() => ItemHolder;

    public void Teardown()
    {
        Deactivate();
        Destroy();
    }

    public virtual bool CanHandle(ItemHolder holder) => false;

    public virtual bool IsUsableUnderwater(ItemHolder holder) => false;

    public virtual void Activate()
    {
    }

    public virtual void Deactivate()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnItemSet()
    {
    }

    protected virtual void Destroy()
    {
    }

    protected void SetHudMode(PlayerHudMode mode) => Owner?.Player?.UiComponent?.SetHudMode(mode);

    /// <summary>A real, unbroken stack whose item the player uses in the given way.</summary>
    protected static bool IsUsable(ItemHolder holder, PlayerUseItemCategory category) =>
        !holder.IsNull && !ItemHolderOperations.IsBroken(holder) && holder.GetItem().CommonProperties.PlayerUseCategory == category;

    /// <summary>Placed items judge wear on their own: a breakable one is refused at 0.05 or less.</summary>
    protected static bool IsPlaceable(ItemHolder holder, PlayerUseItemCategory category)
    {
        if (holder.IsNull)
        {
            return false;
        }

        ItemBase item = holder.GetItem();
        if (item.ConditionProperties.IsBreakable && (double)holder.GetConditionState().GetValue() <= 0.05)
        {
            return false;
        }

        return item.CommonProperties.PlayerUseCategory == category;
    }
}
