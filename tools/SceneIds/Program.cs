using Driftisle.CoreScripts.GameScenesManagement.SceneMeta;
using Driftisle.Platform.Json;

// Usage: [--check] <scenes folder>. Without --check, entity instances without an id get one, the scene is written
// back and its meta file kept; with --check nothing is written and any missing id, id used twice or meta file behind
// its scene fails the run.
bool check = args.Contains("--check");
string[] folders = args.Where(a => a != "--check").ToArray();
if (folders.Length != 1 || !Directory.Exists(folders[0]))
{
    Console.Error.WriteLine("usage: SceneIds [--check] <scenes folder>");
    return 64;
}

int problems = 0;
foreach (string scenePath in Directory.GetFiles(folders[0], "*.json").Order(StringComparer.Ordinal))
{
    string name = Path.GetFileName(scenePath);
    if (!JsonValue.TryParse(File.ReadAllText(scenePath), out JsonValue? scene, out JsonParseException? error))
    {
        Console.Error.WriteLine(name + ": cannot be parsed: " + error?.Message);
        problems++;
        continue;
    }

    bool hadMeta = File.Exists(SceneMetaDataManager.MetaPathFor(scenePath));
    SceneMetaDataManager meta = SceneMetaDataManager.BindScene(scenePath);
    SceneIdAssigner.Result result = SceneIdAssigner.Run(scene, meta, assign: !check);
    foreach (string id in result.Duplicates)
    {
        Console.Error.WriteLine(name + ": the id " + id + " is used more than once");
        problems++;
    }

    if (check)
    {
        foreach (string id in result.Assigned)
        {
            Console.Error.WriteLine(name + ": an instance of " + id[..^2] + " has no id");
            problems++;
        }

        if (result.AheadOfMeta.Count > 0 && (hadMeta || meta.IsDirty))
        {
            Console.Error.WriteLine(name + ": the meta file is behind the scene (" + string.Join(", ", result.AheadOfMeta) + ")");
            problems++;
        }

        continue;
    }

    if (result.Assigned.Count > 0)
    {
        File.WriteAllText(scenePath, scene.ToJson(indented: true) + "\n");
        Console.WriteLine(name + ": " + string.Join(", ", result.Assigned));
    }

    if (meta.IsDirty)
    {
        meta.SaveMeta();
    }
}

return problems == 0 ? 0 : 1;
