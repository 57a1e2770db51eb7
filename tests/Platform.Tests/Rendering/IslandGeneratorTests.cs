/*
 * Checks the islands that IslandGenerator makes: land in the middle and sea all round, the same
 * heights for the same seed, and colours and ground kinds that follow height and steepness. The
 * first two tests read the generated heights; the band tests ask the terrain data directly about a
 * height above the sea and a slope, so the shape of the island plays no part in them.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class IslandGeneratorTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void The_middle_is_land_and_the_edges_sink_under_the_sea(int seed)
    {
        var settings = new IslandSettings { Seed = seed, Resolution = 65 };
        TerrainData data = IslandGenerator.Generate(settings);
        float sea = settings.SeaLevel;

        Assert.True(data.GetInterpolatedHeight(0.5f, 0.5f) > sea + settings.BeachHeight, "the centre is above the beach");
        for (int i = 0; i <= 64; i++)
        {
            // Resolution 65 has 64 steps, so t meets each height sample along the four edges,
            // corners included.
            float t = i / 64f;
            foreach ((float u, float v) in new[] { (t, 0f), (t, 1f), (0f, t), (1f, t) })
            {
                Assert.True(data.GetInterpolatedHeight(u, v) < sea - 1f, "edge (" + u + ", " + v + ") is under water");
            }
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_island_and_another_seed_another()
    {
        TerrainData a = IslandGenerator.Generate(new IslandSettings { Seed = 4, Resolution = 33 });
        TerrainData b = IslandGenerator.Generate(new IslandSettings { Seed = 4, Resolution = 33 });
        TerrainData c = IslandGenerator.Generate(new IslandSettings { Seed = 5, Resolution = 33 });

        float differenceSame = 0f;
        float differenceOther = 0f;
        for (int z = 0; z < 33; z++)
        {
            for (int x = 0; x < 33; x++)
            {
                differenceSame += MathF.Abs(a.GetHeight(x, z) - b.GetHeight(x, z));
                differenceOther += MathF.Abs(a.GetHeight(x, z) - c.GetHeight(x, z));
            }
        }

        // Exactly zero, with no tolerance: the generator has to be repeatable to the last bit.
        Assert.Equal(0f, differenceSame);
        // Summed over 33 × 33 = 1089 samples, 100 means about 0.09 of height difference on
        // average.
        Assert.True(differenceOther > 100f, "another seed moves the land");
    }

    [Theory]
    [InlineData(-8, 0, "deep")]
    [InlineData(-2, 0, "seabed")]
    [InlineData(0.5f, 0, "sand")]
    [InlineData(5, 0, "grass")]
    [InlineData(5, 60, "rock")]
    [InlineData(20, 0, "highland")]
    [InlineData(40, 0, "rock")]
    public void Colour_bands_follow_the_height_above_the_sea(float aboveSea, float steepness, string band)
    {
        var settings = new IslandSettings();
        // A small grid is enough, as only the bands are asked for. The expected colours come from
        // a separate settings object, so both must keep the default colours and sea level.
        TerrainData data = IslandGenerator.Generate(new IslandSettings { Resolution = 9 });
        Color expected = band switch
        {
            "deep" => settings.DeepColor,
            "seabed" => settings.SeabedColor,
            "sand" => settings.SandColor,
            "grass" => settings.GrassColor,
            "highland" => settings.HighlandColor,
            _ => settings.RockColor,
        };

        // ColorAt takes an absolute height, hence the added sea level. At 5 above the sea a slope
        // of 60 turns grass into rock; at 40 even flat land is rock.
        Assert.Equal(expected, data.ColorAt(settings.SeaLevel + aboveSea, steepness));
    }

    [Theory]
    [InlineData(-2, 0, TerrainGround.Sand)]
    [InlineData(0.5f, 0, TerrainGround.Sand)]
    [InlineData(5, 0, TerrainGround.Grass)]
    [InlineData(20, 0, TerrainGround.Grass)]
    [InlineData(5, 60, TerrainGround.Rock)]
    [InlineData(40, 0, TerrainGround.Rock)]
    public void The_ground_follows_the_colour_bands(float aboveSea, float steepness, TerrainGround ground)
    {
        var settings = new IslandSettings();
        TerrainData data = IslandGenerator.Generate(new IslandSettings { Resolution = 9 });

        // There are fewer grounds than colours: the seabed counts as sand and the highland as
        // grass.
        Assert.Equal(ground, data.GroundAt(settings.SeaLevel + aboveSea, steepness));
    }
}
