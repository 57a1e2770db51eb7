using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// What an entity's record was built from at a save: its world pose, its ids and the count of changes its data
/// components had told by then. While all of them match, the record built then still holds.
/// </summary>
internal struct SaveStamp
{
    private Vector3 position;
    private Quaternion rotation;
    private int instanceId;
    private int parentId;
    private int changes;
    private bool taken;

    public readonly bool Matches(Vector3 atPosition, Quaternion atRotation, int id, int parent, int changeCount) =>
        taken && changeCount == changes && id == instanceId && parent == parentId && atPosition == position && atRotation == rotation;

    public void Take(Vector3 atPosition, Quaternion atRotation, int id, int parent, int changeCount)
    {
        position = atPosition;
        rotation = atRotation;
        instanceId = id;
        parentId = parent;
        changes = changeCount;
        taken = true;
    }
}
