/*
 * Runs a fire weapon from drawing to putting away with two layers of state: the controller states
 * (show, idle, reload, aim) and the trigger states inside TriggerModel. SetItem comes first; it
 * builds the view, picks shot and fire mode from the template, sets up the trigger model and
 * enters the initial state. Buttons then go to CurrentState, while Tick advances the trigger, the
 * state and the view in that order. Recoil travels from TriggerModel.PendingRecoil into Spread.
 * Release undoes what the current state changed and removes the model.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>
/// Pistols, rifles, shotguns, sniper rifles, crossbows and launchers in hand: builds the in-hand model, picks the shot
/// and fire mode of the weapon, and runs drawing, idling, reloading and aiming over its trigger model.
/// </summary>
public sealed class FireWeaponController
{
    public const float ReleasedFieldOfView = 60f;
    public const float AimSensitivity = 0.1f;
    public const string AdditionalSensitivityChangedName = "AdditionalSensitivityChanged";
    public const string CrossbowItemName = "crossbow";

    /// <summary>
    /// One set of state objects serves every item this controller holds, so values kept inside a
    /// state outlive a change of item.
    /// </summary>
    public FireWeaponController(PlayerViewController? player, PlayerViewEquipmentComponent? equipment)
    {
        Player = player;
        TriggerModel = new FireWeaponTriggerModel(equipment);
        InitialState = new FireWeaponInitialState(this);
        ShowState = new FireWeaponShowState(this);
        IdleState = new FireWeaponIdleState(this);
        ReloadState = new FireWeaponReloadState(this);
        AimInState = new FireWeaponAimInState(this);
        AimingState = new FireWeaponAimingState(this);
        AimOutState = new FireWeaponAimOutState(this);
        // Assigned without Enter, so construction plays no animation; the first real entry happens
        // in SetItem.
        CurrentState = IdleState;
    }

    public PlayerViewController? Player { get; }

    public FireWeaponTriggerModel TriggerModel { get; }

    public FireWeaponHandsController? HandsView { get; private set; }

    public IWeaponViewController? WeaponView { get; private set; }

    public FireWeaponTemplate? Template { get; private set; }

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    /// <summary>
    /// The shots and fire modes are created once and reused; SetItem selects one of each and binds
    /// it to the item's template.
    /// </summary>
    public BulletShot BulletShot { get; } = new();

    public RocketShot RocketShot { get; } = new();

    public ShotgunShot ShotgunShot { get; } = new();

    public ArrowShot ArrowShot { get; } = new();

    public AutoFireMode AutoFireMode { get; } = new();

    public SingleFireMode SingleFireMode { get; } = new();

    public FireWeaponControllerState InitialState { get; }

    public FireWeaponControllerState ShowState { get; }

    public FireWeaponControllerState IdleState { get; }

    public FireWeaponControllerState ReloadState { get; }

    public FireWeaponControllerState AimInState { get; }

    public FireWeaponControllerState AimingState { get; }

    public FireWeaponControllerState AimOutState { get; }

    public FireWeaponControllerState CurrentState { get; private set; }

    /// <summary>Recoil 0..1; the crosshair shows 1 minus it as accuracy. Shots are not deflected by it.</summary>
    public float Spread { get; set; }

    public bool IsAimable => Template?.HasManualAim == true;

    /// <summary>
    /// Null until SetItem has run.
    /// </summary>
    public IFireWeaponShot? Shot { get; private set; }

    public IFireMode? FireMode { get; private set; }

    private PlayerViewCamerasComponent? Cameras => Player?.CamerasComponent;

    /// <summary>
    /// An item without a fire-weapon link gives a null template. It then ends up with BulletShot
    /// and SingleFireMode, and neither is bound in this call.
    /// </summary>
    public void SetItem(ItemHolder holder, FireWeaponHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        Template = holder.GetItem().FireWeaponLink.IsPresent ? holder.GetItem().FireWeaponLink.GetTemplate() : null;
        HandsView = view;
        WeaponView = null;
        Spread = 0f;
        if (view != null)
        {
            view.GameObject.SetActive(true);
            string? key = Template?.ObjectSet.InHandObjectKey;
            // The model hangs under the weapon placer, or under the hands object if there is no
            // placer. An empty key leaves both the model and WeaponView null.
            view.WeaponObject = string.IsNullOrEmpty(key) ? null : AssetResourcesManager.InstantiateObjectKeepScale(key, view.WeaponPlacer ?? view.GameObject);
            WeaponView = view.WeaponObject?.GetComponentInChildren<IWeaponViewController>(true);
        }

        // The cast gives null for other weapons, which also clears a crossbow left over from the
        // previous item.
        ArrowShot.Crossbow = WeaponView as CrossbowItemViewController;
        WeaponView?.Bind(this);
        Shot = Template?.AmmoType switch
        {
            AmmoType.Rocket => RocketShot,
            AmmoType.Fraction => ShotgunShot,
            AmmoType.Arrow => ArrowShot,
            _ => BulletShot,
        };
        FireMode = Template?.FireType == FireType.Auto ? AutoFireMode : SingleFireMode;
        if (Template != null)
        {
            Shot.Bind(Template);
            FireMode.Bind(Template);
        }

        // The trigger model must hold the new item, shot and view before a state is entered,
        // because the states work through it.
        TriggerModel.Init(holder, Shot, FireMode, WeaponView);
        // Assigned directly, so the previous state's Exit is not run. Entering the initial state
        // moves on to ShowState within this same call.
        CurrentState = InitialState;
        CurrentState.Enter();
    }

    /// <summary>
    /// CurrentState already points to the new state when its Enter runs, so Enter may itself switch
    /// again, as the initial state does.
    /// </summary>
    public void SwitchState(FireWeaponControllerState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentState.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void Tick(float dt)
    {
        // The trigger goes first, so recoil from a shot fired during this tick is already pending
        // when the idle or aiming state folds it into Spread.
        TriggerModel.CurrentTriggerState.Tick(dt);
        CurrentState.Tick(dt);
        WeaponView?.Tick(dt);
    }

    /// <summary>
    /// The effect depends on the state: idle only stops the trigger, while show, reload and the aim
    /// states also go back to idle.
    /// </summary>
    public void Stop() => CurrentState.Stop();

    /// <summary>Puts the weapon away: field of view back to 60, the model gone, the hands hidden, idle current but not entered.</summary>
    public void Release()
    {
        Cameras?.TweenFieldOfView(ReleasedFieldOfView, 0f);
        // Runs while the interrupted state is still current and the model still exists, so an
        // aiming state can put back HUD, sensitivity, mesh and hands. Teardown switches no state
        // itself.
        CurrentState.Teardown();
        TriggerModel.Release();
        HandsView?.DestroyWeaponObject();
        HandsView?.GameObject.SetActive(false);
        // Set without Enter, since the hands are already hidden and need no idle animation.
        CurrentState = IdleState;
    }

    /// <summary>Ammunition is carried and the magazine is not exactly full.</summary>
    public bool CanReload() =>
        Inventory is { } inventory && Template != null && InventoryOperations.CountItem(inventory, Template.AmmoItem) > 0 && TriggerModel.Magazine != Template.MagazineSize;

    /// <summary>
    /// Fills the magazine from the inventory as far as the carried rounds allow. A magazine holding more than
    /// "max_ammo" (a smaller magazine after a data change, or an old save) takes and returns nothing.
    /// </summary>
    public void ReloadFromInventory()
    {
        if (Inventory is not { } inventory || Template == null)
        {
            return;
        }

        int carried = InventoryOperations.CountItem(inventory, Template.AmmoItem);
        // With 5 of 30 loaded and 12 carried, n is min(12, 25) = 12; with 40 carried it is 25. A
        // full magazine or no carried rounds gives 0 and ends the method below.
        int n = ReloadAmount(TriggerModel.Magazine, Template.MagazineSize, carried);
        if (n <= 0)
        {
            return;
        }

        // The same n goes into the magazine and is asked of the inventory, so the two amounts have
        // to stay one value.
        TriggerModel.FinishReload(n);
        InventoryOperations.TryRemoveItem(inventory, Template.AmmoItem, n);
    }

    /// <summary>The rounds one reload moves: never negative, never more than carried or than the magazine lacks.</summary>
    public static int ReloadAmount(int loaded, int magazineSize, int carried) =>
        loaded >= magazineSize || carried <= 0 ? 0 : Math.Min(carried, magazineSize - loaded);

    internal void PlayHands(FireWeaponHandsAnimationType animation) => HandsView?.Play(animation);

    internal void TweenFieldOfView(float fieldOfView, float duration) => Cameras?.TweenFieldOfView(fieldOfView, duration);

    internal void ResetFieldOfView() => Cameras?.ResetFieldOfView();

    /// <summary>Spread falls by "recoil_remove_speed" a second and takes the recoil of the shots since.</summary>
    internal void RecoverRecoil(float dt)
    {
        // Decay comes before the new recoil, so fresh recoil is not reduced in the tick that adds
        // it. With Spread 0.5, a remove speed of 1, dt 0.1 and 0.2 pending, Spread goes to 0.4 and
        // then 0.6.
        Spread = Math.Max(0f, Spread - ((Template?.RecoilRemoveSpeed ?? 0f) * dt));
        if (TriggerModel.PendingRecoil > 0f)
        {
            Spread = Math.Min(1f, Spread + TriggerModel.PendingRecoil);
            // Cleared once taken, so each shot's recoil counts a single time.
            TriggerModel.PendingRecoil = 0f;
        }
    }

    /// <summary>The hands' pose; with an animator its rest pose, so the clips keep playing around the aimed pose.</summary>
    internal void TweenHands(Vector3 position, Vector3 eulerAngles, float duration)
    {
        if (HandsView == null)
        {
            return;
        }

        // Ends a pose tween still running, which would otherwise pull against the new one. Both
        // tweens below carry HandsView as their target so that this one call reaches them.
        Tween.Kill(HandsView);
        // Captured once as a fixed start: the second tween runs f from 0 to 1 between two constant
        // rotations. Reading the live rotation at each step would compound the turn.
        Quaternion from = HandPose.GetRotation(HandsView);
        Quaternion to = MathUtil.FromEuler(eulerAngles);
        Tween.To(() => HandPose.GetPosition(HandsView), p => HandPose.SetPosition(HandsView, p), position, duration).SetEase(Ease.InOutCubic).SetTarget(HandsView);
        Tween.To(() => 0f, f => HandPose.SetRotation(HandsView, Quaternion.Slerp(from, to, f)), 1f, duration).SetEase(Ease.InOutCubic).SetTarget(HandsView);
    }

    internal void PutHandsBack()
    {
        if (HandsView == null)
        {
            return;
        }

        // Without this, a running tween would overwrite the restored pose on its next update.
        Tween.Kill(HandsView);
        HandPose.SetPosition(HandsView, HandsView.InitialLocalPosition);
        HandPose.SetRotation(HandsView, MathUtil.FromEuler(HandsView.InitialLocalEulerAngles));
    }

    /// <summary>
    /// Entered through the aiming state; each change made here has its counterpart in AimLeave.
    /// </summary>
    internal void AimEnter()
    {
        SetSensitivity(AimSensitivity);
        TriggerModel.SyncView();
        // A crossbow outside the sniper category matches neither branch and keeps the HUD mode it
        // had before aiming.
        if (Template?.WeaponCategory == WeaponCategory.SniperRifle)
        {
            SetHudMode(PlayerHudMode.SniperAim);
            WeaponView?.HideWeaponMesh();
        }
        else if (ItemHolder.GetItem().GetName() != CrossbowItemName)
        {
            SetHudMode(PlayerHudMode.FireWeaponAim);
        }
    }

    /// <summary>
    /// Serves both the normal end of aiming and a teardown. The HUD returns to the variant with an
    /// aim button because idle lets only aimable weapons start to aim.
    /// </summary>
    internal void AimLeave()
    {
        SetSensitivity(1f);
        if (Template?.WeaponCategory == WeaponCategory.SniperRifle)
        {
            WeaponView?.ShowWeaponMesh();
        }

        SetHudMode(PlayerHudMode.FireWeaponWithAim);
    }

    private IInventory? Inventory => Player?.PlayerEntity?.InventoryFacade.PlayerInventory;

    private void SetHudMode(PlayerHudMode mode) => Player?.UiComponent?.SetHudMode(mode);

    /// <summary>
    /// The sensitivity is static, so the aiming value outlasts the weapon unless AimLeave sets it
    /// back to 1. The message carries no value, hence the assignment before the post.
    /// </summary>
    private static void SetSensitivity(float value)
    {
        UiScreenJoystick.AdditionalSensitivity = value;
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SettingsEvents, AdditionalSensitivityChangedName, null));
    }
}
