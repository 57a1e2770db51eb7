using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>
/// Schedules the re-evaluation of the level's LOD members in four distance tiers: up to 25 m every 0.1 s, 50 m every
/// 0.25 s, 100 m every 0.5 s and beyond once a second, so far-away entities cost little. Members move between tiers by
/// swap-back removal and append.
/// </summary>
public sealed class LodManager
{
    public const int TierCount = 4;

    private static readonly float[] TierSqrDistances = { 625f, 2500f, 10000f };
    private static readonly float[] TierIntervals = { 0.1f, 0.25f, 0.5f, 1f };

    private readonly List<Transform> targets = new();
    private readonly List<ILodTarget?>[] tiers = { new(150), new(200), new(200), new(1000) };
    private readonly Dictionary<ILodTarget, int> tierOfMember = new(ReferenceEqualityComparer.Instance);
    private readonly float[] timers = new float[TierCount];
    private int processingTier = -1;

    public IReadOnlyList<Transform> Targets => targets;

    public int MemberCount => tierOfMember.Count;

    /// <summary>0 up to 625 (25 m squared), 1 up to 2500, 2 up to 10000, else 3.</summary>
    public static int TierOf(float sqrDistance) =>
        sqrDistance <= TierSqrDistances[0] ? 0 : sqrDistance <= TierSqrDistances[1] ? 1 : sqrDistance <= TierSqrDistances[2] ? 2 : 3;

    public void AddTarget(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!targets.Contains(target))
        {
            targets.Add(target);
        }
    }

    public void RemoveTarget(Transform target) => targets.Remove(target);

    /// <summary>Evaluated at once and put into tier 0, which the next tick processes and so sorts it into its tier.</summary>
    public void Register(ILodTarget member)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (tierOfMember.ContainsKey(member))
        {
            return;
        }

        member.GetSqrDistanceToTargets(targets, false);
        AddToTier(member, 0);
        timers[0] = 0f;
    }

    public void Unregister(ILodTarget member)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (tierOfMember.Remove(member, out int tier))
        {
            RemoveFromTier(member, tier);
        }
    }

    public bool IsRegistered(ILodTarget member) => tierOfMember.ContainsKey(member);

    /// <summary>The member's tier, or −1 when it is not registered.</summary>
    public int GetTier(ILodTarget member) => tierOfMember.TryGetValue(member, out int tier) ? tier : -1;

    public void Tick(float deltaTime)
    {
        for (int t = 0; t < TierCount; t++)
        {
            timers[t] -= deltaTime;
            if (timers[t] <= 0f)
            {
                timers[t] = TierIntervals[t];
                ProcessTier(t);
            }
        }
    }

    /// <summary>The list of tier 0 to 3; any other index is an error and gives none.</summary>
    public List<ILodTarget?>? GetTierList(int tier)
    {
        if (tier is >= 0 and < TierCount)
        {
            return tiers[tier];
        }

        Debug.LogError("Unexpected tier index " + tier);
        return null;
    }

    public void Dispose()
    {
    }

    private void ProcessTier(int tier)
    {
        processingTier = tier;
        List<ILodTarget?> list = tiers[tier];
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ILodTarget? member = list[i];
            if (member == null)
            {
                list.RemoveAtSwapBack(i);
                continue;
            }

            float sqrDistance = member.GetSqrDistanceToTargets(targets, false);

            // The evaluation's events may have unregistered this very member, leaving its entry empty.
            if (!ReferenceEquals(list[i], member))
            {
                if (list[i] == null)
                {
                    list.RemoveAtSwapBack(i);
                }

                continue;
            }

            int newTier = TierOf(sqrDistance);
            if (newTier != tier)
            {
                list.RemoveAtSwapBack(i);
                AddToTier(member, newTier);
            }
        }

        processingTier = -1;
    }

    private void AddToTier(ILodTarget member, int tier)
    {
        tiers[tier].Add(member);
        tierOfMember[member] = tier;
    }

    /// <summary>In the tier being walked the entry is only emptied, so the walk keeps its place.</summary>
    private void RemoveFromTier(ILodTarget member, int tier)
    {
        List<ILodTarget?>? list = GetTierList(tier);
        int index = list?.IndexOf(member) ?? -1;
        if (list == null || index < 0)
        {
            return;
        }

        if (tier == processingTier)
        {
            list[index] = null;
        }
        else
        {
            list.RemoveAtSwapBack(index);
        }
    }
}
