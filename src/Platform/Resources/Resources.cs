namespace Driftisle.Platform;

/// <summary>Loading by resource path from the running engine's content.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Engine.Require().Content.LoadText(path);

    public static byte[]? LoadBytes(string path) => Engine.Require().Content.LoadBytes(path);

    public static Prefab? LoadPrefab(string path) => Engine.Require().Content.LoadPrefab(path);

    public static Material? LoadMaterial(string path) => Engine.Require().Content.LoadMaterial(path);

    public static AudioClip? LoadAudioClip(string path) => AudioSystem.For(Engine.Require()).LoadClip(path);

    public static bool Exists(string path) => Engine.Require().Content.Exists(path);

    /// <summary>Loads a prefab and makes a copy of it; null when the path holds none.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        return LoadPrefab(path)?.Instantiate(parent);
    }
}
