namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>Engine scene names of <see cref="SceneNames"/>.</summary>
public static class SceneNameTable
{
    /// <summary>The scene's name; empty for the core scene, which is never loaded by name.</summary>
    public static string GetName(SceneNames scene) => scene switch
    {
        SceneNames.MAIN_MENU_SCENE_NAME => "MainMenuScene",
        SceneNames.REALTIME_TRAVEL_SCENE_NAME => "RealtimeTravelScene",
        SceneNames.PLAYER_BASE_ISLAND_SCENE_NAME => "PlayerBaseIsland",
        SceneNames.PLAYER_BIG_ISLAND_SCENE_NAME => "PlayerBigIsland",
        SceneNames.PLAYER_FIRST_ISLAND_SCENE_NAME => "PlayerFirstIsland",
        _ => string.Empty,
    };
}
