using Driftisle.AtlasPacker;

// Usage: --sprites <folder> --out <folder>. Each subfolder of the sprites folder is one atlas; the output folder
// ends up holding exactly the atlases of the folders found.
string? sprites = null;
string? output = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--sprites": sprites = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
        default: return Fail("unknown option '" + args[i] + "'.");
    }
}

if (sprites == null || output == null || args.Length % 2 != 0)
{
    return Fail("usage: --sprites <folder> --out <folder>.");
}

if (!Directory.Exists(sprites))
{
    return Fail("sprites folder '" + sprites + "' does not exist.");
}

try
{
    Directory.CreateDirectory(output);
    var written = new HashSet<string>(StringComparer.Ordinal);
    foreach (string atlas in Directory.EnumerateDirectories(sprites).Order(StringComparer.Ordinal))
    {
        if (Directory.EnumerateFiles(atlas, "*.svg").Any())
        {
            written.UnionWith(AtlasBuilder.Build(atlas, output));
        }
    }

    // An atlas folder that was removed must not live on in the build.
    foreach (string stale in Directory.EnumerateFiles(output).Where(f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal)))
    {
        if (!written.Contains(Path.GetFileName(stale)))
        {
            File.Delete(stale);
        }
    }
}
catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException or InvalidOperationException)
{
    return Fail(e.Message);
}

return 0;

// The canonical form lets the build report the line as an error.
static int Fail(string message)
{
    Console.Error.WriteLine("AtlasPacker : error : " + message);
    return 1;
}
