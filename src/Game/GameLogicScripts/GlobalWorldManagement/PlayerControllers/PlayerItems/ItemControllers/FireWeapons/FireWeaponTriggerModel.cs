/*
 * Keeps the trigger side of a weapon: the current trigger state, the held flag, the reload flag
 * and the recoil not yet collected. Init must supply item, shot, fire mode and view before use.
 * Controller states then pass in presses and reloads, the trigger states move on through
 * SwitchTriggerState, and FireShot carries out a single shot. Release and Stop break off firing.
 * The loaded rounds live in the item holder, not here.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>
/// The trigger over the magazine (the loaded rounds of the stack's fire-weapon state): times each shot, repeats it
/// while an automatic or burst trigger is held, wears the weapon and collects recoil for the crosshair.
/// </summary>
public sealed class FireWeaponTriggerModel
{
    private readonly PlayerViewEquipmentComponent? equipment;

    public FireWeaponTriggerModel(PlayerViewEquipmentComponent? equipment)
    {
        this.equipment = equipment;
        InitialState = new InitialTriggerState(this);
        ReadyState = new ReadyTriggerState(this);
        EmptyState = new EmptyTriggerState(this);
        ShootingState = new ShootingTriggerState(this);
        AfterShotState = new AfterShotTriggerState(this);
        // Not entered yet; Init does that once there is an item to work on.
        CurrentTriggerState = InitialState;
    }

    public bool TriggerHeld { get; set; }

    public bool Reloading { get; private set; }

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public FireWeaponTemplate? Template { get; private set; }

    public IFireWeaponShot? Shot { get; private set; }

    public IFireMode? FireMode { get; private set; }

    public IWeaponViewController? WeaponView { get; private set; }

    /// <summary>Recoil of the shots since the controller last took it, 0..1.</summary>
    public float PendingRecoil { get; set; }

    /// <summary>Shots fired since the model was set up; for the view and tests.</summary>
    public int ShotsFired { get; private set; }

    public TriggerState InitialState { get; }

    public TriggerState ReadyState { get; }

    public TriggerState EmptyState { get; }

    public TriggerState ShootingState { get; }

    public TriggerState AfterShotState { get; }

    public TriggerState CurrentTriggerState { get; private set; }

    /// <summary>
    /// Read from the holder on each call, so changes made through ItemHolderOperations show without
    /// any syncing.
    /// </summary>
    public int Magazine => ItemHolder.GetFireWeaponState().GetAmmo();

    public void Init(ItemHolder holder, IFireWeaponShot shot, IFireMode fireMode, IWeaponViewController? weaponView)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        Template = holder.GetItem().FireWeaponLink.IsPresent ? holder.GetItem().FireWeaponLink.GetTemplate() : null;
        Shot = shot;
        FireMode = fireMode;
        WeaponView = weaponView;
        TriggerHeld = false;
        Reloading = false;
        PendingRecoil = 0f;
        ShotsFired = 0;
        // Set directly, so the state left from the previous item gets no Exit call.
        CurrentTriggerState = InitialState;
        CurrentTriggerState.Enter();
    }

    /// <summary>
    /// The new state is current before its Enter runs, so Enter can switch onward.
    /// </summary>
    public void SwitchTriggerState(TriggerState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentTriggerState.Exit();
        CurrentTriggerState = state;
        state.Enter();
    }

    public void StartReload()
    {
        Reloading = true;
        FireMode?.ReloadStarted();
        WeaponView?.PlayReload();
    }

    public void SyncView() => WeaponView?.OnAimStart();

    public void FinishReload(int n)
    {
        Reloading = false;
        // The rounds go in before the trigger state hears of the reload, so it finds the filled
        // magazine when it reacts.
        ItemHolderOperations.AddAmmo(ItemHolder, n, true);
        CurrentTriggerState.ReloadFinished();
        FireMode?.ReloadFinished();
    }

    public void Release()
    {
        TriggerHeld = false;
        // Only these two states have firing to break off. Ready is set without Exit or Enter, and
        // Stopped lets the automatic mode end its looping shot sound.
        if (CurrentTriggerState == ShootingState || CurrentTriggerState == AfterShotState)
        {
            CurrentTriggerState = ReadyState;
            FireMode?.Stopped();
        }
    }

    public void Stop()
    {
        Release();
        // The reload sound is cancelled only if a reload was begun.
        if (Reloading)
        {
            FireMode?.ReloadCancelled();
        }
    }

    /// <summary>The firing moment: a round leaves the magazine, the shot flies, sound, view, recoil, wear.</summary>
    internal void FireShot()
    {
        // The round goes first, so a shot that finds nothing to hit or no projectile still uses it
        // up.
        ItemHolderOperations.RemoveAmmo(ItemHolder, 1, true);
        ShotsFired++;
        Shot?.Fire();
        FireMode?.ShotFired();
        WeaponView?.PlayFire();
        // Adds up until the controller collects it, capped at 1: 0.9 pending plus 0.3 gives 1, not
        // 1.2.
        PendingRecoil = Math.Min(1f, PendingRecoil + (Template?.RecoilOnShot ?? 0f));
        ItemConditionProperties condition = ItemHolder.GetItem().ConditionProperties;
        if (condition.IsBreakable)
        {
            ItemHolderOperations.ReduceCondition(ItemHolder, condition.SelfDestroyPoints, true);
            // Checked after the shot and its wear, so the shot that breaks the weapon still flies
            // before the hands are emptied.
            if (ItemHolderOperations.IsBroken(ItemHolder))
            {
                equipment?.UnequipToEmptyHands();
            }
        }
    }
}
