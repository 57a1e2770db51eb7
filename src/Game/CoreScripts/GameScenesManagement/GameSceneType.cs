/*
 * The scene kinds that SceneLoader.ParseSceneType reads from text.
 */
namespace Driftisle.CoreScripts.GameScenesManagement;

public enum GameSceneType
{
    Core = 0,
    MainMenu = 1,
    GameLevel = 2,
    GlobalWorld = 3,
}
