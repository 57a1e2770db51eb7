/*
 * Launches a pooled projectile from the player's view on each Fire, after Bind has stored the
 * player, template and ammunition. Fire gives up quietly when there is no player, no viewport ray
 * or no projectile. LastRocket then keeps its earlier value.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>A rocket or grenade from the pool, launched 2 m ahead of the launcher along a ray just above the centre.</summary>
public sealed class RocketShot : IFireWeaponShot
{
    public const float GrenadeSpeed = 60f;
    public const float RocketSpeed = 50f;

    public PlayerViewController? Player { get; private set; }

    public FireWeaponTemplate? Template { get; private set; }

    public ItemBase AmmoItem { get; private set; } = ItemBaseNull.Instance;

    public RocketController? LastRocket { get; private set; }

    public void Bind(FireWeaponTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Player = LevelManager.Instance?.PlayerView;
        Template = template;
        AmmoItem = template.AmmoItem;
    }

    public void Fire()
    {
        if (Player == null || !Player.GetViewportRay(new Vector2(0.5f, 0.51f), out Ray ray))
        {
            return;
        }

        RocketController? rocket = ProjectilePool.Take<RocketController>(AmmoItem, out bool created);
        if (rocket == null)
        {
            return;
        }

        // Init runs just for a newly created projectile; a reused one skips it, while position and
        // launch are set on every shot.
        if (created)
        {
            rocket.Init(AmmoItem);
        }

        Vector3 direction = Vector3.Normalize(ray.Direction);
        GameObject? placer = Player.EquipmentComponent?.HandsViews?.FindView<RifleHandsController>()?.WeaponPlacer;
        // The ray's origin stands in when there is no rifle view or weapon placer. From start (0,
        // 1, 0) with direction (0, 0, 1) the projectile appears at (0, 1, 2).
        Vector3 start = placer?.Transform.Position ?? ray.Origin;
        rocket.Transform.Position = start + (direction * 2f);
        // A missing template compares unequal to GrenadeLauncher and so gets RocketSpeed.
        rocket.Launch(Template?.WeaponCategory == WeaponCategory.GrenadeLauncher ? GrenadeSpeed : RocketSpeed, direction);
        LastRocket = rocket;
    }
}
