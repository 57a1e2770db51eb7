using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>Turns a transform's world pose into a record and back.</summary>
public readonly struct WorldPositionSaver
{
    private readonly Transform transform;

    public WorldPositionSaver(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        this.transform = transform;
    }

    public WorldPositionSaveRecord CaptureRecord() => new(transform.Position, transform.EulerAngles);

    /// <summary>No record leaves the transform where it is.</summary>
    public void ApplyRecord(WorldPositionSaveRecord? record)
    {
        if (record == null)
        {
            return;
        }

        transform.Position = record.Position;
        transform.EulerAngles = record.EulerAngles;
    }
}
