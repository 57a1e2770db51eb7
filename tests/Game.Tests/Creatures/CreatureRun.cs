using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Creatures;

/// <summary>
/// A new game on the big island with its creature zones settled, and creatures of the test's own made from their
/// assets near the player and ticked by the test as their spawn slots would tick them.
/// </summary>
internal static class CreatureRun
{
    private const float ArenaRadius = 25f;

    /// <summary>Where the player starts: open ground, away from every creature zone.</summary>
    public static Vector3 Start => PlayerRun.Player.Transform.Position;

    public static IEnumerable<BasicLifeFormsSpawnZoneLogicComponent> Zones => GameObject.FindObjectsOfType<BasicLifeFormsSpawnZoneLogicComponent>();

    /// <summary>The island with its zones' meshes baked and their creatures out; with <paramref name="emptyZones"/> the
    /// zones' creatures are put away, so only the test's own creatures meet the player.</summary>
    public static GameBoot StartOnBigIsland(bool emptyZones = true)
    {
        GameBoot boot = PlayerRun.StartOnBigIsland();
        WaitForZones(boot);

        // The mesh around the player is baked on a worker: waiting for it keeps a busy machine from changing the ways
        // the test's creatures find.
        Navigation.NavRun.WaitForMesh(boot, Start);

        // Stones, bushes and trees fall at random spots of their zones: one lying between a creature and the player
        // would decide what the test sees, so the ground around the start is cleared and the mesh baked again.
        ResourceProducerPlacer[] near = GameObject.FindObjectsOfType<ResourceProducer>()
            .Where(p => p.Placer != null && Vector3.Distance(p.Transform.Position, Start) < ArenaRadius)
            .Select(p => p.Placer!)
            .ToArray();
        if (near.Length > 0)
        {
            int revision = Navigation.NavRun.Builder.Baker!.Data!.Revision;
            Array.ForEach(near, placer => placer.MarkEmpty(true));
            Navigation.NavRun.Builder.RebakeForConstructionChange(Start);
            Navigation.NavRun.WaitForBakeAfter(boot, revision);
        }

        // A second bake still running would swap in under the test's creatures and make them plan again mid-run.
        Navigation.NavRun.WaitForSettledBakes(boot);
        if (emptyZones)
        {
            foreach (BasicLifeFormsSpawnZoneLogicComponent zone in Zones)
            {
                zone.Data!.Placers.ForEach(slot => slot.Release());
                zone.Data.Placers.Clear();
            }
        }

        return boot;
    }

    public static void WaitForZones(GameBoot boot) =>
        boot.RunUntil(() => Zones.Any() && Zones.All(zone => zone.IsReady), "the creature zones", 3000);

    public static T Spawn<T>(string templateKey, Vector3 near, float metres, int seed = 1, LifeFormTemplate? template = null)
        where T : BasicLifeForm
    {
        template ??= GameDataRegistry.LifeFormTemplates[templateKey];
        GameObject made = AssetResourcesManager.InstantiateObject(template.LifeFormPrefab, null, false)!;
        T creature = made.GetComponent<T>()!;
        creature.Random = new Random(seed);
        creature.Init(template);
        creature.OnTakenFromPool();
        creature.Teleport(Ground(near + new Vector3(metres, 0f, 0f)));
        Physics.SyncTransforms();
        return creature;
    }

    public static Vector3 Ground(Vector3 point) => Terrain.Active!.SurfacePoint(point) + new Vector3(0f, 0.05f, 0f);

    /// <summary>Frames of the game with the creatures ticked after each, as their slots tick them; stops early once the
    /// condition holds. The seconds ticked.</summary>
    public static float Run(GameBoot boot, float seconds, Func<bool>? until, params BasicLifeForm[] creatures)
    {
        float t = 0f;
        while (t < seconds)
        {
            boot.Tick();
            float dt = boot.Engine.Time.DeltaTime;
            t += dt;
            foreach (BasicLifeForm creature in creatures)
            {
                creature.Tick(dt);
            }

            if (until?.Invoke() == true)
            {
                break;
            }
        }

        return t;
    }
}
