/*
 * Routes hits on the car either to its body or to the driver. Init finds the body data and the
 * target and registers this component as the target's receiver. Arm enables the target and records
 * the player as driver, and Disarm undoes both. Hit then chooses by the body's condition.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The car's body as a target while driven: hits wear the body first; a wrecked body lets them through to
/// the driver at half strength.</summary>
public sealed class CarBodyHitableLogicComponent : EntityLogicComponent, IHitable
{
    /// <summary>
    /// Item damage points per point of body condition: 60 damage points cost the body 2.
    /// </summary>
    public const float DamageDivider = 30f;

    private CarBodyDataComponent? body;
    private ImTarget? target;

    public PlayerViewController? Driver { get; private set; }

    public override void Init()
    {
        body = GetEntity().GetDataComponent<CarBodyDataComponent>();
        target = GetComponentInChildren<ImTarget>(true);
        target?.SetHitable(this);
    }

    public void Arm()
    {
        if (target != null)
        {
            target.Enabled = true;
        }

        // Takes the level's current player without checking who sits in the car, so the caller
        // decides when arming is right.
        Driver = LevelManager.Instance?.PlayerView;
    }

    public void Disarm()
    {
        if (target != null)
        {
            target.Enabled = false;
        }

        Driver = null;
    }

    public void Hit(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Without body data the hit is dropped and does not reach the driver.
        if (body == null)
        {
            return;
        }

        // Any condition above 0 absorbs the whole hit. At condition 1, a hit worth 2 points brings
        // the body to 0 and the driver takes nothing; the next hit goes through.
        if (body.Condition > 0f)
        {
            float damage = message.Item?.CommonProperties.DamagePoints ?? 0f;
            CarBodyLogicComponent.ApplyDamage(body, damage / DamageDivider);
            return;
        }

        // With no driver, as after Disarm, the hit has no effect.
        Driver?.Hit(HitMessage.CreateAt(message.Source, message.Item, message.DamageCoeff * 0.5f, message.HitPosition));
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Stone;

    public float GetMaxHealth() => 100f;

    public float GetHealth() => body?.Condition ?? 0f;

    public bool NeedShowDamage() => true;

    /// <summary>
    /// Stays true at condition 0, where Hit still has to pass hits on to the driver.
    /// </summary>
    public bool IsAlive() => true;
}
