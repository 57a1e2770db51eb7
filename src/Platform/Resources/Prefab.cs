using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>An object tree described in JSON (the content's prefab and scene format).</summary>
public sealed class Prefab
{
    private readonly JsonElement root;

    private Prefab(string path, JsonElement root)
    {
        Path = path;
        this.root = root;
    }

    public string Path { get; }

    public string Name => root.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : System.IO.Path.GetFileName(Path);

    internal JsonElement Description => root;

    public static Prefab Parse(string path, string text)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new Prefab(path, doc.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new ContentException("Prefab " + path + " is not valid JSON: " + e.Message, e);
        }
    }

    /// <summary>Builds a fresh copy, attached to the parent (local placement as described) or at the scene root.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        return SceneBuilder.Build(root, parent, Path);
    }
}
