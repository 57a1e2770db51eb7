using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// What an entity's record was built from at a save: its world pose, its ids and the revision of each data
/// component. While all of them match, the record built then still holds.
/// </summary>
internal struct SaveStamp
{
    private Vector3 position;
    private Quaternion rotation;
    private int instanceId;
    private int parentId;
    private long[]? revisions;

    /// <summary>False when a component cannot tell its revision, or never taken.</summary>
    public readonly bool Matches(Vector3 atPosition, Quaternion atRotation, int id, int parent, OrderedDictionary<Type, EntityDataComponent> components)
    {
        if (revisions == null || revisions.Length != components.Count || id != instanceId || parent != parentId
            || atPosition != position || atRotation != rotation)
        {
            return false;
        }

        for (int i = 0; i < revisions.Length; i++)
        {
            if (components.GetAt(i).Value.SaveRevision is not { } revision || revision != revisions[i])
            {
                return false;
            }
        }

        return true;
    }

    public void Take(Vector3 atPosition, Quaternion atRotation, int id, int parent, OrderedDictionary<Type, EntityDataComponent> components)
    {
        position = atPosition;
        rotation = atRotation;
        instanceId = id;
        parentId = parent;
        if (revisions == null || revisions.Length != components.Count)
        {
            revisions = new long[components.Count];
        }

        for (int i = 0; i < revisions.Length; i++)
        {
            if (components.GetAt(i).Value.SaveRevision is not { } revision)
            {
                // A component that cannot tell keeps the record from being kept at all.
                revisions = null;
                return;
            }

            revisions[i] = revision;
        }
    }
}
