using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.SoundManagement;

/// <summary>Plays named sound clips on the scene's pooled sources.</summary>
public sealed class SoundManager : Component
{
    private readonly Dictionary<string, string?> clips = new(StringComparer.Ordinal);

    public static SoundManager? Instance { get; private set; }

    public SoundSourcesManager? SourcesManager { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The sound keys known to the manager, each with its clip path (none when the resource is missing).</summary>
    public IReadOnlyDictionary<string, string?> Clips => clips;

    public void Init()
    {
        foreach (var (key, path) in AssetResourcesManager.Sounds)
        {
            clips[key] = Resources.Exists(path) ? path : null;
        }

        SourcesManager = GameObject.FindObjectOfType<SoundSourcesManager>(true);
        Instance = this;
        IsReady = true;
    }

    public void PlayMusic(string key, float fadeIn, float volume, bool loop)
    {
    }

    public void PlayAtmosphere(string key, float fadeIn, float volume, bool loop)
    {
    }

    public void StopMusic(string key, float fadeOut)
    {
    }

    public void StopAtmosphere(string key, float fadeOut)
    {
    }

    internal static void ResetForTests() => Instance = null;
}
