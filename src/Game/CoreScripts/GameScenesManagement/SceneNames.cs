namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The engine scenes the code names directly; their names are in <see cref="SceneNameTable"/>.</summary>
public enum SceneNames
{
    CORE_SCENE_NAME = 0,
    MAIN_MENU_SCENE_NAME = 1,
    REALTIME_TRAVEL_SCENE_NAME = 2,
    PLAYER_BASE_ISLAND_SCENE_NAME = 3,
    PLAYER_BIG_ISLAND_SCENE_NAME = 4,
    PLAYER_FIRST_ISLAND_SCENE_NAME = 5,
}
