/*
 * Turns a rigidbody's colliders into shapes on its single Jitter body, whose origin is kept at the
 * centre of mass. Rebuild works in two passes: the first creates shapes only to weigh them and
 * find the centre, the second creates the ones that stay, shifted by that centre, and sums their
 * inertia for SetMass to scale. The body must exist beforehand. Rebuild also stores the poses and
 * scales it built from on the rigidbody and colliders, and Relative and NearlyEqual produce and
 * compare such poses.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>Builds the Jitter body of a rigidbody from its colliders: shapes about the centre of mass, mass and inertia.</summary>
internal static class CompoundBuilder
{
    /// <summary>Makes a rigidbody's compound: its colliders around the centre of mass, then mass and inertia.</summary>
    public static void Rebuild(PhysicsWorld physics, Rigidbody rb, List<RigidBodyShape> scratch)
    {
        RigidBody body = rb.Body!;
        foreach (Collider c in rb.Colliders)
        {
            physics.RemoveShapes(c);
        }

        Vector3 origin = rb.Transform.Position;
        Quaternion rotation = rb.Transform.Rotation;
        Quaternion inverse = Quaternion.Inverse(rotation);
        var placements = new (Vector3 Position, Quaternion Rotation, Vector3 Scale)[rb.Colliders.Count];
        for (int i = 0; i < placements.Length; i++)
        {
            Transform t = rb.Colliders[i].Transform;
            // Offsets are turned into the body's frame but not divided by its scale, since scale
            // goes into the shapes. With an unrotated body at (5,0,0), a collider at (7,0,0) lands
            // at (2,0,0) whatever the body's scale.
            placements[i] = (Vector3.Transform(t.Position - origin, inverse), Quaternion.Normalize(inverse * t.Rotation), t.LossyScale);
        }

        Vector3 com = rb.ExplicitCenterOfMass;
        if (!rb.HasExplicitCenterOfMass)
        {
            float total = 0f;
            Vector3 weighted = Vector3.Zero;
            for (int i = 0; i < placements.Length; i++)
            {
                Collider c = rb.Colliders[i];
                // Triggers and mesh colliders carry no weight, so they must be left out here and
                // in the inertia sum below alike.
                if (c.IsTrigger || c is MeshCollider)
                {
                    continue;
                }

                scratch.Clear();
                c.CreateShapes(scratch, placements[i].Scale, placements[i].Position, placements[i].Rotation);
                foreach (RigidBodyShape shape in scratch)
                {
                    shape.CalculateMassInertia(out _, out JVector centre, out float m);
                    total += m;
                    weighted += centre.ToN() * m;
                }
            }

            // Mass-weighted mean: shapes of mass 1 at x=0 and 3 at x=4 give 12/4 = 3. With nothing
            // to weigh, the centre falls back to the transform's origin.
            com = total > 0f ? weighted / total : Vector3.Zero;
        }

        rb.LocalCenterOfMass = com;
        float friction = 0f;
        float bounce = 0f;
        int solid = 0;
        JSymmetricMatrix inertia = default;
        float shapeMass = 0f;
        for (int i = 0; i < placements.Length; i++)
        {
            Collider c = rb.Colliders[i];
            scratch.Clear();
            // Subtracting the centre makes the body's origin the centre of mass, so the inertias
            // read from these shapes share one frame and can be added.
            c.CreateShapes(scratch, placements[i].Scale, placements[i].Position - com, placements[i].Rotation);
            c.Body = body;
            c.OwnsBody = false;
            physics.AddShapes(c, scratch);
            c.SyncedScale = placements[i].Scale;
            c.SyncedRelative = Relative(c, rb);
            if (c.IsTrigger)
            {
                continue;
            }

            // Mesh colliders count toward the surface averages though not toward mass: frictions
            // 0.6 and 0.2 give 0.4.
            friction += c.Friction;
            bounce += c.Bounciness;
            solid++;
            if (c is MeshCollider)
            {
                continue;
            }

            foreach (RigidBodyShape shape in scratch)
            {
                shape.CalculateMassInertia(out JSymmetricMatrix part, out _, out float m);
                inertia = JSymmetricMatrix.Add(inertia, part);
                shapeMass += m;
            }
        }

        // With only triggers there is nothing to average, and the body keeps its earlier friction
        // and restitution.
        if (solid > 0)
        {
            body.Friction = friction / solid;
            body.Restitution = bounce / solid;
        }

        SetMass(body, rb.Mass, inertia, shapeMass);
        body.Orientation = rotation.ToJ();
        // Jitter's position is the centre of mass in the world, while the synced position below is
        // the transform's origin; the two differ by the rotated centre.
        body.Position = (origin + Vector3.Transform(com, rotation)).ToJ();
        rb.SyncedPosition = origin;
        rb.SyncedRotation = rotation;
    }

    private static void SetMass(RigidBody body, float mass, JSymmetricMatrix inertia, float shapeMass)
    {
        if (shapeMass > 0f)
        {
            // Shape masses only set proportions. If they total 2 and the rigidbody weighs 10, the
            // inertia is multiplied by 5.
            JSymmetricMatrix scaled = JSymmetricMatrix.Multiply(inertia, mass / shapeMass);
            if (JSymmetricMatrix.Inverse(scaled, out _))
            {
                body.SetMassInertia(scaled, mass);
                return;
            }
        }

        // Reached when no shape has mass or the inertia cannot be inverted; a mass of 10 then gets
        // 4 on each axis.
        body.SetMassInertia(JSymmetricMatrix.CreateScale(new JVector(mass * 0.4f)), mass);
    }

    /// <summary>
    /// Skips the fourth column, which is constant in affine transforms. The tolerance is absolute
    /// for each element, and a NaN compares as different.
    /// </summary>
    public static bool NearlyEqual(Matrix4x4 a, Matrix4x4 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M13 - b.M13) < e
            && MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M23 - b.M23) < e
            && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e && MathF.Abs(a.M33 - b.M33) < e
            && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e && MathF.Abs(a.M43 - b.M43) < e;
    }

    /// <summary>A collider's pose in its rigidbody's frame.</summary>
    public static Matrix4x4 Relative(Collider c, Rigidbody rb)
    {
        // Row-vector order: collider to world, then world into the rigidbody's frame. Unlike the
        // placements in Rebuild, this includes the rigidbody's scale.
        Matrix4x4.Invert(rb.Transform.LocalToWorldMatrix, out Matrix4x4 inverse);
        return c.Transform.LocalToWorldMatrix * inverse;
    }
}
