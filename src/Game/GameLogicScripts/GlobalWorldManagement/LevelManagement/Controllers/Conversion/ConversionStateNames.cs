namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>The saved text of a <see cref="ConversionState"/>: its name, compared exactly.</summary>
public static class ConversionStateNames
{
    /// <summary>"Paused" and "Working"; any other text, the empty one included, is None.</summary>
    public static ConversionState Parse(string? text) => text switch
    {
        "Paused" => ConversionState.Paused,
        "Working" => ConversionState.Working,
        _ => ConversionState.None,
    };

    /// <summary>Every value other than Paused and Working is written as "None".</summary>
    public static string ToText(ConversionState state) => state switch
    {
        ConversionState.Paused => "Paused",
        ConversionState.Working => "Working",
        _ => "None",
    };
}
