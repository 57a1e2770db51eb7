namespace Driftisle.Platform;

/// <summary>What an input script's "goto" step needs of the game: a player who can be put in front of a world object, looking at it.</summary>
public interface IScriptedPlayer
{
    /// <summary>Puts the player the distance in front of the object, facing it; the reason when that cannot be done, else none.</summary>
    string? StandBefore(Transform target, float distance);
}
