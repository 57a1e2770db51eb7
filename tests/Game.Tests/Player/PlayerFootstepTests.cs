using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.Tests.Player;

/// <summary>The player's footsteps sound of the ground stood on, and every step key is in the sound table.</summary>
public sealed class PlayerFootstepTests
{
    [Theory]
    [InlineData(TerrainGround.Sand, "sand_step_")]
    [InlineData(TerrainGround.Grass, "grass_step_")]
    [InlineData(TerrainGround.Rock, "rock_step_")]
    public void A_step_plays_the_sound_of_the_ground_underfoot(TerrainGround ground, string prefix)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Teleport(FindGround(ground) + (Vector3.UnitY * 0.1f));
        boot.Tick(5);

        // A step as the ground movement asks for it: a walk would soon leave the narrow beach.
        PlayerRun.Player.SoundComponent!.PlaySound(PlayerSoundType.GroundStep);

        string? key = PlayerRun.Player.SoundComponent!.LastKey;
        Assert.NotNull(key);
        Assert.StartsWith(prefix, key, StringComparison.Ordinal);
        Assert.True(AssetResourcesManager.Sounds.ContainsKey(key!), key + " is not in the sound table");
        Assert.DoesNotContain(boot.Log, l => l.Message.Contains("is not in the sound table", StringComparison.Ordinal));
    }

    /// <summary>A dry point whose ground, and the ground 1 m around it, is of the kind.</summary>
    private static Vector3 FindGround(TerrainGround ground)
    {
        Terrain terrain = Terrain.Active!;
        Bounds bounds = terrain.WorldBounds;
        for (float x = bounds.Min.X + 10f; x < bounds.Max.X - 10f; x += 1f)
        {
            for (float z = bounds.Min.Z + 10f; z < bounds.Max.Z - 10f; z += 1f)
            {
                Vector3 point = terrain.SurfacePoint(new Vector3(x, 0f, z));
                if (point.Y > 0.3f && Around(point).All(p => terrain.SurfacePoint(p).Y > 0.2f && terrain.GroundAt(p) == ground))
                {
                    return point;
                }
            }
        }

        throw new InvalidOperationException("no dry " + ground + " on the island");
    }

    private static IEnumerable<Vector3> Around(Vector3 point)
    {
        for (float dx = -1f; dx <= 1f; dx += 1f)
        {
            for (float dz = -1f; dz <= 1f; dz += 1f)
            {
                yield return point + new Vector3(dx, 0f, dz);
            }
        }
    }
}
