/*
 * Covers two kinds of door on the base island: a garage door that can be reversed while it is
 * moving, and a gate that turns only through its RemoteDoorController. Both tests boot the island,
 * find the single door of its type in the scene and drive it through TryInteract with the player.
 * They then read the animation state and the transform after running frames, because a tap starts
 * a movement that needs time to finish.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;
using Driftisle.Platform;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.TechnicsDoors;

/// <summary>The base island's garage: its door reversed half-way, and the gate only its remote swings.</summary>
public sealed class TechnicsDoorTests
{
    /// <summary>
    /// The start is 1 - t held at 0 or above. A time of 1.4, past the end of the animation, would
    /// give -0.4 and so has to come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.7f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1.4f, 0f)]
    public void A_reversed_garage_door_starts_from_the_mirrored_point(float t, float start) =>
        Assert.Equal(start, GarageDoorController.ReverseStart(t), 4);

    [Fact]
    public void The_garage_door_tapped_again_at_30_percent_of_opening_closes_from_70_percent()
    {
        using var boot = BaseIslandRun.Start();
        GarageDoorController door = GameObject.FindObjectsOfType<GarageDoorController>().Single();
        Animator animator = door.DoorAnimator!;
        // Taken before the first tap, as the height that the door must lift from and later return
        // to.
        float closedY = door.Transform.Position.Y;

        Assert.True(door.TryInteract(PlayerRun.Player));
        Assert.True(door.IsOpen);
        boot.RunUntil(() => animator.NormalizedTime >= 0.3f, "30 % open", 120);
        // The wait may stop a little past 0.3, so the time actually reached is kept for the
        // comparison after the reversal.
        float at = animator.NormalizedTime;
        Assert.True(door.Transform.Position.Y > closedY + 0.5f, "lifting");

        Assert.True(door.TryInteract(PlayerRun.Player));
        Assert.False(door.IsOpen);
        Assert.Equal(GarageDoorController.CloseState, animator.CurrentStateName);
        // No frame runs between the tap and this reading, so the closing animation is still at its
        // starting point. Stopping at 0.31, for instance, must give 0.69.
        Assert.Equal(1f - at, animator.NormalizedTime, 3);
        boot.RunUntil(() => animator.CurrentStateName != GarageDoorController.CloseState, "closed again", 120);
        Assert.Equal(closedY, door.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_remote_only_gate_ignores_taps_and_its_remote_swings_it()
    {
        using var boot = BaseIslandRun.Start();
        EnvironmentRotatedDoor gate = GameObject.FindObjectsOfType<EnvironmentRotatedDoor>().Single();
        RemoteDoorController remote = GameObject.FindObjectsOfType<RemoteDoorController>().Single();

        // A true result means the tap was accepted, not that the gate moved; IsOpen tells the two
        // apart.
        Assert.True(gate.TryInteract(PlayerRun.Player));
        Assert.False(gate.IsOpen);

        Assert.True(remote.TryInteract(PlayerRun.Player));
        Assert.True(gate.IsOpen);
        Assert.Equal("OpenDoorLeftSide", gate.LastPlayed);
        boot.Tick(90);
        // The swing may go either way round, so the angle is made signed and then stripped of its
        // sign: 270 and 90 both count as 90.
        Assert.InRange(MathF.Abs(Signed(gate.Transform.LocalEulerAngles.Y)), 85f, 95f);

        Assert.True(remote.TryInteract(PlayerRun.Player));
        Assert.False(gate.IsOpen);
        Assert.Equal("CloseDoorLeftSide", gate.LastPlayed);

        // A remote with no gate linked to it must still accept the tap without throwing.
        var unlinked = new GameObject("Loose switch").AddComponent<RemoteDoorController>();
        Assert.True(unlinked.TryInteract(PlayerRun.Player));
    }

    private static float Signed(float y) => y > 180f ? y - 360f : y;
}
