/*
 * Applies one explosion at this object's own position. Explode makes a single overlap query,
 * pushes rigid bodies as it walks the colliders, and gathers the damage receivers with their
 * squared distances. Only after that walk does it send the hits, each scaled by DamageCoefficient
 * and credited to the local player's target. The transform must therefore stand at the blast point
 * before Explode is called.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>
/// A blast: pushes every body in "max_radius" with "max_force" and hits each damage receiver inside once, at full
/// damage up to about 0.45 of the radius and falling to 0.2 of it at the edge.
/// </summary>
public sealed class ExplosiveObject : Component
{
    private const int Mask = ~(1 << PlayerControllers.PlayerViewController.IgnoredRaycastLayer);

    private readonly List<(IHitable Receiver, float SquaredDistance)> receivers = new();
    /// <summary>
    /// Reused result buffer; one blast handles at most 64 colliders.
    /// </summary>
    private readonly Collider[] found = new Collider[64];

    public ExplosiveProperties? Properties { get; private set; }

    /// <summary>The share of full damage at a squared distance from the centre.</summary>
    public static float DamageCoefficient(float squaredDistance, float maxRadius)
    {
        // With d as the squared share of the radius, 0.2 is reached at about 0.447 of it, where 1
        // / (5 * 0.2) = 1 joins the flat part without a jump. Half the radius gives d = 0.25 and
        // 0.8 of the damage. A collider that overlaps the sphere but has its position outside it
        // gets less than 0.2.
        float d = maxRadius > 0f ? squaredDistance / (maxRadius * maxRadius) : 0f;
        return d < 0.2f ? 1f : 1f / (5f * d);
    }

    public void Explode(ItemBase item, ExplosiveProperties properties)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(properties);
        Properties = properties;
        Vector3 centre = Transform.Position;
        float radius = properties.MaxRadius;
        receivers.Clear();
        int count = Physics.OverlapSphereNonAlloc(centre, radius, found, Mask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            Collider collider = found[i];
            if (collider.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.AddExplosionForce(properties.MaxForce, centre, radius, 1f);
            }

            if (HitableReference.FindHitable(collider.GameObject) is { } receiver && !Recorded(receiver))
            {
                // For a receiver with several colliders, the first one found sets the distance.
                receivers.Add((receiver, Vector3.DistanceSquared(centre, collider.Transform.Position)));
            }
        }

        Target.ImTarget? source = LevelManager.Instance?.PlayerView?.OwnTarget;
        foreach ((IHitable receiver, float squared) in receivers)
        {
            receiver.Hit(HitMessage.CreateScaled(source, item, DamageCoefficient(squared, radius)));
        }

        receivers.Clear();
    }

    /// <summary>
    /// Compares by reference, so distinct receivers stay separate even if they count as equal.
    /// </summary>
    private bool Recorded(IHitable receiver)
    {
        foreach ((IHitable known, _) in receivers)
        {
            if (ReferenceEquals(known, receiver))
            {
                return true;
            }
        }

        return false;
    }
}
