using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>Four to seven pellets through random points of a small disc around the screen centre; one hit marker
/// for the blast when any pellet hit a damage receiver.</summary>
public sealed class ShotgunShot : HitScanShot
{
    public const int MinPellets = 4;
    public const int MaxPellets = 7;
    public const float SpreadRadius = 0.05f;

    internal Random Random { get; set; } = Random.Shared;

    /// <summary>The pellets of the last blast, for the view and tests.</summary>
    public int LastPelletCount { get; private set; }

    /// <summary>The viewport point of a pellet from two uniform values in 0..1.</summary>
    public static Vector2 PelletPoint(float radiusValue, float angleValue)
    {
        float r = radiusValue * SpreadRadius;
        float a = angleValue * 2f * MathF.PI;
        return new Vector2(0.5f + (r * MathF.Sin(a)), 0.5f + (r * MathF.Cos(a)));
    }

    public override void Fire()
    {
        if (Player == null || Range <= 0f)
        {
            return;
        }

        LastPelletCount = Random.Next(MinPellets, MaxPellets + 1);
        bool anyHit = false;
        for (int i = 0; i < LastPelletCount; i++)
        {
            Vector2 point = PelletPoint(Random.NextSingle(), Random.NextSingle());
            if (!Player.GetViewportRay(point, out Ray ray) || !Player.RaycastAlongRay(ray, out RaycastHit hit, Range, true) || hit.Collider == null)
            {
                continue;
            }

            anyHit |= ApplyHit(hit.Collider.GameObject, hit.Point, hit.Normal, ray.Direction);
        }

        if (anyHit)
        {
            PostHitIndicator();
        }
    }
}
