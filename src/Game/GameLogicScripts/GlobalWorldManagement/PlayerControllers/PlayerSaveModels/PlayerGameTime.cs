namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;

/// <summary>The world clock as the player record keeps it: seconds into the day, day of the year, days played.</summary>
public readonly record struct PlayerGameTime(float CycleTime, int GameDay, int Days)
{
    /// <summary>What a record without "game_time" restores.</summary>
    public static PlayerGameTime Default { get; } = new(450f, 122, 0);
}
