using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The player's footsteps, strokes and hurt sounds, a variant drawn at random.</summary>
public sealed class PlayerViewSoundComponent : Component
{
    private static readonly string[] GroundSteps = { "ground_step_1", "ground_step_2", "ground_step_3" };
    private static readonly string[] Strokes = { "swim_1", "swim_2", "swim_3" };
    private static readonly string[] ConcreteSteps = { "concrete_footsteps_1", "concrete_footsteps_2" };

    /// <summary>The key the last request played; none for WaterStep.</summary>
    public string? LastKey { get; private set; }

    public void PlaySound(PlayerSoundType sound)
    {
        string? key = sound switch
        {
            PlayerSoundType.GroundStep => Pick(GroundSteps),
            PlayerSoundType.Swim => Pick(Strokes),
            PlayerSoundType.Hurt => "player_hurt",
            PlayerSoundType.DrinkWater => "drink_water",
            PlayerSoundType.ConcreteStep => Pick(ConcreteSteps),
            _ => null,
        };
        LastKey = key;
        if (key != null)
        {
            SoundManager.Instance?.PlayGameFxOverlapping(key, 0f, 1f, false);
        }
    }

    private static string Pick(string[] keys) => keys[Random.Shared.Next(keys.Length)];
}
