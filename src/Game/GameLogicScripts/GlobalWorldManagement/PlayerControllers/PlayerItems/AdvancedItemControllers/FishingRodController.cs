using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>
/// The fishing rod in hand: its hands pull on every press while the rod view on the hands object hangs the line,
/// tells fish zones where the hook is and, inside a bite window, lands the fish.
/// </summary>
public sealed class FishingRodController : IAttackButtonController
{
    public FishingRodController(PlayerViewController? player)
    {
        Player = player;
        InitialState = new FishingRodInitialState(this);
        ShowState = new FishingRodShowState(this);
        IdleState = new FishingRodIdleState(this);
        PullState = new FishingRodPullState(this);
        CurrentState = IdleState;
    }

    public PlayerViewController? Player { get; }

    public FishingRodHandsController? HandsView { get; private set; }

    public FishingRodItemView? RodView { get; private set; }

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public FishingRodState InitialState { get; }

    public FishingRodState ShowState { get; }

    public FishingRodState IdleState { get; }

    public FishingRodState PullState { get; }

    public FishingRodState CurrentState { get; private set; }

    public bool AttackHeld { get; private set; }

    public void SetItem(ItemHolder holder, FishingRodHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
        RodView = null;
        if (view != null)
        {
            view.GameObject.SetActive(true);
            RodView = view.GetComponentInChildren<FishingRodItemView>(true);
            RodView?.Bind(this);
        }

        AttackHeld = false;
        CurrentState = InitialState;
        CurrentState.Enter();
    }

    public void SwitchState(FishingRodState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentState.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void Release()
    {
        RodView?.Unbind();
        if (HandsView == null)
        {
            return;
        }

        HandsView.Play(FishingRodHandsAnimationType.Show);
        HandsView.DestroyWeaponObject();
        HandsView.GameObject.SetActive(false);
    }

    public void AttackPressed()
    {
        AttackHeld = true;
        CurrentState.AttackPressed();
        RodView?.TryCatch();
    }

    public void AttackReleased() => AttackHeld = false;

    public void PutAway()
    {
        SwitchState(IdleState);
        Release();
    }

    public void Tick(float dt)
    {
        CurrentState.Tick(dt);
        RodView?.Tick(dt);
    }

    public void OnFishBite() => HandsView?.Play(FishingRodHandsAnimationType.FishBite);
}
