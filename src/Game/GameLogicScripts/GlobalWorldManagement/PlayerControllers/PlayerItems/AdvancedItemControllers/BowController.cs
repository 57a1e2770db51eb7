/*
 * Runs the bow held by the player: its states, its arrow supply and the launch of a shot. SetItem
 * reads the bow's properties from the held item and takes it in hand. StartLaunch then runs a
 * routine on the player that plays the sound, launches a pooled arrow along the view ray, removes
 * one arrow from the inventory and briefly hides the arrow on the bow. Without a player no launch
 * starts and no arrows count as available.
 */
using System.Collections;
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>
/// The bow in hand: no magazine, every shot takes one arrow from the inventory as it leaves the bow. Held, the
/// button draws and shoots again while arrows last.
/// </summary>
public sealed class BowController : HandItemController<BowController, BowState, BowHandsController, BowHandsAnimationType>
{
    public const string NoArrowsMessageName = "NoArrows";
    public const string NoArrowsTextKey = "ui-no_arrows";
    public const float LaunchSpeed = 100f;
    public const float ArrowHiddenTime = 0.2f;

    /// <summary>
    /// The four states are created once, each with a reference to this controller, and reused for
    /// its whole life.
    /// </summary>
    public BowController(PlayerViewController? player)
        : base(player)
    {
        InitialState = new BowInitialState(this);
        ShowState = new BowShowState(this);
        IdleState = new BowIdleState(this);
        ShotState = new BowShotState(this);
    }

    public BowProperties? Properties { get; private set; }

    public override BowState InitialState { get; }

    public BowState ShowState { get; }

    public override BowState IdleState { get; }

    public BowState ShotState { get; }

    /// <summary>The arrow of the last shot, for the view and tests.</summary>
    public ArrowController? LastArrow { get; private set; }

    protected override BowHandsAnimationType ShowAnimation => BowHandsAnimationType.Show;

    public void SetItem(ItemHolder holder, BowHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // Set before TakeInHand, so the properties already belong to the new item while it is
        // being taken in hand.
        Properties = new BowProperties(holder.GetItem().GetRawData());
        TakeInHand(holder, view, holder.GetItem().ObjectProperties.ItemObjectKey ?? string.Empty);
    }

    /// <summary>
    /// Searches the player's combined view of bag, pockets and quick slots for a stack with at
    /// least one arrow. No player, no item set yet or a bow without an ammo item all give false.
    /// </summary>
    public bool ArrowAvailable()
    {
        if (Inventory is not { } inventory || Properties == null || Properties.AmmoItem.IsNull)
        {
            return false;
        }

        ItemHolder arrows = InventoryOperations.FindHolderWithAmount(inventory, Properties.AmmoItem, 1);
        return !arrows.IsNull && arrows.GetAmount() > 0;
    }

    internal static void NotifyNoArrows() =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, NoArrowsMessageName, ResourceIncomeNotification.FromText(Localization.Get(NoArrowsTextKey))));

    internal void StartLaunch() => Player?.StartRoutine(Launch());

    private IInventory? Inventory => Player?.PlayerEntity?.InventoryFacade.PlayerInventory;

    private IEnumerator Launch()
    {
        // Properties and view are captured once, so the steps after the wait act on the view that
        // fired even if another item has been set by then.
        BowProperties? properties = Properties;
        BowHandsController? view = HandsView;
        if (properties == null || Player == null)
        {
            yield break;
        }

        if (!string.IsNullOrEmpty(properties.ShotSound))
        {
            SoundManager.Instance?.PlayGameFxOverlapping(properties.ShotSound, 0f, 1f, false);
        }

        view?.ArrowObject?.SetActive(false);
        ItemBase arrowItem = properties.AmmoItem;
        // The pool may hand back an arrow used before; created tells the two cases apart, so Init
        // runs only for a new one while SetItem and Launch run for both.
        ArrowController? arrow = ProjectilePool.Take<ArrowController>(arrowItem, out bool created);
        if (arrow != null && Player.GetViewportRay(new Vector2(0.5f, 0.5f), out Ray ray))
        {
            if (created)
            {
                arrow.Init();
            }

            arrow.SetItem(arrowItem);
            // With the direction at length 1, the arrow starts exactly one unit ahead of the ray's
            // origin and LaunchSpeed alone sets its speed. For origin (0, 2, 0) and direction (0,
            // 0, 4) it starts at (0, 2, 1) and flies at 100 along (0, 0, 1).
            Vector3 direction = Vector3.Normalize(ray.Direction);
            arrow.Transform.Position = ray.Origin + direction;
            arrow.Launch(LaunchSpeed, direction);
            LastArrow = arrow;
        }

        if (Inventory is { } inventory)
        {
            InventoryOperations.TryRemoveItem(inventory, arrowItem, 1);
        }

        // The shot and the inventory change are complete before this wait; only the arrow shown on
        // the bow returns 0.2 seconds later.
        yield return new WaitForSeconds(ArrowHiddenTime);
        view?.ArrowObject?.SetActive(true);
    }
}
