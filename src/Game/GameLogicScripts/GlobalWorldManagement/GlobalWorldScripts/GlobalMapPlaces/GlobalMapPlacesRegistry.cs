using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;

/// <summary>The places of the running world by scene key: every Static and Domain scene of its description.</summary>
public sealed class GlobalMapPlacesRegistry
{
    private readonly OrderedDictionary<string, GlobalMapPlace> places = new(StringComparer.Ordinal);

    public GlobalMapPlacesRegistry(GameWorldDescription world)
    {
        Build(world);
    }

    /// <summary>Places by scene key, in the world description's order.</summary>
    public IReadOnlyDictionary<string, GlobalMapPlace> Places => places;

    public void Build(GameWorldDescription world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (KeyValuePair<string, SceneDescription> scene in world.SceneDescriptions)
        {
            if (scene.Value.MapType is not (SceneMapType.Static or SceneMapType.Domain))
            {
                continue;
            }

            if (!places.TryAdd(scene.Key, new GlobalMapPlace(scene.Value)))
            {
                Debug.LogError("Already have this map place");
            }
        }
    }

    /// <summary>The place of the scene, or none with the error logged.</summary>
    public GlobalMapPlace? GetPlace(string? sceneName)
    {
        if (sceneName != null && places.TryGetValue(sceneName, out GlobalMapPlace? place))
        {
            return place;
        }

        Debug.LogErrorFormat("Failed to get GlobalMapPlace for scene `{0}`", sceneName);
        return null;
    }

    public bool HasPlace(string? sceneName) => sceneName != null && places.ContainsKey(sceneName);
}
