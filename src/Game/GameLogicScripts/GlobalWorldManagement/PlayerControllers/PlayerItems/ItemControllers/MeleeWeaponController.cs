/*
 * Drives a melee item through the initial, show, idle and attack states, which share this
 * controller. SetItem looks up the weapon template and starts the state machine. A press in idle
 * enters the attack state, which calls PerformHit once per swing at the template's hit time.
 * PerformHit raycasts, reports the hit to the receiver and then wears the tool, which can unequip
 * it in the middle of that call.
 */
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
public sealed class MeleeWeaponController : HandItemController<MeleeWeaponController, MeleeWeaponState, MeleeHandsController, MeleeHandsAnimationType>
{
    public const string WoodHitEffectKey = "VfxTreeMine";
    public const string StoneHitEffectKey = "VfxStoneMine";
    public const string ShowDamageMessageName = "ShowDamage";

    private readonly PlayerViewEquipmentComponent? equipment;

    public MeleeWeaponController(PlayerViewController? player, PlayerViewEquipmentComponent? equipment)
        : base(player)
    {
        this.equipment = equipment;
        // The states are built once and reused for every item, so each must reset its own fields
        // in Enter.
        InitialState = new MeleeInitialState(this);
        ShowState = new MeleeShowState(this);
        IdleState = new MeleeIdleState(this);
        AttackState = new MeleeAttackState(this);
    }

    public MeleeWeaponTemplate? Template { get; private set; }

    public override MeleeWeaponState InitialState { get; }

    public MeleeWeaponState ShowState { get; }

    public override MeleeWeaponState IdleState { get; }

    public MeleeWeaponState AttackState { get; }

    protected override MeleeHandsAnimationType ShowAnimation => MeleeHandsAnimationType.Show;

    public void SetItem(ItemHolder holder, MeleeHandsController? view)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // Set before TakeInHand, which enters the first state at once; the states read Template
        // for their timing and to decide whether a swing is possible.
        Template = holder.GetItem().MeleeWeaponLink.GetTemplate();
        // The fallback is an empty key and not null: TakeInHand clears the view's model for an
        // empty key but would leave the previous model in place for null.
        TakeInHand(holder, view, Template?.ObjectSet.InHandObjectKey ?? string.Empty);
    }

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
            // A miss returns before Wear, so swinging at the air costs the tool no condition.
            PlaySound(Template?.AirSwingSound);
            return;
        }

        HitableMaterialType material = hitable.GetMaterialType();
        // Materials without a sound of their own fall back to the air swing sound.
        PlaySound(material switch
        {
            HitableMaterialType.Wood => Template?.WoodHitSound,
            HitableMaterialType.Stone => Template?.StoneHitSound,
            HitableMaterialType.Meat => Template?.BodyHitSound,
            _ => Template?.AirSwingSound,
        });
        if (SettingsManager.GetSettings().GraphicsSettings.EffectsOn)
        {
            // Every material except wood gets the stone effect, meat included.
            PlayEffect(material == HitableMaterialType.Wood ? WoodHitEffectKey : StoneHitEffectKey, info.HitPoint, info.HitNormal);
        }

        hitable.Hit(HitMessage.CreateAt(Player.OwnTarget, item, 1f, info.HitPoint));
        // Wear follows the hit because it may break and unequip the tool. The lines below use just
        // the receiver, so the damage notice is still posted for the swing that breaks it.
        Wear();
        if (hitable.NeedShowDamage())
        {
            float max = hitable.GetMaxHealth();
            // The upper bound is kept at 0 or more because Math.Clamp throws when its minimum
            // exceeds its maximum. With a maximum of 100, a health of -5 shows as "0/100" and 120
            // as "100/100".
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
            // Unequipping can change the current state, which is why MeleeAttackState checks that
            // it is still current after PerformHit.
            equipment?.UnequipToEmptyHands();
        }
    }

    private static void PlaySound(string? key)
    {
        // A template without a sound for this case, or no template at all, gives a null or empty
        // key and stays silent.
        if (!string.IsNullOrEmpty(key))
        {
            SoundManager.Instance?.PlayGameFxOverlapping(key, 0f, 1f, false);
        }
    }

    private static void PlayEffect(string key, Vector3 point, Vector3 normal)
    {
        // No effect for the key means the hit goes on without one.
        if (PoolableParticleController.GetOrCreate(key) is not { } effect)
        {
            return;
        }

        effect.Transform.Position = point;
        effect.Transform.Rotation = MathUtil.LookRotation(normal, Vector3.UnitY);

        effect.Play();
    }
}
