/*
 * Checks that items a player could confuse are drawn with different sprites. Both tests boot to
 * the main menu, turn items into "atlas/sprite" strings through PackedSpriteOf and compare the
 * number of distinct strings with the number of items. The comparison is by name, so two
 * differently named sprites with the same picture would pass.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.Tests.Content;

/// <summary>Items that look alike in the bag and the craft list each draw a sprite of their own.</summary>
public sealed class ItemIconTests
{
    [Theory]
    [InlineData("torch", "campfire")]
    [InlineData("fishing_rod", "raw_fish")]
    [InlineData("machete", "knife")]
    [InlineData("carrot", "tomato", "carrot_seeds", "tomato_seeds", "red_berries")]
    [InlineData("wooden_wall_plan", "wooden_floor_plan", "wood")]
    [InlineData("stone_wall_plan", "stone_floor_plan", "stone")]
    public void Each_item_of_a_look_alike_group_draws_its_own_packed_sprite(params string[] items)
    {
        using GameBoot boot = GameBoot.ToMainMenu();

        // An unknown item name throws here, and so does a name listed twice in one group.
        Dictionary<string, string> sprites = items.ToDictionary(name => name, name => PackedSpriteOf(ItemBaseManager.ItemsByName[name]));

        Assert.Equal(items.Length, sprites.Values.Distinct(StringComparer.Ordinal).Count());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Every_plant_shows_its_crop_apart_from_its_seeds_and_from_the_other_plants()
    {
        using GameBoot boot = GameBoot.ToMainMenu();

        // Adds two entries per plant, crop and then seeds, so a sprite shared within a plant or
        // between plants lowers the distinct count.
        List<string> drawn = GameDataRegistry.PlantTemplates.Values.SelectMany(p => new[] { PackedSpriteOf(p.FinalItem), PackedSpriteOf(p.SeedItem) }).ToList();

        // Four entries mean two plants. Without this an empty plant table would pass the next
        // assertion with 0 equal to 0.
        Assert.True(drawn.Count >= 4, "plants " + drawn.Count / 2);
        Assert.Equal(drawn.Count, drawn.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>The sprite the item's icon key names, after checking the packed atlas holds it.</summary>
    internal static string PackedSpriteOf(ItemBase item)
    {
        SpriteAtlasManager atlases = SpriteAtlasManager.Instance;
        Assert.True(atlases.TryGetSpriteData(item.CommonProperties.Icon, out SpriteData data), item.GetName() + ": no sprite data " + item.CommonProperties.Icon);
        SpriteAtlas? atlas = atlases.GetAtlas(data.AtlasName);
        // A sprite listed with a source width of 0 is treated as not packed.
        Assert.True(atlas != null && atlas.TryGetSprite(data.SpriteName, out SpriteInfo info) && info.Source.Width > 0, item.GetName() + ": " + data.AtlasName + "/" + data.SpriteName + " is not packed");
        return data.AtlasName + "/" + data.SpriteName;
    }
}
