/*
 * Resolves short keys through four dictionaries and turns the paths into prefabs, materials,
 * sprites and scene objects. LoadPathTables has to run before the lookups, since the tables start
 * empty and every key would miss. The Instantiate methods go through CopyOf, which loads the
 * prefab and spawns it at the root, and then attach and place the copy; the AddChild methods use
 * the same load and spawn helpers directly. A ContentException is logged and becomes null, so
 * callers must check what they get back.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.DataManagement;

/// <summary>
/// Turns short asset keys into resource paths (four tables from "Paths.json") and is the one place that
/// loads object assets, materials and sprites and instantiates objects under parents.
/// </summary>
public sealed class AssetResourcesManager : Component
{
    /// <summary>Object asset key to resource path.</summary>
    public static Dictionary<string, string> Paths => Tables.Paths;

    public static Dictionary<string, string> Materials => Tables.Materials;

    /// <summary>
    /// No loader in this class reads this table; it is filled here for callers to look up.
    /// </summary>
    public static Dictionary<string, string> Sounds => Tables.Sounds;

    public static Dictionary<string, string> Sprites => Tables.Sprites;

    /// <summary>
    /// Looked up again on each access, so the tables belong to whichever service table is current.
    /// They are created empty on first use, so a lookup before loading misses instead of hitting
    /// null.
    /// </summary>
    private static PathTables Tables => ServiceTable.Current.GetOrAdd<PathTables>();

    /// <summary>
    /// Without text, or with invalid JSON, it returns early and leaves the tables as they were.
    /// Loading does not clear them first, so a second load merges into the first.
    /// </summary>
    public static void LoadPathTables(DataArchive archive)
    {
        string? text = archive.GetReferenceText(ReferencesNames.Paths);
        if (text == null)
        {
            return;
        }

        if (!JsonValue.TryParse(text, out JsonValue? json, out JsonParseException? error))
        {
            Debug.LogError("Paths.json is not valid JSON: " + error?.Message);
            return;
        }

        // The section is called "prefabs" in the JSON, although the table it fills is Paths.
        Fill(json, "prefabs", Paths);
        Fill(json, "materials", Materials);
        Fill(json, "sounds", Sounds);
        Fill(json, "sprites", Sprites);
    }

    /// <summary>
    /// An unknown key gives null without a log entry, unlike in AddChildObject. A known key whose
    /// prefab fails to load is logged here by key, after any ContentException message from
    /// LoadPrefabLogged.
    /// </summary>
    public static Prefab? LoadObjectAsset(string key)
    {
        if (!Paths.TryGetValue(key, out string? path))
        {
            return null;
        }

        Prefab? asset = LoadPrefabLogged(path);
        if (asset == null)
        {
            Debug.LogError(key + " not exist");
        }

        return asset;
    }

    /// <summary>
    /// The reset applies only under a parent; without one, resetTransform is ignored and the copy
    /// keeps the prefab's own transform.
    /// </summary>
    public static GameObject? InstantiateObject(string key, GameObject? parent, bool resetTransform)
    {
        GameObject? copy = CopyOf(key);
        if (copy == null)
        {
            return null;
        }

        if (parent != null)
        {
            copy.Transform.SetParent(parent.Transform, true);
            if (resetTransform)
            {
                // Set after SetParent so that the values are relative to the new parent and
                // replace whatever attaching left behind.
                copy.Transform.LocalScale = Vector3.One;
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = Quaternion.Identity;
            }
        }

        return copy;
    }

    /// <summary>
    /// Unlike InstantiateObject, the given transform is applied even when parent is null.
    /// </summary>
    public static GameObject? InstantiateObjectAt(string key, GameObject? parent, Vector3 localPosition, Vector3 localScale, Quaternion localRotation)
    {
        GameObject? copy = CopyOf(key);
        if (copy == null)
        {
            return null;
        }

        if (parent != null)
        {
            copy.Transform.SetParent(parent.Transform, true);
        }

        // These come after SetParent, because local values written earlier could be changed by
        // attaching.
        copy.Transform.LocalPosition = localPosition;
        copy.Transform.LocalScale = localScale;
        copy.Transform.LocalRotation = localRotation;
        return copy;
    }

    public static GameObject? InstantiateObjectKeepScale(string key, GameObject? parent)
    {
        GameObject? copy = CopyOf(key);
        if (copy == null)
        {
            return null;
        }

        if (parent != null)
        {
            // The scale is read before attaching and written back afterwards, so the prefab's own
            // local scale survives. A prefab of scale 2 under a parent of scale 3 keeps local
            // scale 2 and appears at 6.
            Vector3 scale = copy.Transform.LocalScale;
            copy.Transform.SetParent(parent.Transform, true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalScale = scale;
        }

        return copy;
    }

    /// <summary>
    /// Looks the key up itself rather than through LoadObjectAsset, so an unknown key is logged.
    /// </summary>
    public static GameObject? AddChildObject(GameObject parent, string key)
    {
        if (!Paths.TryGetValue(key, out string? path))
        {
            Debug.LogError(key + " not exist in path");
            return null;
        }

        return AddChildObjectAtPath(parent, path);
    }

    /// <summary>
    /// Takes a resource path, not a key, and so needs no table. With a null parent the copy stays
    /// at the root with the prefab's transform and layer.
    /// </summary>
    public static GameObject? AddChildObjectAtPath(GameObject? parent, string path)
    {
        Prefab? asset = LoadPrefabLogged(path);
        if (asset == null)
        {
            Debug.LogError(path + " not exist");
            return null;
        }

        GameObject? copy = Spawn(asset);
        if (copy == null)
        {
            return null;
        }

        if (parent != null)
        {
            copy.Transform.SetParent(parent.Transform, true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalScale = Vector3.One;
            // Taking over the parent's layer is particular to the AddChild methods; the
            // Instantiate methods leave the prefab's layer alone.
            copy.Layer = parent.Layer;
        }

        return copy;
    }

    /// <summary>A new empty object; an empty name keeps the default one.</summary>
    public static GameObject CreateEmptyChild(string? name, Transform? parent)
    {
        var child = string.IsNullOrEmpty(name) ? new GameObject() : new GameObject(name);
        if (parent != null)
        {
            child.Transform.SetParent(parent, true);
        }

        // Applied with or without a parent; after SetParent, so that the child sits exactly on its
        // parent.
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalScale = Vector3.One;
        child.Transform.LocalEulerAngles = Vector3.Zero;
        return child;
    }

    public static Material? LoadMaterial(string key)
    {
        if (!Materials.TryGetValue(key, out string? path))
        {
            Debug.LogErrorFormat("{0} not in list of materials", key);
            return null;
        }

        Material? material = null;
        // Loading can fail by exception or by returning null. Both end in the null check below, so
        // an exception produces two log entries: its message, then the key.
        try
        {
            material = Resources.LoadMaterial(path);
        }
        catch (ContentException e)
        {
            Debug.LogError(e.Message);
        }

        if (material == null)
        {
            Debug.LogErrorFormat("{0} not exist", key);
        }

        return material;
    }

    /// <summary>The sprite at the key's path "Atlases/&lt;atlas&gt;/&lt;sprite&gt;" of the packed atlases, or none.</summary>
    public static SpriteReference? LoadSprite(string key)
    {
        if (!Sprites.TryGetValue(key, out string? path))
        {
            Debug.LogErrorFormat("Sprite with key={0} not found", key);
            return null;
        }

        SpriteReference? sprite = SpriteAt(path);
        if (sprite == null)
        {
            // SpriteAt gives null silently for a malformed path, a missing atlas or an unknown
            // sprite, so this one entry with key and path covers all three.
            Debug.LogErrorFormat("Sprite with key={0} at path={1} not loaded", key, path);
        }

        return sprite;
    }

    /// <summary>
    /// Adds a section to a table: keys already present are overwritten and others stay. A section
    /// that is absent or not an object leaves the table untouched.
    /// </summary>
    private static void Fill(JsonValue json, string section, Dictionary<string, string> table)
    {
        JsonValue? members = json[section];
        if (members == null || !members.IsObject)
        {
            return;
        }

        foreach (var (key, value) in members.Fields)
        {
            // A value for which AsString gives null is stored as its JSON text instead of being
            // dropped.
            table[key] = value.AsString ?? value.ToJson();
        }
    }

    private static SpriteReference? SpriteAt(string path)
    {
        string[] parts = path.Split('/');
        // Accepts exactly folder, atlas and sprite. "Atlases/ui/heart" passes; "Atlases/ui" with
        // two parts, "Atlases/ui/a/b" with four and "Atlases//heart" with an empty atlas name do
        // not.
        if (parts.Length != 3 || parts[0] != SpriteAtlas.Folder || parts[1].Length == 0 || parts[2].Length == 0)
        {
            return null;
        }

        SpriteAtlas? atlas = SpriteAtlas.Load(Engine.Require().Content, parts[1]);
        // The sprite is looked up before the reference is made, so a returned reference names a
        // sprite the atlas held at that moment.
        return atlas != null && atlas.TryGetSprite(parts[2], out _) ? new SpriteReference(atlas, parts[2]) : null;
    }

    /// <summary>A fresh copy of the key's object asset at the scene root, or none (logged as the asset loader does).</summary>
    private static GameObject? CopyOf(string key)
    {
        Prefab? asset = LoadObjectAsset(key);
        return asset == null ? null : Spawn(asset);
    }

    /// <summary>A prefab whose content cannot be built is logged and gives none, like a missing one.</summary>
    private static GameObject? Spawn(Prefab asset)
    {
        try
        {
            // Instantiated without a parent; callers attach the copy themselves because each
            // treats the transform differently.
            return asset.Instantiate(null);
        }
        catch (ContentException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>A broken prefab file is reported like a missing one rather than stopping the caller.</summary>
    private static Prefab? LoadPrefabLogged(string path)
    {
        // Only ContentException is turned into null; any other exception still reaches the caller.
        try
        {
            return Resources.LoadPrefab(path);
        }
        catch (ContentException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    // The running game's four key-to-path tables.
    private sealed class PathTables
    {
        /// <summary>
        /// Ordinal comparison makes keys case-sensitive in all four tables: "Stone" does not find
        /// "stone".
        /// </summary>
        public Dictionary<string, string> Paths { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Materials { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Sounds { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Sprites { get; } = new(StringComparer.Ordinal);
    }
}
