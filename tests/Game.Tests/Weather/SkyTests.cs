/*
 * Compares the sky, its light and its stars with the hour of the world clock. Two tests set the
 * clock in a running game, tick it and read the results; the one on the light's lowest angle calls
 * the static sky functions and needs no game. Setting the hour counts as a jump and snaps the
 * light, while changing the clock's state directly passes for time running on, and the easing test
 * depends on that difference.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SkyBox;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Weather;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Weather;

/// <summary>The big island's sky follows the world clock: the sun's light by day, a dark sky with the moon's light and
/// the stars by night, the light never below 30 degrees and snapped when the clock jumps.</summary>
public sealed class SkyTests
{
    [Fact]
    public void Noon_is_bright_day_and_midnight_a_dark_night_with_stars()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        TimeOfDaySky sky = Sky();
        RenderSettings render = sky.GameObject.Scene!.Render;
        Light sun = Light.FindSun(boot.Engine)!;

        // The day's rain is rolled at random and darkens the sky: both looks are taken under a clear one.
        WeatherManager weather = LevelManager.Instance!.FindLevelController<WeatherManager>()!;
        GlobalWorldController.Instance!.TimeController!.SetHour(12f);
        boot.Tick();
        // Cleared after the tick that follows the new hour, so weather brought in by that tick
        // goes too; two more ticks then carry the clear sky into the values read.
        weather.ClearWeather();
        boot.Tick(2);
        (float light, float ambient, float sky, float stars, bool day) noon = Look(sun, render, sky);
        Assert.Equal(12f, sky.Hour, 0.01f);

        GlobalWorldController.Instance.TimeController.SetHour(0f);
        boot.Tick();
        weather.ClearWeather();
        boot.Tick(2);
        (float light, float ambient, float sky, float stars, bool day) night = Look(sun, render, sky);

        Assert.True(noon.day);
        Assert.False(night.day);
        // Night is judged as a share of the noon values, so the limits hold when the overall
        // brightness is retuned.
        Assert.True(night.light < noon.light * 0.4f, "night light " + night.light + " against noon " + noon.light);
        Assert.True(night.ambient < noon.ambient * 0.3f, "night ambient " + night.ambient + " against noon " + noon.ambient);
        Assert.True(night.sky < noon.sky * 0.2f, "night sky " + night.sky + " against noon " + noon.sky);
        Assert.Equal(0f, noon.stars);
        Assert.True(night.stars > 0.5f);
        Assert.Equal(sky.FogColor, LevelManager.Instance!.FindLevelController<SkyTimeChangeController>()!.GetSkyColor());
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// The hours take in a low morning and evening sun as well as the night.
    /// </summary>
    [Theory]
    [InlineData(6.5f)]
    [InlineData(17.5f)]
    [InlineData(21f)]
    [InlineData(3f)]
    public void The_light_never_comes_from_lower_than_thirty_degrees(float hour)
    {
        // The light shines along its forward Z axis, so the negated vector points back to its
        // source. Its length is 1, which makes Y the sine of the height angle: at least 0.5 for 30
        // degrees, less a small rounding margin.
        Vector3 towards = -Vector3.Transform(Vector3.UnitZ, TimeOfDaySky.LightRotationFor(TimeOfDaySky.SunDirectionAt(hour)));
        Assert.True(towards.Y >= MathF.Sin(30f * MathUtil.Deg2Rad) - 1e-4f, "light from " + towards);
    }

    [Fact]
    public void The_light_eases_to_a_new_direction_but_a_jump_of_the_clock_snaps_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        TimeOfDaySky sky = Sky();
        Light sun = Light.FindSun(boot.Engine)!;

        GlobalWorldController.Instance!.TimeController!.SetHour(8f);
        boot.Tick(2);
        Quaternion morning = sun.Transform.Rotation;
        Assert.True(Same(morning, TimeOfDaySky.LightRotationFor(TimeOfDaySky.SunDirectionAt(sky.Hour))), "the jump did not snap the light");

        // The clock moves on by itself: the light starts towards the new direction at its next update and eases.
        GameTimeState state = GlobalWorldController.Instance.TimeController.State;
        // With the clock stopped, the step below is the only change of time, and the target
        // direction stays put while the light eases.
        state.TimeScale = 0f;
        // A 24th of the day is one hour, so the clock goes from about 8 to about 9 without passing
        // through SetHour.
        state.TimeInDay += state.DayLength / 24f;
        // Long enough for the light's next update to begin the move, yet too short to finish it;
        // the two checks below need both.
        boot.Host.RunSeconds(1.1f);
        Quaternion easing = sun.Transform.Rotation;
        Quaternion target = TimeOfDaySky.LightRotationFor(TimeOfDaySky.SunDirectionAt(sky.Hour));
        Assert.False(Same(easing, morning), "the light did not move");
        Assert.False(Same(easing, target), "the light jumped instead of easing");

        // The clock still stands, so the light has the rest of the same move to make and must
        // complete it at once.
        LevelManager.Instance!.FindLevelController<SkyTimeChangeController>()!.ForceUpdate();
        boot.Tick();
        Assert.True(Same(sun.Transform.Rotation, TimeOfDaySky.LightRotationFor(TimeOfDaySky.SunDirectionAt(sky.Hour))), "a forced update did not snap the light");
        Assert.Empty(boot.Errors);
    }

    private static TimeOfDaySky Sky() => LevelManager.Instance!.FindLevelController<SkyTimeChangeController>()!.Sky!;

    /// <summary>
    /// Takes plain numbers at the moment of the call, so the noon look stays as it was when the
    /// clock moves on. The sky value adds top and horizon and can exceed 1.
    /// </summary>
    private static (float Light, float Ambient, float Sky, float Stars, bool Day) Look(Light sun, RenderSettings render, TimeOfDaySky sky) =>
        (sun.Intensity * Brightness(sun.Color), Brightness(render.AmbientLight), Brightness(render.SkyTop) + Brightness(render.SkyHorizon), render.StarBrightness, sky.IsDay);

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// lets through a difference of about half a degree.
    /// </summary>
    private static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f;
}
