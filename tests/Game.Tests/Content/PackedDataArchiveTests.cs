/*
 * Checks that the built data_ref archive opens with the password the game itself uses, and that
 * its entries are in ordinal name order with none of them empty.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Content;

public sealed class PackedDataArchiveTests
{
    [Fact]
    public void The_build_packs_the_tables_sorted_and_they_open_with_the_runtime_password()
    {
        var content = new ContentStore(ContentStore.DefaultRoot());
        byte[]? bytes = content.LoadBytes("data_ref");
        Assert.NotNull(bytes);
        Assert.True(File.Exists(Path.Combine(content.Root, "data_ref.bytes")));

        using var archive = PasswordZipReader.Open(bytes, DataArchivePassword.Get(content), "data_ref");
        List<string> names = archive.Entries.Select(e => e.Name).ToList();

        Assert.Contains("Paths.json", names);
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
        // The Contains check above rules out an empty archive, on which this would pass unnoticed.
        Assert.All(archive.Entries, e => Assert.NotEmpty(archive.Extract(e)));
    }
}
