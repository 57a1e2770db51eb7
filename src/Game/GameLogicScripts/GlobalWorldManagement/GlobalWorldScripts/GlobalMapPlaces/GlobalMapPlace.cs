using Driftisle.CoreScripts.GameScenesManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;

/// <summary>One scene of the world that world-level entities can be on and the player can travel to.</summary>
public sealed class GlobalMapPlace
{
    public GlobalMapPlace(SceneDescription scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        Bounds = scene.GetLevelContent(LevelContentType.MapBounds) as SceneBoundsData;
    }

    public SceneDescription Scene { get; }

    /// <summary>The scene's map bounds; none when the scene has no "MapBounds".</summary>
    public SceneBoundsData? Bounds { get; }

    public override string ToString() => Scene.SceneName;
}
