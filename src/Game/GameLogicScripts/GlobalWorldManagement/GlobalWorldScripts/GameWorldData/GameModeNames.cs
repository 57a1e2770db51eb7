namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>The texts a <see cref="GameMode"/> is written as in data files.</summary>
public static class GameModeNames
{
    public static string ToText(GameMode mode) => mode == GameMode.Story ? "story" : "sandbox";

    /// <summary>"story" gives Story; any other text, "sandbox" included, gives Sandbox.</summary>
    public static GameMode Parse(string? text) => text == "story" ? GameMode.Story : GameMode.Sandbox;
}
