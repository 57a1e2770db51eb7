using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Humanoids;

/// <summary>A new sandbox game taken to the first island, whose rebel camp and its garrison the tests meet.</summary>
internal static class CampRun
{
    public const string FirstIsland = "PlayerFirstIsland";

    public static RebelBaseLocationLogicComponent Camp => GameObject.FindObjectsOfType<RebelBaseLocationLogicComponent>().First();

    /// <summary>Open ground a dozen metres east of the campfire, in plain view of the camp.</summary>
    public static Vector3 Lookout => Terrain.Active!.SurfacePoint(new Vector3(-22f, 0f, -30f)) + new Vector3(0f, 0.1f, 0f);

    /// <summary>A rebel template whose gunplay clip lasts the given seconds.</summary>
    public static LifeFormTemplate TemplateWithClip(float seconds) => new(JsonValue.Parse(
        "{\"life_form_name\": \"humanoid_raider\", \"life_form_prefab\": \"creature_humanoid_enemy\", \"points_health\": 80, \"points_attack\": 5, \"attack_distance\": 28, \"attack_animation_time\": "
        + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"items\": []}"));

    /// <summary>Frames until the condition holds or the seconds run out; the seconds ticked.</summary>
    public static float RunUntil(GameBoot boot, float seconds, Func<bool>? until)
    {
        float t = 0f;
        while (t < seconds && until?.Invoke() != true)
        {
            TickAfterBakes(boot);
            t += boot.Engine.Time.DeltaTime;
        }

        return t;
    }

    /// <summary>A frame once the navigation bakes on the workers are done: a frame takes a fraction of a millisecond
    /// headless, so on a busy machine the game's seconds would otherwise run out before the rebels had ground to walk.</summary>
    private static void TickAfterBakes(GameBoot boot)
    {
        for (int i = 0; i < 5000 && NavigationSystem.Of(boot.Engine)?.IsBaking == true; i++)
        {
            Thread.Sleep(2);
        }

        boot.Tick();
    }

    public static GameBoot StartOnFirstIsland() => IslandRun.In(FirstIsland);

    /// <summary>The player put at the point and the frames run until the space grid has followed.</summary>
    public static void MovePlayer(GameBoot boot, Vector3 point)
    {
        PlayerRun.Teleport(point);
        float waited = 0f;
        while (waited < GameSpaceManager.PlayerCheckInterval + 0.5f)
        {
            TickAfterBakes(boot);
            waited += boot.Engine.Time.DeltaTime;
        }
    }
}
