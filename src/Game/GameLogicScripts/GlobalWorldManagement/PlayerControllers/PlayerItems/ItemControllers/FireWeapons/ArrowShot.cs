/*
 * Fires by launching a pooled projectile instead of testing a ray for a hit. Bind has to come
 * first, as it stores the player and the ammunition item; without a player, a viewport ray or an
 * arrow from the pool, Fire does nothing.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>A crossbow bolt from the pool, launched 2 m ahead of the bolt on the crossbow along the centre ray.</summary>
public sealed class ArrowShot : IFireWeaponShot
{
    public const float LaunchSpeed = 100f;

    public PlayerViewController? Player { get; private set; }

    public ItemBase AmmoItem { get; private set; } = ItemBaseNull.Instance;

    /// <summary>The in-hand crossbow whose bolt marks where shots start; set by the controller.</summary>
    public CrossbowItemViewController? Crossbow { get; set; }

    public ArrowController? LastArrow { get; private set; }

    public void Bind(FireWeaponTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Looked up once per Bind, so a player view that changes later is picked up only by the
        // next Bind.
        Player = LevelManager.Instance?.PlayerView;
        AmmoItem = template.AmmoItem;
    }

    public void Fire()
    {
        if (Player == null || !Player.GetViewportRay(new Vector2(0.5f, 0.5f), out Ray ray))
        {
            return;
        }

        ArrowController? arrow = ProjectilePool.Take<ArrowController>(AmmoItem, out bool created);
        if (arrow == null)
        {
            return;
        }

        // Init is only for an arrow the pool has just created; the item is set on reused ones too.
        if (created)
        {
            arrow.Init();
        }

        arrow.SetItem(AmmoItem);
        Vector3 direction = Vector3.Normalize(ray.Direction);
        // Without a bolt the ray's origin is used. A bolt at (1, 0, 0) and direction (0, 0, 1) put
        // the arrow at (1, 0, 2), flying parallel to the centre ray.
        Vector3 start = Crossbow?.GetArrowObject()?.Transform.Position ?? ray.Origin;
        arrow.Transform.Position = start + (direction * 2f);
        arrow.Launch(LaunchSpeed, direction);
        LastArrow = arrow;
    }
}
