/*
 * Reads an atlas folder's settings and answers, per sprite, which size to render and which borders
 * to keep. Read is the only way to get an instance; it accepts a missing file and checks sizes and
 * borders while parsing. AtlasBuilder then compares SpriteNames with the drawings it found and
 * asks SizeOf and For about each one. A TargetSize whose second number is 0 means that the first
 * is the longer side.
 */
using System.Text.Json;

namespace Driftisle.AtlasPacker;

/// <summary>
/// An atlas folder's optional atlas.json: <c>{"size": 64, "sprites": {"panel": {"size": [96, 48], "border": [l, b, r, t]}}}</c>.
/// A size is a number (the longer side in pixels) or [width, height]; a border is left, bottom, right, top in the
/// drawing's own units, so that it scales with the sprite.
/// </summary>
internal sealed class AtlasSettings
{
    public const string FileName = "atlas.json";
    public const int DefaultSize = 64;

    private readonly Dictionary<string, SpriteSettings> sprites;

    private AtlasSettings(TargetSize size, Dictionary<string, SpriteSettings> sprites)
    {
        Size = size;
        this.sprites = sprites;
    }

    public TargetSize Size { get; }

    public IEnumerable<string> SpriteNames => sprites.Keys;

    public static AtlasSettings Read(string atlasDirectory)
    {
        string file = Path.Combine(atlasDirectory, FileName);
        // Names are case-sensitive, as in the builder's check against the drawings.
        var sprites = new Dictionary<string, SpriteSettings>(StringComparer.Ordinal);
        if (!File.Exists(file))
        {
            return new AtlasSettings(new TargetSize(DefaultSize, 0), sprites);
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            JsonElement root = doc.RootElement;
            TargetSize size = root.TryGetProperty("size", out JsonElement s) ? ReadSize(s) : new TargetSize(DefaultSize, 0);
            if (root.TryGetProperty("sprites", out JsonElement list))
            {
                foreach (JsonProperty entry in list.EnumerateObject())
                {
                    // If a name occurs twice, the later entry wins.
                    sprites[entry.Name] = ReadSprite(entry.Value);
                }
            }

            return new AtlasSettings(size, sprites);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // JsonElement throws InvalidOperationException for a value of the wrong kind and
            // FormatException for a number such as 64.5 read as an integer. Wrapping them names
            // the file; errors in reading it pass through unchanged.
            throw new InvalidDataException(file + ": " + e.Message, e);
        }
    }

    /// <summary>
    /// A sprite without an entry gets no size of its own and zero borders.
    /// </summary>
    public SpriteSettings For(string spriteName) => sprites.TryGetValue(spriteName, out SpriteSettings found) ? found : default;

    /// <summary>
    /// With an atlas size of 64 and "panel" set to [96, 48], "panel" gives 96 x 48 and the others a
    /// longer side of 64.
    /// </summary>
    public TargetSize SizeOf(string spriteName) => For(spriteName).Size ?? Size;

    private static SpriteSettings ReadSprite(JsonElement entry)
    {
        TargetSize? size = entry.TryGetProperty("size", out JsonElement s) ? ReadSize(s) : null;
        if (!entry.TryGetProperty("border", out JsonElement b))
        {
            return new SpriteSettings(size, 0, 0, 0, 0);
        }

        float[] border = b.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        // GetSingle can turn a huge number such as 1e40 into infinity, hence the check for finite
        // values.
        if (border.Length != 4 || border.Any(v => v < 0 || !float.IsFinite(v)))
        {
            throw new FormatException("a border is four numbers, none negative: [left, bottom, right, top].");
        }

        return new SpriteSettings(size, border[0], border[1], border[2], border[3]);
    }

    /// <summary>
    /// Throws FormatException for zero or negative sides and for arrays not of length two; Read
    /// adds the file name.
    /// </summary>
    private static TargetSize ReadSize(JsonElement value)
    {
        const string Message = "a size is a positive number of pixels (the longer side) or [width, height].";
        if (value.ValueKind == JsonValueKind.Array)
        {
            int[] sides = value.EnumerateArray().Select(v => v.GetInt32()).ToArray();
            return sides.Length == 2 && sides[0] > 0 && sides[1] > 0 ? new TargetSize(sides[0], sides[1]) : throw new FormatException(Message);
        }

        int side = value.GetInt32();
        return side > 0 ? new TargetSize(side, 0) : throw new FormatException(Message);
    }
}
