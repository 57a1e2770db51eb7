/*
 * Checks the ways a player's tap, long tap or continuous press reaches an entity: through its
 * logic components, through separate points, through view components and through links to those
 * views. A probe on the target and a listener on the interaction topic write into one list.
 * Journal turns that list into lines of entity, event and payload, so a single comparison covers
 * the receiver, the order and the data sent. Senders are built detached with Link or attached to
 * an entity with AttachedView.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityComponents;

public sealed class InteractionPointTests : IDisposable
{
    private readonly ComponentWorld world = new();
    private readonly List<(string Entity, string Name, object? Data)> heard = new();
    private readonly PlayerViewController player = new GameObject("Player").AddComponent<PlayerViewController>();

    public InteractionPointTests() => EventProbe.ListenTo(Topic.InteractionEvents, heard);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The probe goes on every target, so whatever reaches the entity is recorded; build adds the
    /// logic components a test needs besides.
    /// </summary>
    private EntityController Target(Action<GameObject>? build = null) =>
        world.Spawn("{}", go =>
        {
            go.AddComponent<EventProbe>().Heard = heard;
            build?.Invoke(go);
        }, name: "target");

    /// <summary>A view part with the given view component, collected and attached to the entity.</summary>
    private static T AttachedView<T>(EntityController entity)
        where T : EntityViewComponent, new()
    {
        // The view component has to be on the object before the root collects its parts, and
        // attaching comes last, once the root knows them.
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        T view = root.GameObject.AddComponent<T>();
        root.Collect();
        root.Attach(entity);
        return view;
    }

    /// <summary>
    /// Creates the component on an object of its own with no target set; used as it comes, it
    /// covers the case of a sender without a target.
    /// </summary>
    private static T Link<T>()
        where T : Component, new() => new GameObject("link").AddComponent<T>();

    private string[] Journal() => heard.Select(h => h.Entity + " " + h.Name + " " + Describe(h.Data)).ToArray();

    /// <summary>
    /// Tells a bare player payload from a player wrapped in a message with a link id. A null
    /// payload, or one for another player, becomes "?", so it fails the comparison instead of
    /// passing unnoticed.
    /// </summary>
    private string Describe(object? data) => data switch
    {
        PlayerViewController p when p == player => "player",
        InteractionMessage m when m.Player == player => "message " + m.LinkId,
        EntityController e => "entity " + e.Name,
        _ => "?",
    };

    /// <summary>
    /// A "|" separates the expected entries in order. Logic components and the reference to one
    /// send the bare player, while points, views and links send a message with their link id. Only
    /// the tap senders add a bus entry, and its payload is the target entity, not the player.
    /// </summary>
    [Theory]
    [InlineData("InteractionLogicComponent", "target player_start_interaction player|bus player_start_interaction entity target")]
    [InlineData("InteractionPointReference", "target player_start_interaction player|bus player_start_interaction entity target")]
    [InlineData("InteractionPoint", "target player_start_interaction message interaction_point|bus player_start_interaction entity target")]
    [InlineData("InteractionViewComponent", "target player_start_interaction message root_logic_link_id|bus player_start_interaction entity target")]
    [InlineData("InteractionViewLink", "target player_start_interaction message lid|bus player_start_interaction entity target")]
    [InlineData("LongTapInteractionLogicComponent", "target player_long_tap_interaction player")]
    [InlineData("LongTapInteractionPoint", "target player_long_tap_interaction message long_tap_interaction_point")]
    [InlineData("LongTapInteractionViewComponent", "target player_long_tap_interaction message player_long_tap_interaction")]
    [InlineData("LongTapInteractionViewLink", "target player_long_tap_interaction message lid")]
    [InlineData("ContinuousInteractionViewComponent", "target player_start_continuous_interaction message continuous_interaction_id|target player_finish_continuous_interaction message continuous_interaction_id")]
    [InlineData("ContinuousInteractionViewLink", "target player_start_continuous_interaction message lid|target player_finish_continuous_interaction message lid")]
    public void Each_sender_raises_its_event_with_its_payload_and_posts_only_taps(string sender, string expected)
    {
        // All senders get the same target with both logic components, so differences between the
        // rows come from the sender alone.
        EntityController target = Target(go =>
        {
            go.AddComponent<InteractionLogicComponent>();
            go.AddComponent<LongTapInteractionLogicComponent>();
        });

        switch (sender)
        {
            case "InteractionLogicComponent": target.GetLogicComponent<InteractionLogicComponent>()!.Interact(player); break;
            case "InteractionPointReference":
                var reference = Link<InteractionPointReference>();
                reference.InteractionLogicComponent = target.GetLogicComponent<InteractionLogicComponent>();
                reference.Interact(player);
                break;
            case "InteractionPoint":
                var point = Link<InteractionPoint>();
                point.TargetEntity = target;
                point.Interact(player);
                break;
            case "InteractionViewComponent": AttachedView<InteractionViewComponent>(target).Interact(player); break;
            case "InteractionViewLink":
                var viewLink = Link<InteractionViewLink>();
                // The link forwards to the view but sends its own id: "lid" appears in the message
                // in place of the view's "root_logic_link_id".
                viewLink.SetTargetView("lid", AttachedView<InteractionViewComponent>(target));
                Assert.Same(target, viewLink.GetEntity());
                viewLink.Interact(player);
                break;
            case "LongTapInteractionLogicComponent": target.GetLogicComponent<LongTapInteractionLogicComponent>()!.LongTapInteract(player); break;
            case "LongTapInteractionPoint":
                var longPoint = Link<LongTapInteractionPoint>();
                // The default id is the "long_tap_interaction_point" seen in the expected entry.
                longPoint.SetTarget(target, LongTapInteractionPoint.DefaultLinkId);
                longPoint.LongTapInteract(player);
                break;
            case "LongTapInteractionViewComponent": AttachedView<LongTapInteractionViewComponent>(target).LongTapInteract(player); break;
            case "LongTapInteractionViewLink":
                var longLink = Link<LongTapInteractionViewLink>();
                longLink.LinkId = "lid";
                longLink.TargetViewComponent = AttachedView<LongTapInteractionViewComponent>(target);
                longLink.LongTapInteract(player);
                break;
            case "ContinuousInteractionViewComponent":
                var continuous = AttachedView<ContinuousInteractionViewComponent>(target);
                // A continuous press is a pair of events, so both halves are called and must
                // arrive in this order with the same link id.
                continuous.StartContinuousInteraction(player);
                continuous.FinishContinuousInteraction(player);
                break;
            // Handles the ContinuousInteractionViewLink row. A misspelt sender name would also
            // land here and then fail on its expected entries.
            default:
                var continuousLink = Link<ContinuousInteractionViewLink>();
                continuousLink.LinkId = "lid";
                continuousLink.TargetViewComponent = AttachedView<ContinuousInteractionViewComponent>(target);
                continuousLink.StartContinuousInteraction(player);
                continuousLink.FinishContinuousInteraction(player);
                break;
        }

        Assert.Equal(expected.Split('|'), Journal());
    }

    /// <summary>
    /// Each call must return without an exception and without a trace. The spawned target is not
    /// linked to any of the senders, so its probe would show an event that went to it by mistake.
    /// </summary>
    [Fact]
    public void Points_without_a_target_ignore_taps_and_long_taps()
    {
        Target();
        Link<InteractionPoint>().Interact(player);
        Link<LongTapInteractionPoint>().LongTapInteract(player);
        Link<InteractionPointReference>().Interact(player);
        Link<InteractionViewLink>().Interact(player);
        Link<LongTapInteractionEntityLink>().OnLongTap();

        Assert.Empty(heard);
    }

    /// <summary>
    /// The flag alone decides, for a free-standing point and for a view link alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_tap_point_offers_the_tap_only_when_use_on_click_is_enabled(bool useOnClick)
    {
        var point = Link<LongTapInteractionPoint>();
        var view = Link<LongTapInteractionViewLink>();
        point.UseOnClickEnabled = useOnClick;
        view.UseOnClickEnabled = useOnClick;

        Assert.Equal(useOnClick, point.IsLongTapAvailable());
        Assert.Equal(useOnClick, view.IsLongTapAvailable());
        // A long tap point is not itself something that can be tapped, so a search for an
        // interactable on its object finds nothing even with the flag on.
        Assert.Null(point.GameObject.GetComponent<IInteractable>());
    }

    [Fact]
    public void A_view_part_in_the_pool_raises_nothing()
    {
        EntityController target = Target();
        var view = AttachedView<InteractionViewComponent>(target);
        // Detaching cuts the view from its entity. The later tap must then be ignored on both
        // routes, entity and bus.
        view.GameObject.GetComponent<EntityRootViewController>()!.Detach();

        view.Interact(player);

        Assert.Empty(heard);
    }

    /// <summary>
    /// The link needs both its entity's long tap logic and a level that knows the player. With
    /// either one missing the long tap is dropped without an error.
    /// </summary>
    [Theory]
    [InlineData(true, true, "target player_long_tap_interaction player")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "")]
    public void A_long_tap_link_passes_the_levels_player_to_its_entitys_long_tap_logic(bool hasLogic, bool hasLevel, string expected)
    {
        EntityController target = Target(go =>
        {
            if (hasLogic)
            {
                go.AddComponent<LongTapInteractionLogicComponent>();
            }
        });
        // The level is never handed to the link, which has to find it and its player by itself;
        // OnLongTap takes no player argument.
        if (hasLevel)
        {
            var level = new GameObject("level").AddComponent<LevelManager>();
            level.Initialize();
            level.PlayerView = player;
        }

        var link = Link<LongTapInteractionEntityLink>();
        link.EntityController = target;

        link.OnLongTap();

        Assert.Same(target, link.GetEntity());
        // An empty expectation splits into no entries, so those rows require an empty journal.
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), Journal());
    }

    [Fact]
    public void The_screen_centre_ray_finds_the_point_on_the_collider_it_hits()
    {
        // The target has no interaction logic component, yet both the entity event and the bus
        // entry are expected: the point raises them on its own.
        EntityController target = Target();
        var collider = new GameObject("point").AddComponent<BoxCollider>();
        collider.Size = Vector3.One;
        collider.GameObject.AddComponent<InteractionPoint>().TargetEntity = target;
        world.Tick();

        // The unit box around the origin has its near face at z = -0.5, so a ray from z = -3 meets
        // it after 2.5 units, within the limit of 5. The mask leaves out layer 2, and trigger
        // colliders are ignored.
        Assert.True(Physics.Raycast(new Vector3(0, 0, -3), Vector3.UnitZ, out RaycastHit hit, 5f, ~(1 << 2), QueryTriggerInteraction.Ignore));
        // The point is looked up on the very object whose collider was hit, so the collider and
        // the interactable have to share one object.
        hit.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(player);

        Assert.Equal(new[] { "target player_start_interaction message interaction_point", "bus player_start_interaction entity target" }, Journal());
    }
}
