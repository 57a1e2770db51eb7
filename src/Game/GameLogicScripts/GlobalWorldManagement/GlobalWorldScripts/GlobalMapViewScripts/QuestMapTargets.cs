using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>One place a quest sends the player to: shown on the local map and on the navigator of its scene.</summary>
public sealed record QuestMapTarget(string Id, string Scene, Vector3 Position, string Label);

/// <summary>
/// The quest targets the maps and the navigator show. Quests put and take their targets here; the views read the
/// list whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed class QuestMapTargets
{
    private readonly List<QuestMapTarget> targets = new();

    public static QuestMapTargets Instance => ServiceTable.Current.GetOrAdd(static () => new QuestMapTargets());

    public IReadOnlyList<QuestMapTarget> Targets => targets;

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Adds the target, or replaces the one with its id.</summary>
    public void Set(QuestMapTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        int index = targets.FindIndex(t => t.Id == target.Id);
        if (index >= 0)
        {
            targets[index] = target;
        }
        else
        {
            targets.Add(target);
        }

        Version++;
    }

    public void Remove(string id)
    {
        if (targets.RemoveAll(t => t.Id == id) > 0)
        {
            Version++;
        }
    }

    public void Clear()
    {
        targets.Clear();
        Version++;
    }
}
