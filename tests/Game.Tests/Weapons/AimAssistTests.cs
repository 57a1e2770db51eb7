using System.Numerics;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Weapons.WeaponRun;

namespace Driftisle.Tests.Weapons;

/// <summary>The aim assist on the pier: the practice target's board floats level with the view at a distance, and
/// the view starts turned away from it by some degrees.</summary>
public sealed class AimAssistTests
{
    /// <summary>The cone is 10 degrees next to the player and narrows to 0.5 at 100 m: 8.7 degrees at 13 m, 5.25 at
    /// 50 m. The pistol assists to 30 m, the sniper rifle to 80 m, the fishing rod not at all; with the setting off
    /// nothing is pulled.</summary>
    [Theory]
    [InlineData(true, "pistol", 13f, 4f, true)]
    [InlineData(true, "pistol", 13f, 12f, false)]
    [InlineData(false, "pistol", 13f, 4f, false)]
    [InlineData(true, "fishing_rod", 13f, 4f, false)]
    [InlineData(true, "pistol", 40f, 2f, false)]
    [InlineData(true, "sniper_rifle", 50f, 5f, true)]
    [InlineData(true, "sniper_rifle", 50f, 5.6f, false)]
    public void The_view_turns_to_a_target_inside_the_cone_of_an_assisting_item(bool setting, string item, float distance, float degreesOff, bool pulled)
    {
        using GameBoot boot = StartAtTarget();
        SettingsManager.GetSettings().AutoAimMode = setting;
        Hold(boot, item);
        Camera camera = PlayerRun.Player.PlayerCamera!;
        Transform board = Target.Transform;
        board.Parent!.Position = new Vector3(camera.Transform.Position.X - distance, camera.Transform.Position.Y - 0.9f, -108f);
        Physics.SyncTransforms();
        PlayerRun.Player.Transform.LocalEulerAngles = new Vector3(0f, 270f + degreesOff, 0f);
        float before = AngleToBoard(camera, board);
        Assert.Equal(degreesOff, before, 0);

        boot.Tick(60);

        float after = AngleToBoard(camera, board);
        PlayerViewTargetsManagementComponent targets = PlayerRun.Player.TargetsComponent!;
        if (pulled)
        {
            Assert.True(after < 0.5f, "turned to " + after + " degrees off");
            Assert.Equal(PlayerViewTargetsManagementComponent.MaxStrength, targets.Strength);
        }
        else
        {
            Assert.Equal(before, after, 2);
            Assert.Equal(0f, targets.Strength);
        }
    }

    [Fact]
    public void A_target_level_ahead_but_above_the_view_pulls_the_pitch_and_hardly_the_yaw()
    {
        using GameBoot boot = StartAtTarget();
        SettingsManager.GetSettings().AutoAimMode = true;
        Hold(boot, "pistol");
        Camera camera = PlayerRun.Player.PlayerCamera!;
        Transform board = Target.Transform;
        board.Parent!.Position = camera.Transform.Position + new Vector3(-13f, 1f - 0.9f, 0f);
        Physics.SyncTransforms();
        float yaw = PlayerRun.Player.Transform.LocalEulerAngles.Y;

        boot.Tick(60);

        Assert.True(AngleToBoard(camera, board) < 0.5f);
        Assert.Equal(yaw, PlayerRun.Player.Transform.LocalEulerAngles.Y, 0);
        float pitch = PlayerRun.Player.CamerasComponent!.CamerasRotationRoot!.LocalEulerAngles.X;
        Assert.Equal(-MathF.Asin(1f / MathF.Sqrt(170f)) * 180f / MathF.PI, pitch > 180f ? pitch - 360f : pitch, 0);
    }

    private static float AngleToBoard(Camera camera, Transform board) =>
        MathUtil.Angle(camera.Transform.Forward, board.Position - camera.Transform.Position);
}
