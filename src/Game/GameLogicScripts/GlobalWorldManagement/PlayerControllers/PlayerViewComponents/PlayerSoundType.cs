/*
 * Names the sounds PlayerViewSoundComponent can be asked for; WaterStep maps to no key and stays
 * silent.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

public enum PlayerSoundType
{
    GroundStep = 0,
    WaterStep = 1,
    Swim = 2,
    Hurt = 3,
    DrinkWater = 4,
    ConcreteStep = 5,
}
