/*
 * Loads each place of each game world in a running game and compares the scene with its
 * description. Findings are collected in a list and asserted once at the end, so a single run
 * names all the places with problems instead of stopping at the first.
 */
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Scenes;

public sealed class WorldScenesTests
{
    [Fact]
    public void Every_place_of_every_world_is_a_listed_scene_that_loads_with_its_terrain()
    {
        using var boot = GameBoot.ToMainMenu();
        var problems = new List<string>();
        foreach (GameWorldDescription world in GameDataRegistry.GameWorlds.Values)
        {
            foreach (SceneDescription place in world.SceneDescriptions.Values)
            {
                string name = place.SceneName;
                if (!GameDataRegistry.Scenes.ContainsKey(name))
                {
                    problems.Add(name + " is not in ScenesData.json");
                }

                // Cleared for each place so that the errors read below belong to this load and are
                // not blamed on the next scene.
                boot.ClearLog();
                boot.Engine.Scenes.LoadScene(name);
                boot.Tick(2);
                if (boot.Engine.Scenes.ActiveScene.Name != name)
                {
                    problems.Add(name + " did not load: " + string.Join("; ", boot.Errors));
                    // With the load failed, the active scene is some other one, and its terrain
                    // would be measured under the wrong name.
                    continue;
                }

                problems.AddRange(boot.Errors.Select(e => name + ": " + e));
                // The content value is untyped, so the pattern passes only for a boxed true; null
                // or another type skips the terrain checks.
                if (place.GetLevelContent(LevelContentType.Terrain) is true)
                {
                    Terrain? terrain = GameObject.FindObjectOfType<Terrain>();
                    if (terrain == null)
                    {
                        problems.Add(name + " has no terrain");
                        continue;
                    }

                    Bounds bounds = terrain.WorldBounds;
                    // Height is left out. Half a unit of tolerance applies to each centre axis and
                    // to the difference of the sides, so 1000 by 1000.4 passes and 1000 by 1001 is
                    // reported.
                    if (MathF.Abs(bounds.Center.X) > 0.5f || MathF.Abs(bounds.Center.Z) > 0.5f || MathF.Abs(bounds.Size.X - bounds.Size.Z) > 0.5f)
                    {
                        problems.Add(name + " terrain is not a square centred on the origin: " + bounds);
                    }
                }

                // Remainders are compared with 0, so negative centres work too: -300 passes, while
                // 150 leaves 50 and is reported.
                if (place.GetLevelContent(LevelContentType.MapBounds) is SceneBoundsData mapBounds
                    && (mapBounds.CenterX % 100 != 0 || mapBounds.CenterY % 100 != 0))
                {
                    problems.Add(name + " map bounds centre is not on a multiple of 100");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
