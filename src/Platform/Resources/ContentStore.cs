namespace Driftisle.Platform;

/// <summary>
/// The packed content folder. A resource path is relative and has no extension ("Prefabs/Loader",
/// "data_ref"); it names the one file of that stem below the root.
/// </summary>
public sealed class ContentStore
{
    private readonly Dictionary<string, string?> resolved = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    private readonly string rootFull;

    public ContentStore(string root)
    {
        Root = root;
        rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
    }

    public string Root { get; }

    /// <summary>The folder next to the program that the build copies content into.</summary>
    public static string DefaultRoot() => Path.Combine(AppContext.BaseDirectory, "Content");

    public bool Exists(string path) => Resolve(path) != null;

    public string? LoadText(string path)
    {
        string? file = Resolve(path);
        return file == null ? null : File.ReadAllText(file);
    }

    public byte[]? LoadBytes(string path)
    {
        string? file = Resolve(path);
        return file == null ? null : File.ReadAllBytes(file);
    }

    /// <summary>An object description that <see cref="Prefab.Instantiate"/> turns into objects; cached per path.</summary>
    public Prefab? LoadPrefab(string path)
    {
        if (prefabs.TryGetValue(path, out Prefab? cached))
        {
            return cached;
        }

        string? text = LoadText(path);
        if (text == null)
        {
            return null;
        }

        Prefab prefab = Prefab.Parse(path, text);
        prefabs[path] = prefab;
        return prefab;
    }

    /// <summary>
    /// The mesh of a mesh description in content, built once per description text: every object made from the same
    /// description shares it, so that repeated props draw together as one batch. Like a cached material, a shared
    /// mesh is not to be edited in place.
    /// </summary>
    public Mesh SharedMesh(string description, Func<Mesh> build)
    {
        if (!meshes.TryGetValue(description, out Mesh? mesh))
        {
            mesh = build();
            meshes[description] = mesh;
        }

        return mesh;
    }

    /// <summary>A material described in JSON ({"color": "#rrggbb", "unlit": false, …}); cached per path.</summary>
    public Material? LoadMaterial(string path)
    {
        if (materials.TryGetValue(path, out Material? cached))
        {
            return cached;
        }

        string? text = LoadText(path);
        if (text == null)
        {
            return null;
        }

        var material = new Material { Name = Path.GetFileName(path) };
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            FieldBinder.Bind(material, doc.RootElement, new ReferenceResolver(), path);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new ContentException("Material " + path + " is not valid JSON: " + e.Message, e);
        }

        materials[path] = material;
        return material;
    }

    /// <summary>The file behind a resource path, or null. Paths that would leave the content folder are refused.</summary>
    public string? Resolve(string path)
    {
        if (resolved.TryGetValue(path, out string? known))
        {
            return known;
        }

        string? found = null;
        if (!string.IsNullOrWhiteSpace(path) && !Path.IsPathRooted(path) && path.IndexOfAny(['*', '?']) < 0)
        {
            string full = Path.GetFullPath(Path.Combine(rootFull, path.Replace('\\', '/')));
            if (full.StartsWith(rootFull, StringComparison.Ordinal))
            {
                if (File.Exists(full))
                {
                    found = full;
                }
                else
                {
                    string? dir = Path.GetDirectoryName(full);
                    string stem = Path.GetFileName(full);
                    if (dir != null && Directory.Exists(dir))
                    {
                        // Only "stem.ext": "X" must not find "X.old.json".
                        found = Directory.EnumerateFiles(dir, stem + ".*")
                            .Where(f => Path.GetFileNameWithoutExtension(f) == stem)
                            .OrderBy(f => f, StringComparer.Ordinal)
                            .FirstOrDefault();
                    }
                }
            }
        }

        resolved[path] = found;
        return found;
    }
}
