/*
 * Maps sprite keys to an atlas and sprite name, and holds the loaded atlases. The first use of
 * Instance creates the registry, reads the sprite data and then loads the atlases that data
 * listed. Later uses return the same object from the service table, even if loading left it empty.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;

/// <summary>
/// The sprite registry of "SpritesData.json": the UI atlases it lists, by name, and every sprite key's atlas and
/// sprite name. The atlases are the ones packed from src/Content/Sprites, listed by atlas name.
/// </summary>
public sealed class SpriteAtlasManager
{
    private readonly List<string> atlasKeys = new();
    private readonly Dictionary<string, SpriteData> spritesData = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);

    private SpriteAtlasManager()
    {
    }

    /// <summary>The registry; the first use reads the sprite data and loads the atlases.</summary>
    public static SpriteAtlasManager Instance
    {
        get
        {
            ServiceTable services = ServiceTable.Current;
            SpriteAtlasManager? instance = services.Get<SpriteAtlasManager>();
            if (instance == null)
            {
                instance = new SpriteAtlasManager();
                // Registered before loading, so a use of Instance during the load gets this object
                // instead of starting another. LoadSpriteData must precede LoadAtlases, which
                // walks the atlasKeys it fills.
                services.Set(instance);
                instance.LoadSpriteData();
                instance.LoadAtlases();
            }

            return instance;
        }
    }

    public IReadOnlyList<string> AtlasKeys => atlasKeys;

    public IReadOnlyDictionary<string, SpriteData> SpritesData => spritesData;

    public IReadOnlyDictionary<string, SpriteAtlas> Atlases => atlases;

    /// <summary>
    /// Adds to atlasKeys without clearing it, so a second call would list the atlases again, while
    /// sprite entries would merely be overwritten.
    /// </summary>
    public void LoadSpriteData()
    {
        string? text = DataArchive.Instance?.GetReferenceText(ReferencesNames.SpritesData);
        if (text == null)
        {
            return;
        }

        if (!JsonValue.TryParse(text, out JsonValue? json, out JsonParseException? error))
        {
            Debug.LogError("SpritesData.json is not valid JSON: " + error?.Message);
            return;
        }

        JsonValue atlasList = json.GetObject("atlases_data").GetObject("atlases");
        foreach (JsonValue key in atlasList.Values)
        {
            // A value that is not a string becomes an empty name, keeping the list as long as the
            // JSON's.
            atlasKeys.Add(key.AsString ?? string.Empty);
        }

        foreach (var (key, entry) in json.GetObject("spritesData").Fields)
        {
            spritesData[key] = new SpriteData(entry.GetString("sprite_name", string.Empty)!, entry.GetString("atlas_name", string.Empty)!);
        }
    }

    /// <summary>Loads every listed atlas in order and registers it under its own name.</summary>
    public void LoadAtlases()
    {
        ContentStore content = Engine.Require().Content;
        foreach (string key in atlasKeys)
        {
            SpriteAtlas? atlas = SpriteAtlas.Load(content, key);
            if (atlas == null)
            {
                Debug.LogError("Atlas " + key + "can't be loaded");
                // One failed atlas does not stop the rest; its key stays in atlasKeys but gets no
                // entry in atlases.
                continue;
            }

            // Keyed by the atlas's own name, not the listed key, so GetAtlas must be asked for
            // that name.
            atlases[atlas.Name] = atlas;
        }
    }

    public SpriteAtlas? GetAtlas(string atlasName)
    {
        if (atlases.TryGetValue(atlasName, out SpriteAtlas? atlas))
        {
            return atlas;
        }

        Debug.LogError("Atlas " + atlasName + " not found");
        return null;
    }

    public bool TryGetSpriteData(string key, out SpriteData data)
    {
        bool found = spritesData.TryGetValue(key, out SpriteData? entry);
        // On a miss the caller gets a record with two empty names instead of null, so the return
        // value is what tells a miss apart.
        data = entry ?? new SpriteData(string.Empty, string.Empty);
        return found;
    }
}
