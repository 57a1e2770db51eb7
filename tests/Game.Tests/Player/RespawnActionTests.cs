/*
 * Checks when a respawn request is accepted, using a RespawnController built by the test on a
 * clock it can move by hand. Controller binds that instance to the running player, so a game has
 * to be booted first. An accepted request moves the player to the current scene's RespawnPosition;
 * a refused one leaves the player in place and posts a notification. SteppedClock keeps monotonic
 * and wall time apart, which lets a test show which of them the wait follows.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Player;

/// <summary>The stuck player's respawn: back to the scene's respawn position at most once every 120 s on a monotonic
/// clock, never in the bunker.</summary>
public sealed class RespawnActionTests
{
    [Fact]
    public void A_second_request_within_120_seconds_is_refused_with_the_seconds_left_and_one_after_is_accepted()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var clock = new SteppedClock();
        RespawnController respawn = Controller(clock);
        var notices = new MessageRecorder(Topic.NotificationEvents);
        Vector3 spawn = LevelManager.Instance!.CurrentScene!.RespawnPosition;

        // Moves the player away first, so that standing at the spawn afterwards can only come from
        // the respawn.
        PlayerRun.Teleport(spawn + new Vector3(20f, 0f, 20f));
        Assert.True(respawn.TryRespawnAtSpawnPoint());
        Assert.Equal(spawn, PlayerRun.Player.Transform.Position);

        PlayerRun.Teleport(spawn + new Vector3(20f, 0f, 20f));
        clock.Advance(119.5);
        Assert.False(respawn.TryRespawnAtSpawnPoint());
        (string? name, object? payload) = Assert.Single(notices.Messages);
        Assert.Equal(RespawnController.WAIT_NOTIFICATION_NAME, name);
        // 0.5 s of the 120 remain after 119.5, and the text rounds that up to 1, so a waiting
        // player is not told 0.
        Assert.Equal("You can respawn again in 1 s.", ((ResourceIncomeNotification)payload!).Text);
        Assert.NotEqual(spawn, PlayerRun.Player.Transform.Position);

        // Reaches 120.5 s since the accepted request. It succeeds only because the refusal at
        // 119.5 did not restart the wait.
        clock.Advance(1.0);
        Assert.True(respawn.TryRespawnAtSpawnPoint());
        Assert.Equal(spawn, PlayerRun.Player.Transform.Position);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Setting_the_system_clock_back_does_not_block_the_respawn()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var clock = new SteppedClock();
        RespawnController respawn = Controller(clock);
        Assert.True(respawn.TryRespawnAtSpawnPoint());

        // The wall clock ends 18000 - 121 = 17879 s behind its value at the first respawn, while
        // the monotonic one is 121 s ahead. A wait measured on wall time would refuse here.
        clock.SetWallClockBack(TimeSpan.FromHours(5));
        clock.Advance(121);

        Assert.True(respawn.TryRespawnAtSpawnPoint());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void In_the_bunker_every_request_is_refused_and_the_refusal_does_not_start_the_wait()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var clock = new SteppedClock();
        RespawnController respawn = Controller(clock);
        var notices = new MessageRecorder(Topic.NotificationEvents);
        LevelManager level = LevelManager.Instance!;
        SceneDescription island = level.CurrentScene!;

        // Only the scene description is swapped, and the player stays on the island. This is
        // enough because the refusal goes by the current scene's name.
        level.CurrentScene = new SceneDescription(JsonValue.Parse("{\"SceneName\": \"" + RespawnController.BUNKER_SCENE_NAME + "\"}"));
        Assert.False(respawn.TryRespawnAtSpawnPoint());
        // Far more than the wait passes, and the second refusal still gives the place as its
        // reason and not the seconds left.
        clock.Advance(500);
        Assert.False(respawn.TryRespawnAtSpawnPoint());
        Assert.Equal(
            new[] { "You can't respawn here.", "You can't respawn here." },
            notices.Messages.Select(m => ((ResourceIncomeNotification)m.Payload!).Text));

        level.CurrentScene = island;
        // The clock has not moved since the last refusal, so acceptance shows that a refusal
        // starts no wait.
        Assert.True(respawn.TryRespawnAtSpawnPoint());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Inside_the_camps_no_construction_zone_the_respawn_is_refused_and_outside_it_is_accepted()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        RespawnController respawn = Controller(new SteppedClock());
        var notices = new MessageRecorder(Topic.NotificationEvents);

        // The zone around the camp's quest box; the respawn asks at once, before the zone watch has seen the player.
        PlayerRun.Teleport(new Vector3(-52f, 11f, 68f));
        Assert.False(respawn.TryRespawnAtSpawnPoint());
        Assert.Equal("You can't respawn here.", ((ResourceIncomeNotification)Assert.Single(notices.Messages).Payload!).Text);

        // 22 units further along X is outside the zone. The clock stands still here, so this
        // refusal did not start the wait either.
        PlayerRun.Teleport(new Vector3(-30f, 11f, 68f));
        Assert.True(respawn.TryRespawnAtSpawnPoint());
        Assert.Empty(boot.Errors);
    }

    private static RespawnController Controller(TimeProvider clock)
    {
        var respawn = new RespawnController(clock);
        respawn.Init(PlayerRun.Player);
        return respawn;
    }

    /// <summary>A monotonic clock moved by the test, with a wall clock that can be set back on its own.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        /// <summary>
        /// In units of 100 ns this is 0.1 s, so a first request is accepted although the clock
        /// itself is younger than the 120 s wait.
        /// </summary>
        private long ticks = 1_000_000;
        private DateTimeOffset wall = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Matches the unit of the ticks field, so that elapsed time computed from two timestamps
        /// comes out in true seconds.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public override DateTimeOffset GetUtcNow() => wall;

        public void Advance(double seconds)
        {
            ticks += (long)(seconds * TimeSpan.TicksPerSecond);
            wall += TimeSpan.FromSeconds(seconds);
        }

        public void SetWallClockBack(TimeSpan by) => wall -= by;
    }
}
