/*
 * Simulates the line and hook of a fishing rod and settles each bite. Bind creates or shows the
 * line and subscribes to fishing events; Tick then finds the hook point and posts it when it moves
 * in water. A bite message coming back opens a timed window, which ends by running out in Tick, by
 * a press through TryCatch or by Unbind. LateUpdate draws the line from what Tick found.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>
/// The rod on the fishing hands: probes for water 3 m below its tip, hangs the line to the hook point and tells fish
/// zones where it is; a fish that bites opens a window of 1.5 to 3 s in which a press lands it three times in four.
/// </summary>
public sealed class FishingRodItemView : Component, IEventBusSubscriber
{
    /// <summary>
    /// Serves both as the reach of the water probe and as the length the line hangs when it finds
    /// none.
    /// </summary>
    public const float LineLength = 3f;
    public const float CatchChance = 0.75f;
    public const string CaughtItemName = "raw_sea_bream";
    public const string ItemAddedMessageName = "ItemAdded";
    public const string FailToCatchMessageName = "FailToCatchFish";
    public const string FailToCatchTextKey = "ui-fail_to_catch_fish";
    public const string RopeObjectName = "rope_line_renderer";
    public const float DropSideDistance = 0.8f;

    private readonly Vector3[] linePoints = new Vector3[2];
    /// <summary>
    /// Mirrors the bus subscription, so repeated Bind calls subscribe once and Unbind and OnDestroy
    /// do not both unsubscribe.
    /// </summary>
    private bool subscribed;

    public Transform? FishingRodEnd { get; set; }

    public Vector3 HookPoint { get; private set; }

    public bool InWater { get; private set; }

    /// <summary>
    /// Set and cleared together with BiteTimeLeft; a fish here means the bite window is open.
    /// </summary>
    public FishController? BitingFish { get; private set; }

    public float BiteTimeLeft { get; private set; }

    public LineRenderer? Line { get; private set; }

    public FishingRodController? Controller { get; private set; }

    /// <summary>
    /// Can be replaced within the assembly, for instance by a seeded generator to make bites and
    /// catches repeatable.
    /// </summary>
    internal Random Random { get; set; } = Random.Shared;

    /// <summary>
    /// Falls back to this component's own position when no rod end is assigned.
    /// </summary>
    private Vector3 Tip => FishingRodEnd?.Position ?? Transform.Position;

    public void Bind(FishingRodController controller)
    {
        Controller = controller;
        // The line object is made on the first Bind only; later ones switch the same line back on.
        if (Line == null)
        {
            HookPoint = Tip - new Vector3(0f, LineLength, 0f);
            var rope = new GameObject(RopeObjectName);
            rope.Transform.SetParent(FishingRodEnd ?? Transform, false);
            rope.Transform.LocalPosition = Vector3.Zero;
            Line = rope.AddComponent<LineRenderer>();
            Line.Width = 0.012f;
            Line.Color = new Color(1f, 1f, 1f, 0.9f);
            Line.UseWorldSpace = true;
        }

        Line.Enabled = true;
        if (!subscribed)
        {
            EventBus.GetInstance().Subscribe(Topic.FishingEvents, this);
            subscribed = true;
        }
    }

    public void Unbind()
    {
        if (Line != null)
        {
            Line.Enabled = false;
        }

        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.FishingEvents, this);
            subscribed = false;
        }

        // An open bite does not outlast putting the rod away, so a press after taking it up again
        // cannot land the old fish.
        BitingFish = null;
        BiteTimeLeft = 0f;
    }

    public void Tick(float dt)
    {
        // The window closes on the tick that brings the time to zero or below, and the fish is
        // dropped with it.
        if (BiteTimeLeft > 0f)
        {
            BiteTimeLeft -= dt;
            if (BiteTimeLeft <= 0f)
            {
                BitingFish = null;
                BiteTimeLeft = 0f;
            }
        }

        Vector3 tip = Tip;
        // Water counts only if it is the first thing the ray meets within 3 m, so a jetty or the
        // bottom in front of it means no. The player must not be underwater; with no player known
        // that condition passes.
        InWater = Physics.Raycast(tip, -Vector3.UnitY, out RaycastHit hit, LineLength) && hit.Collider != null
            && hit.Collider.GameObject.GetComponent<WaterVolumeLogicComponent>() != null
            && Controller?.Player?.IsUnderwater() != true;
        if (InWater)
        {
            // Posts only when the point has changed, so a hook at rest does not flood the topic.
            // Lifting it out resets HookPoint below the tip, which normally makes the next contact
            // count as a change.
            if (hit.Point != HookPoint)
            {
                HookPoint = hit.Point;
                EventBus.GetInstance().Post(new EventBusMessage(Topic.FishingEvents, FishingEventNames.FishingRodHitWater, HookPoint));
            }
        }
        else
        {
            HookPoint = tip - new Vector3(0f, LineLength, 0f);
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Needs the hook in water as of the last Tick. The view's own hook message arrives on the
        // same topic and is dropped by the name test.
        if (message.Topic != Topic.FishingEvents || message.Name != FishingEventNames.FishBite || message.Payload is not FishController fish || !InWater)
        {
            return;
        }

        Controller?.OnFishBite();
        BitingFish = fish;
        // A draw of 0.4 gives 1.5 + 0.6 = 2.1 s. A further bite during the window replaces the
        // fish and starts the time again.
        BiteTimeLeft = 1.5f + (Random.NextSingle() * 1.5f);
    }

    /// <summary>
    /// A press inside the bite window lands the fish when a draw in 0..1 is at most 0.75. A landed fish that does not
    /// fit the inventory is dropped beside the player with the full-inventory notice, so it is never lost.
    /// </summary>
    public void TryCatch()
    {
        if (BitingFish is not { } fish)
        {
            return;
        }

        // Closed before the draw, so a bite allows one attempt whether it succeeds or not.
        BitingFish = null;
        BiteTimeLeft = 0f;
        if (Random.NextSingle() > CatchChance)
        {
            Notify(FailToCatchMessageName, ResourceIncomeNotification.FromText(Localization.Get(FailToCatchTextKey)));
            return;
        }

        fish.MarkCaught();
        ItemHolder caught = ItemHolderFactory.GetInstance().CreateByName(CaughtItemName, 1);
        if (caught.IsNull || Controller?.Player?.PlayerEntity?.InventoryFacade.PlayerInventory is not PlayerInventory inventory || Controller.Player is not { } player)
        {
            return;
        }

        // Taken out before the holder is given to the inventory, because both the notice and the
        // drop below still need the item.
        ItemBase item = caught.GetItem();
        // Zero is taken as nothing left over, meaning the fish fitted.
        if (GameDataManagement.Inventories.InventoryOperations.AddHolder(inventory, caught) == 0)
        {
            Notify(ItemAddedMessageName, ResourceIncomeNotification.FromItem(item, 1, true));
            return;
        }

        // Beside the player, not ahead: ahead of an angler lies the water.
        WorldItemsSpawnLogicComponent.DropItemToGround(item, 1, player.Transform.Position + (player.Transform.Right * DropSideDistance) + (Vector3.UnitY * 0.3f));

        Notify(NearbyWorldItemTracker.FULL_INVENTORY_MESSAGE_NAME, ResourceIncomeNotification.FromText(Localization.Get(NearbyWorldItemTracker.FullInventoryTextKey)));
    }

    /// <summary>
    /// Reads the tip afresh but keeps the hook point from the last Tick, so the upper end follows
    /// hand movement made since then.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Line == null || !Line.Enabled)
        {
            return;
        }

        // Emptying the points hides the line out of water while the renderer stays enabled.
        if (!InWater)
        {
            Line.Positions.Clear();
            return;
        }

        linePoints[0] = Tip;
        linePoints[1] = HookPoint;
        Line.Positions.Clear();
        Line.Positions.Add(linePoints[0]);
        Line.Positions.Add(linePoints[1]);
    }

    /// <summary>
    /// Covers destruction without a prior Unbind, which would leave the bus holding a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.FishingEvents, this);
            subscribed = false;
        }
    }

    private static void Notify(string name, ResourceIncomeNotification notification) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, name, notification));
}
