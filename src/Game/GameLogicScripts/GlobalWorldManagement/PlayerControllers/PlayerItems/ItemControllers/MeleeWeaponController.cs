using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>
/// Axes, pickaxes, knives and other melee items: a small state machine on the attack button that, once per swing,
/// casts a short ray from the screen centre, hits what it finds, plays the material's sound and effect and wears the
/// tool. What a hit means is up to the receiver.
/// </summary>
public sealed class MeleeWeaponController : IAttackButtonController
{
    public const string WoodHitEffectKey = "VfxTreeMine";
    public const string StoneHitEffectKey = "VfxStoneMine";
    public const string ShowDamageMessageName = "ShowDamage";

    private readonly PlayerViewEquipmentComponent? equipment;

    public MeleeWeaponController(PlayerViewController? player, PlayerViewEquipmentComponent? equipment)
    {
        Player = player;
        this.equipment = equipment;
        InitialState = new MeleeInitialState(this);
        ShowState = new MeleeShowState(this);
        IdleState = new MeleeIdleState(this);
        AttackState = new MeleeAttackState(this);
        CurrentState = IdleState;
    }

    public PlayerViewController? Player { get; }

    public MeleeHandsController? HandsView { get; private set; }

    public MeleeWeaponTemplate? Template { get; private set; }

    public ItemHolder ItemHolder { get; private set; } = ItemHolderNull.Instance;

    public MeleeWeaponState InitialState { get; }

    public MeleeWeaponState ShowState { get; }

    public MeleeWeaponState IdleState { get; }

    public MeleeWeaponState AttackState { get; }

    public MeleeWeaponState CurrentState { get; private set; }

    public bool AttackHeld { get; private set; }

    public void SetItem(ItemHolder holder, MeleeHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemHolder = holder;
        Template = holder.GetItem().MeleeWeaponLink.GetTemplate();
        HandsView = view;
        if (view != null)
        {
            view.GameObject.SetActive(true);
            string? key = Template?.ObjectSet.InHandObjectKey;
            view.WeaponObject = string.IsNullOrEmpty(key) ? null : AssetResourcesManager.InstantiateObjectKeepScale(key, view.WeaponPlacer ?? view.GameObject);
        }

        AttackHeld = false;
        CurrentState = InitialState;
        CurrentState.Enter();
    }

    public void SwitchState(MeleeWeaponState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentState.Exit();
        CurrentState = state;
        state.Enter();
    }

    /// <summary>Puts the item away: its model goes and the hands view is hidden.</summary>
    public void Release()
    {
        if (HandsView == null)
        {
            return;
        }

        HandsView.Play(MeleeHandsAnimationType.Show);
        HandsView.DestroyWeaponObject();
        HandsView.GameObject.SetActive(false);
    }

    public void AttackPressed()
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

    public void Tick(float dt) => CurrentState.Tick(dt);

    /// <summary>The hit of one swing; an item without damage neither hits, sounds nor wears.</summary>
    public void PerformHit()
    {
        ItemBase item = ItemHolder.GetItem();
        if (item.CommonProperties.DamagePoints <= 0f || Player?.WorldInteractionComponent is not { } interaction)
        {
            return;
        }

        float reach = Template?.AttackDistance ?? MeleeWeaponTemplate.DefaultAttackDistance;
        AdvancedRaycastHitInfo<IHitable> info = interaction.RaycastAimed(reach);
        if (info.HitComponent is not { } hitable)
        {
            PlaySound(Template?.AirSwingSound);
            return;
        }

        HitableMaterialType material = hitable.GetMaterialType();
        PlaySound(material switch
        {
            HitableMaterialType.Wood => Template?.WoodHitSound,
            HitableMaterialType.Stone => Template?.StoneHitSound,
            HitableMaterialType.Meat => Template?.BodyHitSound,
            _ => Template?.AirSwingSound,
        });
        if (SettingsManager.GetSettings().GraphicsSettings.EffectsOn)
        {
            PlayEffect(material == HitableMaterialType.Wood ? WoodHitEffectKey : StoneHitEffectKey, info.HitPoint, info.HitNormal);
        }

        hitable.Hit(HitMessage.CreateAt(Player.OwnTarget, item, 1f, info.HitPoint));
        Wear();
        if (hitable.NeedShowDamage())
        {
            float max = hitable.GetMaxHealth();
            float health = Math.Clamp(hitable.GetHealth(), 0f, Math.Max(0f, max));
            string text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", health, max);
            EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, ShowDamageMessageName, ResourceIncomeNotification.FromText(text)));
        }
    }

    private void Wear()
    {
        ItemConditionProperties condition = ItemHolder.GetItem().ConditionProperties;
        if (!condition.IsBreakable)
        {
            return;
        }

        ItemHolderOperations.ReduceCondition(ItemHolder, condition.SelfDestroyPoints, true);
        if (ItemHolderOperations.IsBroken(ItemHolder))
        {
            equipment?.UnequipToEmptyHands();
        }
    }

    private static void PlaySound(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            SoundManager.Instance?.PlayGameFxOverlapping(key, 0f, 1f, false);
        }
    }

    private static void PlayEffect(string key, Vector3 point, Vector3 normal)
    {
        if (PoolableParticleController.GetOrCreate(key) is not { } effect)
        {
            return;
        }

        effect.Transform.Position = point;
        effect.Transform.Rotation = MathUtil.LookRotation(normal, Vector3.UnitY);

        effect.Play();
    }
}
