using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>
/// An item in hand that runs a small state machine on the attack button: taken into its hands view with its model,
/// shown, then idle until a press; put away back to idle with the model gone.
/// </summary>
public abstract class HandItemController<TController, TState, THands, TAnimation> : IAttackButtonController
    where TController : HandItemController<TController, TState, THands, TAnimation>
    where TState : HandItemState<TController>
    where THands : AnimatedHandsController<TAnimation>
    where TAnimation : struct, Enum
{
    private TState? currentState;

    protected HandItemController(PlayerViewController? player) => Player = player;

    public PlayerViewController? Player { get; }

    public THands? HandsView { get; private set; }

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public abstract TState InitialState { get; }

    public abstract TState IdleState { get; }

    public TState CurrentState => currentState ?? IdleState;

    public bool AttackHeld { get; private set; }

    /// <summary>The hands' animation that puts the item away and brings it out again.</summary>
    protected abstract TAnimation ShowAnimation { get; }

    public void SwitchState(TState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentState.Exit();
        currentState = state;
        state.Enter();
    }

    /// <summary>Puts the item away: its model goes and the hands view is hidden.</summary>
    public virtual void Release()
    {
        if (HandsView == null)
        {
            return;
        }

        HandsView.Play(ShowAnimation);
        HandsView.DestroyWeaponObject();
        HandsView.GameObject.SetActive(false);
    }

    public virtual void AttackPressed()
    {
        AttackHeld = true;
        CurrentState.AttackPressed();
    }

    public void AttackReleased() => AttackHeld = false;

    public void PutAway()
    {
        SwitchState(IdleState);
        Release();
    }

    public virtual void Tick(float dt) => CurrentState.Tick(dt);

    /// <summary>The hands view is out, before the item's first state starts.</summary>
    protected virtual void OnTakenInHand(THands view)
    {
    }

    /// <summary>Takes the item into the hands view (with the model under the key, when it names one) and starts it.</summary>
    protected void TakeInHand(ItemHolder holder, THands? view, string? objectKey)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        HandsView = view;
        if (view != null)
        {
            view.GameObject.SetActive(true);
            if (objectKey != null)
            {
                view.WeaponObject = objectKey.Length == 0 ? null : AssetResourcesManager.InstantiateObjectKeepScale(objectKey, view.WeaponPlacer ?? view.GameObject);
            }

            OnTakenInHand(view);
        }

        AttackHeld = false;
        currentState = InitialState;
        currentState.Enter();
    }
}
