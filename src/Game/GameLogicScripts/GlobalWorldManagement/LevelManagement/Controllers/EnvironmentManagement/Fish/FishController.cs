/*
 * Moves the fish in straight lines: MoveTo sets up a swim, Tick advances it, and EndMove starts
 * the next through NextMove, which asks the zone for a point. A target within a metre ends at
 * once, so these methods can call each other in a chain, which nearPicks limits. Being caught goes
 * through MarkCaught, which has the placer take the fish away.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;

/// <summary>A pooled fish: swims from swim point to swim point of its zone at 1.5 m/s, or at 3 m/s to a rod's hook
/// point when its zone calls it; ticked by its placer.</summary>
public sealed class FishController : Component, IPoolable
{
    public const float NormalSpeed = 1.5f;
    public const float RodSpeed = 3f;

    // A zone smaller than a metre would otherwise pick near points for ever.
    private const int MaxNearPicks = 8;

    private Vector3 start;
    /// <summary>
    /// Near targets met in a row; set back to 0 once a real swim starts or the limit is reached.
    /// </summary>
    private int nearPicks;
    private float elapsed;
    private float duration;

    public bool Caught { get; private set; }

    public FishSpawnZoneLogicComponent? Zone { get; set; }

    public FishPlacer? Placer { get; set; }

    public bool Active { get; private set; }

    public FishMoveAction MoveAction { get; set; } = FishMoveAction.Simple;

    public Vector3 Target { get; private set; }

    public float Speed { get; set; } = NormalSpeed;

    public float Progress { get; private set; } = 1f;

    public void SpawnAt(Vector3 point)
    {
        Active = true;
        Transform.Position = point;
        NextMove();
    }

    public void MoveTo(Vector3 target)
    {
        start = Transform.Position;
        Target = target;
        Vector3 way = target - start;
        // Normalizing a zero vector would give NaN, so a target under about a millimetre away
        // keeps the old rotation.
        if (way.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(way), Vector3.UnitY);
        }

        float distance = way.Length();
        if (distance <= 1f && nearPicks < MaxNearPicks)
        {
            // Counted before EndMove, because that call can come back into MoveTo with the next
            // point.
            nearPicks++;
            EndMove();
            return;
        }

        nearPicks = 0;
        // The ninth near target in a row stops the chain here; Progress 1 makes the next Tick pick
        // again.
        if (distance <= 1f)
        {
            Progress = 1f;
            return;
        }

        Progress = 0f;
        elapsed = 0f;
        // Fixed here, so Speed must be set before MoveTo: 6 m takes 4 s at 1.5 m/s and 2 s at 3
        // m/s. The lower bound prevents division by zero.
        duration = distance / Math.Max(0.01f, Speed);
    }

    public void Tick(float dt)
    {
        if (!Active || Caught)
        {
            return;
        }

        if (Progress < 1f)
        {
            elapsed += dt;
            Progress = elapsed / duration;
            // Progress may pass 1, but the position is held at the target; EndMove follows on the
            // next tick.
            Transform.Position = start + ((Target - start) * Math.Min(Progress, 1f));
            return;
        }

        EndMove();
    }

    public void MarkCaught()
    {
        // Must be set before Deactivate, which copies it to the placer.
        Caught = true;
        Zone?.ForgetCalledFish(this);
        Placer?.Deactivate();
    }

    public bool CanBeHooked() => !Caught && Active && MoveAction == FishMoveAction.Simple;

    public void OnPushedToPool()
    {
        Placer = null;
        Active = false;
        Caught = false;
    }

    public void OnPoppedFromPool()
    {
    }

    public Transform GetPoolTransform() => Transform;

    // A move ended: a fish that reached the rod bites, then every fish swims on.
    private void EndMove()
    {
        if (MoveAction == FishMoveAction.ToRod)
        {
            // Comes before NextMove, which sets the action back to Simple.
            Zone?.Bite(this);
        }

        NextMove();
    }

    private void NextMove()
    {
        MoveAction = FishMoveAction.Simple;
        Speed = NormalSpeed;
        if (Zone != null)
        {
            MoveTo(Zone.GetSwimPoint());
        }
        else
        {
            Progress = 1f;
        }
    }
}
