/*
 * Checks the built Icons atlas against the SVG drawings it is packed from. The atlas description
 * is loaded through SpriteAtlas, its size is compared with the PNG's own header, and each drawing
 * must appear as a sprite under its file name without extension. Both the built content and the
 * source tree are needed; SpritesFolder finds the latter.
 */
using System.Buffers.Binary;
using Driftisle.Platform;

namespace Driftisle.Tests.Content;

public sealed class PackedAtlasTests
{
    [Fact]
    public void The_build_packs_every_icon_drawing_into_the_icons_atlas()
    {
        string packed = Path.Combine(ContentStore.DefaultRoot(), "Atlases");
        Assert.True(File.Exists(Path.Combine(packed, "Icons.json")));
        byte[] png = File.ReadAllBytes(Path.Combine(packed, "Icons.png"));

        SpriteAtlas atlas = Assert.IsType<SpriteAtlas>(SpriteAtlas.Load(new ContentStore(ContentStore.DefaultRoot()), "Icons"));

        // The PNG header's size must be the one the description gives.
        Assert.Equal(atlas.TextureSize.X, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)));
        // A PNG starts with an 8-byte signature and the 8-byte length and type of its first chunk,
        // so the width lies at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal(atlas.TextureSize.Y, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4)));
        List<string> drawn = Directory.GetFiles(Path.Combine(SpritesFolder(), "Icons"), "*.svg").Select(f => Path.GetFileNameWithoutExtension(f)).ToList();
        // Assert.All passes on an empty list, so one known drawing has to be found first.
        Assert.Contains("axe", drawn);
        Assert.All(drawn, name =>
        {
            Assert.True(atlas.TryGetSprite(name, out SpriteInfo sprite), name + " is not in the atlas");
            Assert.True(sprite.Source.Width > 0 && sprite.Source.Height > 0, name + " has an empty rect");
        });
        // Since each drawing was found above, an equal count means the atlas holds no sprite
        // without a drawing.
        Assert.Equal(drawn.Count, atlas.SpriteNames.Count);
    }

    // The drawings sit in the source tree above the test's output folder.
    private static string SpritesFolder()
    {
        // Climbs one folder at a time and takes the nearest match; Parent is null above the
        // drive's root, which ends the search.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Content", "Sprites");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/Content/Sprites was not found above " + AppContext.BaseDirectory);
    }
}
