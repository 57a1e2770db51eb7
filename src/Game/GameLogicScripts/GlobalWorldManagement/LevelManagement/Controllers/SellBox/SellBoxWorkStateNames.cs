namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>The saved texts of a sale's states; any other text reads as not started.</summary>
public static class SellBoxWorkStateNames
{
    public const string NotStarted = "not_started";
    public const string InProgress = "in_progress";
    public const string Finished = "finished";

    public static string Name(SellBoxWorkState state) => state switch
    {
        SellBoxWorkState.InProgress => InProgress,
        SellBoxWorkState.Finished => Finished,
        _ => NotStarted,
    };

    /// <summary>The saved text's state; the enum's own names ("InProgress"), which earlier saves hold, read too.</summary>
    public static SellBoxWorkState Parse(string? text) => text switch
    {
        InProgress or nameof(SellBoxWorkState.InProgress) => SellBoxWorkState.InProgress,
        Finished or nameof(SellBoxWorkState.Finished) => SellBoxWorkState.Finished,
        _ => SellBoxWorkState.NotStarted,
    };
}
