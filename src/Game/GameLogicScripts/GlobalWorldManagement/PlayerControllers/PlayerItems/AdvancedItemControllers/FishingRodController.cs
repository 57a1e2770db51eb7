/*
 * Joins the rod's hand states to the rod view found on the hands object. SetItem takes the rod in
 * hand, and OnTakenInHand finds and binds the view, which then gets each press and tick after the
 * base has handled it. Release unbinds the view again.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>
/// The fishing rod in hand: its hands pull on every press while the rod view on the hands object hangs the line,
/// tells fish zones where the hook is and, inside a bite window, lands the fish.
/// </summary>
public sealed class FishingRodController : HandItemController<FishingRodController, FishingRodState, FishingRodHandsController, FishingRodHandsAnimationType>
{
    public FishingRodController(PlayerViewController? player)
        : base(player)
    {
        InitialState = new FishingRodInitialState(this);
        ShowState = new FishingRodShowState(this);
        IdleState = new FishingRodIdleState(this);
        PullState = new FishingRodPullState(this);
    }

    /// <summary>
    /// Null until a hands view with a rod on it is taken in hand; the calls on it are skipped until
    /// then.
    /// </summary>
    public FishingRodItemView? RodView { get; private set; }

    public override FishingRodState InitialState { get; }

    public FishingRodState ShowState { get; }

    public override FishingRodState IdleState { get; }

    public FishingRodState PullState { get; }

    protected override FishingRodHandsAnimationType ShowAnimation => FishingRodHandsAnimationType.Show;

    public void SetItem(ItemHolder holder, FishingRodHandsController? view)
    {
        // Cleared first so that a hands object without a rod view does not leave the former one in
        // use.
        RodView = null;
        TakeInHand(holder, view, objectKey: null);
    }

    public override void Release()
    {
        // Unbinding hides the line, ends the subscription and drops any bite before the base lets
        // go of the hands.
        RodView?.Unbind();
        base.Release();
    }

    public override void AttackPressed()
    {
        base.AttackPressed();
        // Tried on each press whatever state the hands are in; outside a bite window TryCatch
        // returns at once.
        RodView?.TryCatch();
    }

    public override void Tick(float dt)
    {
        base.Tick(dt);
        RodView?.Tick(dt);
    }

    /// <summary>
    /// Called by the rod view when a fish bites, to show the bite on the hands.
    /// </summary>
    public void OnFishBite() => HandsView?.Play(FishingRodHandsAnimationType.FishBite);

    protected override void OnTakenInHand(FishingRodHandsController view)
    {
        RodView = view.GetComponentInChildren<FishingRodItemView>(true);
        RodView?.Bind(this);
    }
}
