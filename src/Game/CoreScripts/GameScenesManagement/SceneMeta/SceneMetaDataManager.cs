using System.Globalization;
using System.Text;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement.SceneMeta;

/// <summary>
/// Hands out the unique ids of one scene's preplaced entities ("tree_leafy@7"): the last counter of every base name is
/// kept in the "&lt;scene&gt;_meta.dt" file beside the scene, so that ids stay unique as entities are added later. An
/// authoring tool: the game only reads the ids it wrote into the scenes.
/// </summary>
public sealed class SceneMetaDataManager
{
    public const string FileSuffix = "_meta.dt";
    public const string UniqueIdsKey = "unique_ids";

    private JsonValue meta = JsonValue.NewObject();

    public SceneMetaDataManager(string metaPath)
    {
        MetaPath = metaPath;
    }

    /// <summary>The manager of a scene file, its meta file loaded.</summary>
    public static SceneMetaDataManager BindScene(string scenePath)
    {
        var manager = new SceneMetaDataManager(MetaPathFor(scenePath));
        manager.LoadMeta();
        return manager;
    }

    public string MetaPath { get; }

    public bool IsDirty { get; private set; }

    /// <summary>The meta file of a scene asset: its extension replaced by "_meta.dt".</summary>
    public static string MetaPathFor(string scenePath) =>
        Path.Combine(Path.GetDirectoryName(scenePath) ?? string.Empty, Path.GetFileNameWithoutExtension(scenePath) + FileSuffix);

    /// <summary>The base name and counter of an id such as "tree_leafy@7"; false for text of another shape.</summary>
    public static bool TrySplit(string? uniqueId, out string baseName, out int counter)
    {
        baseName = string.Empty;
        counter = 0;
        int at = uniqueId?.LastIndexOf('@') ?? -1;
        if (at <= 0 || !int.TryParse(uniqueId.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out counter))
        {
            return false;
        }

        baseName = uniqueId![..at];
        return true;
    }

    /// <summary>The last counter issued for the base name, 0 when none was.</summary>
    public int LastCounter(string baseName) =>
        meta[UniqueIdsKey] is { IsObject: true } ids && ids[baseName] is { IsNumber: true } value ? (int)value.AsLong : 0;

    /// <summary>The base name, "@" and the next counter of that base name.</summary>
    public string NextUniqueId(string baseName)
    {
        int counter = LastCounter(baseName) + 1;
        Remember(baseName, counter);
        return baseName + "@" + counter.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Raises the base name's counter to at least the given one (ids authored before the meta file).</summary>
    public void Remember(string baseName, int counter)
    {
        if (meta[UniqueIdsKey] is not { IsObject: true } ids)
        {
            ids = JsonValue.NewObject();
            meta.Set(UniqueIdsKey, ids);
        }

        if (counter > LastCounter(baseName))
        {
            ids.Set(baseName, JsonValue.FromLong(counter));
            IsDirty = true;
        }
    }

    /// <summary>Reads the meta file; none, or one that cannot be read, gives empty meta data (the latter logged).</summary>
    public void LoadMeta()
    {
        meta = JsonValue.NewObject();
        IsDirty = false;
        if (!File.Exists(MetaPath))
        {
            return;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(MetaPath), Encoding.UTF8);
            if (JsonValue.TryParse(reader.ReadString(), out JsonValue? parsed) && parsed.IsObject)
            {
                meta = parsed;
                return;
            }
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException)
        {
            Debug.LogError("Scene meta file " + MetaPath + " cannot be read: " + e.Message);
            return;
        }

        Debug.LogError("Scene meta file " + MetaPath + " holds no meta data; ids start again from the scene's own");
    }

    /// <summary>Creates or replaces the file with the meta data as one length-prefixed UTF-8 string.</summary>
    public void SaveMeta()
    {
        using (var writer = new BinaryWriter(File.Create(MetaPath), Encoding.UTF8))
        {
            writer.Write(meta.ToJson());
        }

        IsDirty = false;
    }

    public void SaveMetaIfDirty()
    {
        if (IsDirty)
        {
            SaveMeta();
        }
    }
}
