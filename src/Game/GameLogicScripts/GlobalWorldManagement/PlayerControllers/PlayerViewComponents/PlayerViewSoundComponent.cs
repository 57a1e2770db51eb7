using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The player's footsteps, strokes and hurt sounds, a variant drawn at random.</summary>
public sealed class PlayerViewSoundComponent : Component
{
    private static readonly string[] GroundSteps = { "ground_step_1", "ground_step_2", "ground_step_3" };
    private static readonly string[] GrassSteps = { "grass_step_1", "grass_step_2", "grass_step_3" };
    private static readonly string[] SandSteps = { "sand_step_1", "sand_step_2", "sand_step_3" };
    private static readonly string[] RockSteps = { "rock_step_1", "rock_step_2", "rock_step_3" };
    private static readonly string[] Strokes = { "swim_1", "swim_2", "swim_3" };
    private static readonly string[] ConcreteSteps = { "concrete_footsteps_1", "concrete_footsteps_2" };
    private const string HurtSound = "player_hurt";
    private const string DrinkSound = "drink_water";

    /// <summary>Every key this component can play, for the content checks.</summary>
    public static IReadOnlyList<string> SoundKeys { get; } =
        GroundSteps.Concat(GrassSteps).Concat(SandSteps).Concat(RockSteps).Concat(Strokes).Concat(ConcreteSteps).Append(HurtSound).Append(DrinkSound).ToArray();

    /// <summary>The key the last request played; none for WaterStep.</summary>
    public string? LastKey { get; private set; }

    public void PlaySound(PlayerSoundType sound)
    {
        string? key = sound switch
        {
            PlayerSoundType.GroundStep => Pick(StepsUnderfoot()),
            PlayerSoundType.Swim => Pick(Strokes),
            PlayerSoundType.Hurt => HurtSound,
            PlayerSoundType.DrinkWater => DrinkSound,
            PlayerSoundType.ConcreteStep => Pick(ConcreteSteps),
            _ => null,
        };
        LastKey = key;
        if (key != null)
        {
            SoundManager.Instance?.PlayGameFxOverlapping(key, 0f, 1f, false);
        }
    }

    /// <summary>On an island the steps sound of its sand, grass or rock; elsewhere (floors, cellars) plain ground steps.</summary>
    private string[] StepsUnderfoot()
    {
        Terrain? terrain = Terrain.Active;
        if (terrain == null || !terrain.Covers(Transform.Position))
        {
            return GroundSteps;
        }

        return terrain.GroundAt(Transform.Position) switch
        {
            TerrainGround.Sand => SandSteps,
            TerrainGround.Rock => RockSteps,
            _ => GrassSteps,
        };
    }

    private static string Pick(string[] keys) => keys[Random.Shared.Next(keys.Length)];
}
