/*
 * Loads sprite atlas descriptions from JSON and answers sprite lookups by name. Load consults a
 * cache kept per content store and calls Read on a miss; Read fetches the text and hands it to
 * Parse, which checks everything before building the atlas. Parse and Numbers report bad content
 * by throwing, and Read turns those exceptions into a logged error and null. An instance's sprite
 * table is not changed after construction.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>
/// A packed sprite atlas: "Atlases/&lt;Name&gt;.json" describes the sprites of the texture "Atlases/&lt;Name&gt;.png".
/// Loaded once per content store; drawing goes through the overlay's sprite commands with <see cref="TexturePath"/>.
/// </summary>
public sealed class SpriteAtlas
{
    public const string Folder = "Atlases";

    // Per store rather than global, so that a test's own content never sees another's atlases.
    private static readonly ConditionalWeakTable<ContentStore, Dictionary<string, SpriteAtlas?>> Loaded = new();

    private readonly Dictionary<string, SpriteInfo> sprites;

    private SpriteAtlas(string name, string texturePath, Vector2 textureSize, Dictionary<string, SpriteInfo> sprites)
    {
        Name = name;
        TexturePath = texturePath;
        TextureSize = textureSize;
        this.sprites = sprites;
    }

    public string Name { get; }

    /// <summary>The resource path of the atlas image, e.g. "Atlases/Icons".</summary>
    public string TexturePath { get; }

    public Vector2 TextureSize { get; }

    public IReadOnlyCollection<string> SpriteNames => sprites.Keys;

    /// <summary>The atlas of that name, or null when it is missing or unreadable (logged once per store).</summary>
    public static SpriteAtlas? Load(ContentStore content, string atlasName)
    {
        // The table holds its stores weakly, so an entry does not keep a store alive.
        Dictionary<string, SpriteAtlas?> cache = Loaded.GetOrCreateValue(content);
        // Held through the read as well, so concurrent requests for one atlas read it only once.
        lock (cache)
        {
            if (!cache.TryGetValue(atlasName, out SpriteAtlas? atlas))
            {
                atlas = Read(content, atlasName);
                // A null result is stored too, so a failed atlas is neither read nor logged again
                // for this store.
                cache[atlasName] = atlas;
            }

            return atlas;
        }
    }

    /// <summary>
    /// Names match by ordinal comparison, so case matters; on a miss info is the default struct.
    /// </summary>
    public bool TryGetSprite(string name, out SpriteInfo info) => sprites.TryGetValue(name, out info);

    private static SpriteAtlas? Read(ContentStore content, string atlasName)
    {
        string path = Folder + "/" + atlasName + ".json";
        // A blank name skips the content lookup and is reported as not found.
        string? text = string.IsNullOrWhiteSpace(atlasName) ? null : content.LoadText(path);
        if (text == null)
        {
            Debug.LogError("Atlas " + atlasName + " not found: no " + path);
            return null;
        }

        try
        {
            // GetProperty throws KeyNotFoundException for a missing member, and reading a value of
            // the wrong JSON kind throws InvalidOperationException; both are caught below with the
            // format errors.
            return Parse(atlasName, text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Debug.LogError("Atlas " + atlasName + " can't be read from " + path + ": " + e.Message);
            return null;
        }
    }

    private static SpriteAtlas Parse(string atlasName, string text)
    {
        using JsonDocument doc = JsonDocument.Parse(text);
        JsonElement root = doc.RootElement;
        // The default path applies only when the member is absent, not when it is a JSON null.
        string texture = root.TryGetProperty("texture", out JsonElement t) ? t.GetString() ?? string.Empty : Folder + "/" + atlasName;
        float[] size = Numbers(root.GetProperty("size"), 2, "size");
        if (texture.Length == 0 || size[0] <= 0 || size[1] <= 0)
        {
            throw new FormatException("the texture or its size is missing.");
        }

        var sprites = new Dictionary<string, SpriteInfo>(StringComparer.Ordinal);
        foreach (JsonProperty entry in root.GetProperty("sprites").EnumerateObject())
        {
            float[] r = Numbers(entry.Value.GetProperty("rect"), 4, entry.Name + ".rect");
            // The border is optional and is zero on all four sides when left out.
            float[] b = entry.Value.TryGetProperty("border", out JsonElement be) ? Numbers(be, 4, entry.Name + ".border") : new float[4];
            var source = new Rect(r[0], r[1], r[2], r[3]);
            // A rect may touch the far edges, since XMax equal to size[0] passes. One bad rect
            // rejects the whole atlas, not just its sprite.
            if (source.X < 0 || source.Y < 0 || source.Width <= 0 || source.Height <= 0 || source.XMax > size[0] || source.YMax > size[1])
            {
                throw new FormatException("sprite " + entry.Name + " lies outside the texture.");
            }

            // If the JSON repeats a sprite name, the later entry replaces the earlier one.
            sprites[entry.Name] = new SpriteInfo(entry.Name, source, new Vector4(b[0], b[1], b[2], b[3]), source.Size);
        }

        return new SpriteAtlas(atlasName, texture, new Vector2(size[0], size[1]), sprites);
    }

    private static float[] Numbers(JsonElement array, int count, string what)
    {
        float[] values = array.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        // The finite check matters because a number too large for a float can be read as infinity,
        // which would pass the sign test.
        if (values.Length != count || values.Any(v => !float.IsFinite(v) || v < 0))
        {
            throw new FormatException(what + " must be " + count + " numbers, none negative.");
        }

        return values;
    }
}
