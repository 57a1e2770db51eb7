/*
 * Holds the state and the hit handling shared by shots that raycast from the player. Bind has to
 * run before Fire, because it stores the player, the template and the ammunition that the rest
 * reads. A subclass finds its targets in Fire and hands each one to ApplyHit; ShotgunShot, for
 * one, gathers the returned flags and posts a single hit indicator per blast.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.ScreenEffects;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>
/// What bullets and pellets share: the player, the weapon, the ammunition (whose "damage_points" is the damage) and
/// the range of upgrade level 0. A weapon without that level has no range and its hit-scan shots fire at nothing.
/// </summary>
public abstract class HitScanShot : IFireWeaponShot
{
    public const string BloodHitEffectKey = "BulletBloodHitVfx";
    public const string HitEffectKey = "BulletHitVfx";
    public const float HitImpulse = 10f;

    public PlayerViewController? Player { get; private set; }

    public FireWeaponTemplate? Template { get; private set; }

    public ItemBase AmmoItem { get; private set; } = ItemBaseNull.Instance;

    public float Range => Template != null && Template.UpgradeLevels.TryGetValue(0, out FireWeaponUpgradeLevel? level) ? level.ShootRange : 0f;

    public static void PostHitIndicator() =>
        UiEventDispatcher.GetInstance().Post(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEvent.ShowHitIndicatorName, null));

    /// <summary>
    /// Player is read once here, so a shot bound while LevelManager has no instance keeps a null
    /// Player until it is bound again.
    /// </summary>
    public void Bind(FireWeaponTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Player = LevelManager.Instance?.PlayerView;
        Template = template;
        AmmoItem = template.AmmoItem;
    }

    public abstract void Fire();

    /// <summary>One bullet's or pellet's hit: damage, effect, push. True when a damage receiver was hit.</summary>
    protected bool ApplyHit(GameObject target, Vector3 point, Vector3 normal, Vector3 direction)
    {
        IHitable? hitable = HitableReference.FindHitable(target);
        // Stays None when the target has no damage receiver, so a plain surface still gets the
        // HitEffectKey effect.
        HitableMaterialType material = HitableMaterialType.None;
        if (hitable != null)
        {
            hitable.Hit(HitMessage.Create(Player?.OwnTarget, AmmoItem));
            material = hitable.GetMaterialType();
        }

        if (SettingsManager.GetSettings().GraphicsSettings.EffectsOn && PoolableParticleController.GetOrCreate(material == HitableMaterialType.Meat ? BloodHitEffectKey : HitEffectKey) is { } effect)
        {
            effect.Transform.Position = point;
            effect.Transform.Rotation = MathUtil.LookRotation(normal, Vector3.UnitY);
            effect.Play();
        }

        // Kinematic bodies are not pushed. A zero direction is skipped because normalizing it
        // would give NaN components; otherwise the impulse is 10 whatever the length of the ray's
        // direction.
        if (target.GetComponent<Rigidbody>() is { IsKinematic: false } body && direction != Vector3.Zero)
        {
            body.AddForce(Vector3.Normalize(direction) * HitImpulse, ForceMode.Impulse);
        }

        return hitable != null;
    }
}
