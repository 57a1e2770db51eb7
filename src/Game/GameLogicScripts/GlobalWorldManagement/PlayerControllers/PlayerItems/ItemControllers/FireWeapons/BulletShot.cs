/*
 * Casts one aimed ray as far as Range and applies a hit to the object it meets, posting the hit
 * indicator only when ApplyHit returns true.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>A hit-scan bullet along the aimed ray from the screen centre.</summary>
public sealed class BulletShot : HitScanShot
{
    public override void Fire()
    {
        // The trigger model removes the round before calling Fire, so leaving here still costs
        // ammunition.
        if (Player?.WorldInteractionComponent is not { } interaction || Range <= 0f)
        {
            return;
        }

        AdvancedRaycastHitInfo<IHitable> info = interaction.RaycastAimed(Range);
        if (info.HitGameObject is { } target && ApplyHit(target, info.HitPoint, info.HitNormal, info.HitRayDirection))
        {
            PostHitIndicator();
        }
    }
}
