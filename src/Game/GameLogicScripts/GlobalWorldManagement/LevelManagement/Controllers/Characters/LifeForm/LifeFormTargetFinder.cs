/*
 * Picks targets by walking the shared list of active targets and comparing squared distances with
 * a range. Tick counts down and scans once per period, while ScanNow scans at once; both end in
 * Scan, which rewrites the count, the buffer and HasTarget. Readers see the last scan until the
 * next one, so a target may have moved or become untargetable since. With none of the Find flags
 * set, a scan finds nothing.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>Once a second, the nearest targets of the wanted kinds within range: entry 0 is the nearest.</summary>
public sealed class LifeFormTargetFinder : Component
{
    public const float ScanPeriod = 1f;
    private const int BufferSize = 4;
    private const int MaxFilled = 3;

    private float maxRange = 20f;
    private float rangeSqr = 400f;
    private float countdown;
    private Transform? ownTransform;

    public bool FindAnimals { get; set; }

    public bool FindPredatorAnimals { get; set; }

    public bool FindHumanoids { get; set; }

    public bool FindEnemyHumanoids { get; set; }

    public bool FindPlayer { get; set; }

    /// <summary>The owner's own entry, never reported.</summary>
    public ImTarget? ThisTarget { get; set; }

    public float MaxRange
    {
        get => maxRange;
        set => SetMaxRange(value);
    }

    public bool HasTarget { get; private set; }

    public int TargetCount { get; private set; }

    public ImTarget?[] TargetsBuffer { get; } = new ImTarget?[BufferSize];

    public ImTarget? Nearest => TargetCount > 0 ? TargetsBuffer[0] : null;

    public void SetMaxRange(float metres)
    {
        maxRange = metres;
        // Kept in step with maxRange so that Scan can compare squares without a root: 20 m gives
        // 400.
        rangeSqr = metres * metres;
    }

    public void Tick(float dt)
    {
        countdown -= dt;
        if (countdown <= 0f)
        {
            // Set, not added to, so one long frame costs a single scan. The countdown starts at 0,
            // so the first Tick scans.
            countdown = ScanPeriod;
            Scan();
        }
    }

    public void ScanNow()
    {
        countdown = ScanPeriod;
        Scan();
    }

    protected override void Awake() => ownTransform = Transform;

    private void Scan()
    {
        // Entries at or past the count may be left from an earlier scan, so readers must stop at
        // TargetCount.
        TargetCount = 0;
        // One above the limit, so a first target exactly at the range still takes entry 0: with
        // 400, best starts at 401.
        float best = rangeSqr + 1f;
        Vector3 own = (ownTransform ??= Transform).Position;
        IReadOnlyList<ImTarget> targets = ImTarget.ActiveTargets;
        for (int i = 0; i < targets.Count; i++)
        {
            ImTarget target = targets[i];
            if (target == ThisTarget || !Wanted(target) || !target.IsTargetable())
            {
                continue;
            }

            float d2 = Vector3.DistanceSquared(own, target.GetTargetTransform().Position);
            if (d2 > rangeSqr)
            {
                continue;
            }

            if (d2 < best)
            {
                TargetsBuffer[0] = target;
                best = d2;
                if (TargetCount == 0)
                {
                    TargetCount = 1;
                }
            }
            else if (TargetCount < MaxFilled)
            {
                TargetsBuffer[TargetCount++] = target;
            }
        }

        HasTarget = TargetCount > 0;
    }

    private bool Wanted(ImTarget target) =>
        (FindAnimals && target.Animal) || (FindPredatorAnimals && target.PredatorAnimal) || (FindHumanoids && target.Humanoid)
        || (FindEnemyHumanoids && target.EnemyHumanoid) || (FindPlayer && target.Player);
}
