/*
 * Checks that WorldPositionSaver records a pose in world space and can put another object into it.
 * The first test captures a child of a turned parent and applies the record to an object without a
 * parent, so local values stored by mistake would show up as a difference. The second passes null
 * and expects the pose to stay.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

/// <summary>A world pose turned into a record and back, under a turned and moved parent.</summary>
public sealed class WorldPositionSaverTests
{
    [Fact]
    public void A_captured_pose_applied_to_another_object_puts_it_at_the_same_world_position_and_angles()
    {
        using var world = new EntityWorld();
        var parent = new GameObject("turned parent");
        parent.Transform.Position = new Vector3(5, 1, -2);
        parent.Transform.EulerAngles = new Vector3(0, 45, 0);
        var source = new GameObject("source");
        source.Transform.SetParent(parent.Transform, false);
        source.Transform.LocalPosition = new Vector3(1, 2, 3);
        // EulerAngles is set after parenting and is expected back as a world angle, while
        // LocalPosition is relative to the parent: the world height becomes 1 + 2 = 3.
        source.Transform.EulerAngles = new Vector3(10, 75, 5);

        WorldPositionSaveRecord record = new WorldPositionSaver(source.Transform).CaptureRecord();
        var target = new GameObject("target");
        new WorldPositionSaver(target.Transform).ApplyRecord(record);

        Assert.True(Vector3.Distance(source.Transform.Position, record.Position) < 1e-4f);
        Assert.True(Vector3.Distance(source.Transform.Position, target.Transform.Position) < 1e-4f);
        // Angles are compared as plain numbers, so an equal rotation written differently, such as
        // 435 for 75, would fail here.
        Assert.True(Vector3.Distance(new Vector3(10, 75, 5), record.EulerAngles) < 1e-2f, record.EulerAngles.ToString());
        Assert.True(Vector3.Distance(new Vector3(10, 75, 5), target.Transform.EulerAngles) < 1e-2f, target.Transform.EulerAngles.ToString());
    }

    [Fact]
    public void No_record_leaves_the_object_where_it_is()
    {
        using var world = new EntityWorld();
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(3, 4, 5);
        target.Transform.EulerAngles = new Vector3(0, 90, 0);

        new WorldPositionSaver(target.Transform).ApplyRecord(null);

        Assert.Equal(new Vector3(3, 4, 5), target.Transform.Position);
        Assert.Equal(90f, target.Transform.EulerAngles.Y, 2);
    }
}
