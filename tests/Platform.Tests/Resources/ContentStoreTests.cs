/*
 * Builds a temporary folder tree with files inside and outside the content root, then checks which
 * paths ContentStore serves and which it refuses. The outside files really exist, so a null result
 * for them means refusal and not merely a missing file. The tree is made anew for each test and
 * deleted afterwards.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Resources;

public sealed class ContentStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps test runs that overlap from sharing or deleting each other's files.
    /// </summary>
    private readonly string baseDirectory = Path.Combine(Path.GetTempPath(), "driftisle-content-" + Guid.NewGuid().ToString("N"));
    private readonly ContentStore store;

    public ContentStoreTests()
    {
        string root = Path.Combine(baseDirectory, "content");
        Write(root, "Prefabs/Loader.json", "loader");
        Write(root, "Prefabs/UI/Button.json", "button");
        Write(root, "data_ref.bytes", "data");
        Write(root, "Scenes/Menu.json", "menu");
        Write(baseDirectory, "secret.json", "outside");
        // The folder name begins with the root's own name, so comparing paths as plain text
        // prefixes would wrongly count it as inside.
        Write(baseDirectory, "content-other/leak.json", "sibling");
        store = new ContentStore(root);
    }

    public void Dispose() => Directory.Delete(baseDirectory, true);

    /// <summary>
    /// The extension may be left out, and both slash directions work. A '..' is accepted as long as
    /// the result stays under the root. A folder name or an empty path yields null.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Loader", "loader")]
    [InlineData("Prefabs/Loader.json", "loader")]
    [InlineData("Prefabs/UI/Button", "button")]
    [InlineData("Prefabs\\UI\\Button", "button")]
    [InlineData("data_ref", "data")]
    [InlineData("Prefabs/../Scenes/Menu", "menu")]
    [InlineData("Prefabs/Missing", null)]
    [InlineData("Nowhere/Loader", null)]
    [InlineData("Prefabs", null)]
    [InlineData("", null)]
    [InlineData("../secret", null)]
    [InlineData("../secret.json", null)]
    [InlineData("Prefabs/../../secret", null)]
    [InlineData("..\\secret", null)]
    [InlineData("../content-other/leak", null)]
    public void Resource_paths_name_a_file_by_stem_inside_the_content_folder(string path, string? text)
    {
        Assert.Equal(text, store.LoadText(path));
        Assert.Equal(text != null, store.Exists(path));
    }

    [Fact]
    public void Absolute_paths_are_refused_even_inside_the_content_folder()
    {
        // Names a file that exists under the root, so only its being an absolute path can make the
        // result null.
        string inside = Path.Combine(store.Root, "Prefabs", "Loader.json");
        string outside = Path.Combine(baseDirectory, "secret.json");

        Assert.Null(store.LoadText(inside));
        Assert.Null(store.LoadBytes(outside));
        Assert.Null(store.Resolve(Path.Combine(baseDirectory, "secret")));
    }

    private static void Write(string root, string path, string text)
    {
        string file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
