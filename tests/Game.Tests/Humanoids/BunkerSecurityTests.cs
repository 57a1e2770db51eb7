/*
 * Runs the bunker's security devices in a live game, looking each one up by its entity name. The
 * camera tests place the player in or out of view and wait for state changes, and the turret may
 * fire only once the camera follows. The terminal test holds both terminals until the hub and the
 * vault door's lock respond. The last two check how a door's state loads and how an activated
 * terminal is saved. CampRun.RunUntil returns the time taken and does not fail at its limit, so
 * the state is asserted after it.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform.Json;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Humanoids;

/// <summary>The bunker's camera and ceiling turret, its terminals and hub, and the vault door they unlock.</summary>
public sealed class BunkerSecurityTests
{
    [Fact]
    public void ACameraThatSeesThePlayerForTwoSecondsFollowsThemAndItsTurretFiresOnceAimed()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        SecurityCameraLogicComponent camera = BunkerRun.Find<SecurityCameraLogicComponent>("Security camera 920");
        SecurityTurretLogicComponent turret = BunkerRun.Find<SecurityTurretLogicComponent>("Ceiling turret 921");
        Assert.Equal(SecurityCameraState.Patrol, camera.CurrentState);
        BunkerRun.Stand(0f, 7f);
        float health = PlayerRun.Player.GetHealth();

        float capture = CampRun.RunUntil(boot, 10f, () => camera.CurrentState == SecurityCameraState.CaptureTarget);
        Assert.Equal(SecurityCameraState.CaptureTarget, camera.CurrentState);
        // Timed from the moment of capture; the accepted 1.95 to 2.2 s is the two-second rule with
        // some slack for frame steps.
        float follow = CampRun.RunUntil(boot, 4f, () => camera.CurrentState == SecurityCameraState.FollowTarget);
        Assert.Equal(SecurityCameraState.FollowTarget, camera.CurrentState);
        Assert.InRange(follow, 1.95f, 2.2f);
        // Being captured is not enough: the turret has to hold fire until the camera follows.
        Assert.Equal(0, turret.ShotsFired);

        CampRun.RunUntil(boot, 3f, () => turret.ShotsFired > 0);
        Assert.Equal(1, turret.ShotsFired);
        // Checked right after the first shot, so it shows that the turret was on target when it
        // fired.
        Assert.True(MathF.Abs(turret.HorizontalAngle - turret.Data!.Aim.TargetHorizontalAngle) <= SecurityTurretLogicComponent.AimTolerance);
        Assert.Equal(health - turret.Data.AttackDamage, PlayerRun.Player.GetHealth(), 3);
        // A null condition simply runs out the time. No second shot within 0.9 s means the turret
        // pauses at least that long between shots.
        CampRun.RunUntil(boot, 0.9f, null);
        Assert.Equal(1, turret.ShotsFired);
        Assert.True(capture < 10f);
    }

    [Fact]
    public void APlayerLevelWithTheCameraIsNeverSeenAndLeavingTheConeEndsTheCapture()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        SecurityCameraLogicComponent camera = BunkerRun.Find<SecurityCameraLogicComponent>("Security camera 920");
        // Set directly because Stand fixes the height near the floor. Only the height differs from
        // the spot used below, where the camera does capture the player.
        PlayerRun.Player.Transform.Position = BunkerRun.Origin + new System.Numerics.Vector3(0f, 3.2f, 7f);
        Assert.False(camera.SeesPlayer());

        BunkerRun.Stand(0f, 7f);
        CampRun.RunUntil(boot, 10f, () => camera.CurrentState == SecurityCameraState.CaptureTarget);
        // Half of the two seconds needed, so the camera is still capturing when the player steps
        // out.
        CampRun.RunUntil(boot, 1f, null);
        // Crosses to the other side of the origin, out of the cone. The further half second cannot
        // complete the two seconds, so Patrol must come from losing sight.
        BunkerRun.Stand(0f, -3.5f);
        CampRun.RunUntil(boot, 0.5f, () => camera.CurrentState == SecurityCameraState.Patrol);
        Assert.Equal(SecurityCameraState.Patrol, camera.CurrentState);
    }

    [Fact]
    public void BothTerminalsHeldToTheEndUnlockTheVaultDoorWhichOpensOverTime()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        TerminalLogicComponent a = BunkerRun.Find<TerminalLogicComponent>("Terminal 922");
        TerminalLogicComponent b = BunkerRun.Find<TerminalLogicComponent>("Terminal 923");
        TerminalHubLogicComponent hub = BunkerRun.Find<TerminalHubLogicComponent>("Terminal hub 924");
        CommonDoorLogicComponent door = BunkerRun.Find<CommonDoorLogicComponent>("Vault door 925");
        LockableDoorOpenTerminalLogicComponent vault = BunkerRun.Find<LockableDoorOpenTerminalLogicComponent>("Vault terminal 926");
        SecurityCameraLogicComponent camera = BunkerRun.Find<SecurityCameraLogicComponent>("Security camera 920");

        // Shot down, the camera goes dark and its turret stays quiet while the terminals are held.
        camera.GetEntity().GetLogicComponent<HealthLogicComponent>()!.Kill();
        Assert.Equal(SecurityCameraState.Disabled, camera.CurrentState);

        // Tried while still locked, to show that the same event opens the door later only because
        // of the terminals.
        vault.GetEntity().SendEvent("player_start_interaction");
        Assert.Equal(CommonDoorState.Closed, door.GetState());

        a.BeginHold();
        CampRun.RunUntil(boot, 4.9f, null);
        // Letting go loses the progress: two holds of 4.9 s add up to 9.8 s and still do not
        // activate it. The second hold then finishes within 2 s more, so one unbroken hold takes
        // between 4.9 and 6.9 s.
        a.ReleaseHold();
        Assert.False(a.IsActivated);
        a.BeginHold();
        CampRun.RunUntil(boot, 4.9f, null);
        Assert.False(a.IsActivated);
        CampRun.RunUntil(boot, 2f, () => a.IsActivated);
        Assert.True(a.IsActivated);
        // One terminal is not enough; the hub waits for both.
        Assert.False(hub.IsActivated);
        b.BeginHold();
        CampRun.RunUntil(boot, 7f, () => b.IsActivated);
        Assert.True(b.IsActivated);
        Assert.True(hub.IsActivated);
        Assert.True(vault.IsUnlocked());

        // Unlocking does not open the door by itself, so the player has to interact again.
        vault.GetEntity().SendEvent("player_start_interaction");
        Assert.Equal(CommonDoorState.Opening, door.GetState());
        CampRun.RunUntil(boot, 1.6f, () => door.GetState() == CommonDoorState.Opened);
        Assert.Equal(CommonDoorState.Opened, door.GetState());

        a.Reset();
        Assert.False(a.IsActivated);
        // The hub stays activated once triggered, even if one of its terminals is reset.
        Assert.True(hub.IsActivated);
    }

    /// <summary>
    /// A saved transition loads as the state it was heading for, and an unknown word such as "ajar"
    /// loads as closed.
    /// </summary>
    [Theory]
    [InlineData("opening", CommonDoorState.Opened)]
    [InlineData("closing", CommonDoorState.Closed)]
    [InlineData("opened", CommonDoorState.Opened)]
    [InlineData("ajar", CommonDoorState.Closed)]
    public void ADoorSavedMidTransitionLoadsAtItsEnd(string saved, CommonDoorState expected)
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        CommonDoorLogicComponent door = BunkerRun.Find<CommonDoorLogicComponent>("Vault door 925");
        var part = new CommonDoorDataComponentSaveModel();
        part.Load(JsonValue.Parse("{\"door_state\": \"" + saved + "\"}"));
        // The order matters: the entity gets the save part, the data component reads it, and only
        // then does the door restore itself from that data. No frame runs afterwards, so the state
        // must be right immediately.
        door.GetEntity().SetSavePart(part);
        door.Data!.RestoreFromSaveModel();
        door.InvokeRestore();
        Assert.Equal(expected, door.GetState());
    }

    [Fact]
    public void AnActivatedTerminalIsSavedAndRestored()
    {
        using GameBoot boot = BunkerRun.StartInBunker();
        TerminalLogicComponent a = BunkerRun.Find<TerminalLogicComponent>("Terminal 922");
        a.BeginHold();
        // Seven seconds is longer than the hold needs, and the wait ends as soon as the terminal
        // activates.
        CampRun.RunUntil(boot, 7f, () => a.IsActivated);
        TerminalDataComponent data = a.GetEntity().GetDataComponent<TerminalDataComponent>()!;
        // Copies the live state into the record, so it has to run before the record is saved.
        data.WriteToSaveModel();
        JsonValue written = data.Record.Save();
        Assert.True(written.Get("is_activated")!.AsBool);
        var read = new TerminalComponentSaveModel();
        // Goes through text and back, so the flag is shown to survive the written form and not
        // just the object in memory.
        read.Load(JsonValue.Parse(written.ToString()));
        Assert.True(read.IsActivated);
    }
}
