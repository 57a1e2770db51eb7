/*
 * Walks the player along a straight line on the big island and watches which items the underfoot
 * spawner lays out. StandAt moves the player and NextCheck runs the game until the spawner has
 * looked at the distance covered, so each test alternates the two. The tests share one balance: a
 * unit is in its pool, on the ground or picked up. They cover standing still, the clear strip
 * along the path, spawning ahead, picking up and leaving items far behind.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Spawn;

/// <summary>The underfoot spawner on the big island as the player walks up a gentle slope northwards.</summary>
public sealed class UnderfootSpawnerWalkTests
{
    /// <summary>
    /// The walk keeps to this x and changes only z, so an item's distance from the path is simply
    /// its x offset.
    /// </summary>
    private const float PathX = -60f;

    private static UnderfootResourcesSpawnLogicComponent Spawner => CurrentLevel.FindLevelController<UnderfootResourcesSpawnLogicComponent>()!;

    private static void StandAt(float x, float z) => PlayerRun.Teleport(Terrain.Active!.SurfacePoint(new Vector3(x, 0, z)) + new Vector3(0, 0.1f, 0));

    /// <summary>Runs to just after the spawner's next check of the player's walk.</summary>
    private static void NextCheck(GameBoot boot)
    {
        // The timer counts down and jumps up again at a check. Waiting for the low value first is
        // needed, because a timer that is still above 2.5 would end the second wait at once, with
        // no check made.
        boot.RunUntil(() => Spawner.CooldownTimer < 0.1f, "the spawner's check coming up", 400);
        boot.RunUntil(() => Spawner.CooldownTimer > 2.5f, "the spawner's check", 20);
    }

    private static int Tracked(string item) => Spawner.SpawnedItems.Count(i => i.ItemName == item);

    /// <summary>Every unit is either still in its pool, lying in the world, or was picked up; none exists twice.</summary>
    private static void AssertUnitsAccountedFor(IReadOnlyDictionary<string, int> pickedUp)
    {
        foreach ((string name, UnderfootResourcePool pool) in Spawner.SpawnData)
        {
            Assert.InRange(Tracked(name), 0, pool.MaxSpawnedAtOnce);
            // With a pool of 15, two units on the ground and one picked up, 12 must be available.
            // An item missing from pickedUp counts as 0.
            Assert.Equal(pool.MaxAmount, pool.AvailableAmount + Tracked(name) + pickedUp.GetValueOrDefault(name));
        }
    }

    [Fact]
    public void Standing_still_spawns_nothing_and_regenerates_nothing()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        StandAt(PathX, -96f);
        // This check takes in the teleport, so the checks that follow measure from here.
        NextCheck(boot);
        // Leaves room in the pool, since a full one could not show whether anything came back.
        Spawner.SpawnData["stone"].AvailableAmount = 5;

        for (int i = 0; i < 3; i++)
        {
            NextCheck(boot);
        }

        Assert.Empty(Spawner.SpawnedItems);
        Assert.Equal(5, Spawner.SpawnData["stone"].AvailableAmount);
        // A zero here shows that not even part of a unit's time was credited.
        Assert.Equal(0f, Spawner.SpawnData["stone"].RegenAccumulator);
    }

    [Fact]
    public void Items_spawned_ahead_keep_off_the_line_the_player_walks()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        StandAt(PathX, -96f);
        NextCheck(boot);
        var lateral = new List<float>();
        for (int pass = 0; pass < 6; pass++)
        {
            // Looping over a copy is needed, because returning an item takes it out of
            // SpawnedItems.
            foreach (WorldItem item in Spawner.SpawnedItems.ToList())
            {
                Spawner.ReturnToPool(item);
            }

            // An hour refills the pools, so a pass does not come up short because the earlier ones
            // used up the units.
            Spawner.RegenerateAll(3600);
            // Steps of 11 m are long enough for each check to count as a pass.
            StandAt(PathX, -96f + (11f * (pass + 1)));
            NextCheck(boot);
            lateral.AddRange(Spawner.SpawnedItems.Select(i => MathF.Abs(i.Transform.Position.X - PathX)));
        }

        // Without a minimum number the range check below would also succeed on an empty list.
        Assert.True(lateral.Count >= 6, lateral.Count + " items spawned");
        Assert.All(lateral, x => Assert.InRange(x, UnderfootResourcesSpawnLogicComponent.PathClearance - 0.3f, 15.5f));
    }

    [Fact]
    public void Walking_spawns_from_the_pools_ahead_and_a_far_item_gives_its_unit_back_only_as_it_leaves_the_world()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        StandAt(PathX, -96f);
        NextCheck(boot);

        // 9 m is not yet a pass; 2 m more make it one at the next check.
        StandAt(PathX, -87f);
        NextCheck(boot);
        Assert.Empty(Spawner.SpawnedItems);
        StandAt(PathX, -85f);
        NextCheck(boot);
        Assert.NotEmpty(Spawner.SpawnedItems);

        var pickedUp = new Dictionary<string, int>();
        AssertUnitsAccountedFor(pickedUp);
        Vector3 player = PlayerRun.Player.Transform.Position;
        Assert.All(Spawner.SpawnedItems, item =>
        {
            Vector3 offset = item.Transform.Position - player;
            // The player walks towards larger z, so a positive offset means ahead: items lie 13 to
            // 31 m in front and up to 15.5 m to either side.
            Assert.InRange(offset.Z, 13f, 31f);
            Assert.InRange(offset.X, -15.5f, 15.5f);
            Assert.Equal(Terrain.Active!.SurfacePoint(item.Transform.Position).Y + 0.1f, item.Transform.Position.Y, 2);
            Assert.Equal(1, item.GetItemHolder().GetAmount());
        });

        // Four more passes, at z = -73, -61, -49 and -37, with the balance checked after each.
        for (float z = -73f; z <= -37f; z += 12f)
        {
            StandAt(PathX, z);
            NextCheck(boot);
            AssertUnitsAccountedFor(pickedUp);
        }

        // A picked-up item is forgotten and its unit stays spent.
        WorldItem picked = Spawner.SpawnedItems[0];
        picked.Recycle();
        // Entered by hand, as the balance would otherwise be one unit short for this item.
        pickedUp[picked.ItemName] = 1;
        Assert.DoesNotContain(picked, Spawner.SpawnedItems);
        AssertUnitsAccountedFor(pickedUp);

        // Far away, the items left behind go back to their pools and out of the world, so they cannot be taken twice.
        List<WorldItem> leftBehind = Spawner.SpawnedItems.ToList();
        // Guards the checks below, which would hold for an empty list without testing anything.
        Assert.NotEmpty(leftBehind);
        // About 154 m from the last stop on the path, well beyond the items laid out there.
        StandAt(60f, 60f);
        NextCheck(boot);

        Assert.All(leftBehind, item =>
        {
            Assert.DoesNotContain(item, Spawner.SpawnedItems);
            // The object is switched off in the scene; dropping it from the spawner's list alone
            // would leave it lying there to be taken.
            Assert.False(item.GameObject.ActiveInHierarchy);
        });
        AssertUnitsAccountedFor(pickedUp);
        Assert.Empty(boot.Errors);
    }
}
