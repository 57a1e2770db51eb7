using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Registry;

/// <summary>The islands as the game loads them: their pre-placed entities are created, registered and streamed in
/// and out around the view by the scene's level driver.</summary>
public sealed class IslandEntitiesTests
{
    [Theory]
    [InlineData("PlayerBigIsland", 93)]
    [InlineData("PlayerBaseIsland", 83)]
    public void An_island_registers_its_entities_on_the_ground_and_streams_their_views_as_the_view_moves(string sceneName, int entityCount)
    {
        using var boot = GameBoot.ToMainMenu();
        boot.ClearLog();
        GameManager.Instance!.SceneLoader!.LoadScene(sceneName);
        boot.RunUntil(() => GameObject.FindObjectOfType<StandaloneLevelDriver>()?.ObjectManager != null, "the island's entities starting");
        StandaloneLevelDriver driver = GameObject.FindObjectOfType<StandaloneLevelDriver>()!;
        List<EntityController> entities = driver.ObjectManager!.FindEntityList(_ => true);
        Terrain terrain = Terrain.Active!;
        GameObject.FindObjectOfType<CameraOrbit>()!.Enabled = false;
        Transform view = Camera.Main!.Transform;

        view.Position = new Vector3(5000, 40, 5000);
        boot.Tick(70);
        int shownFarAway = entities.Count(e => e.ViewPart != null);
        EntityController campfire = entities.Single(e => e.UniqueId == "campfire@1");
        view.Position = campfire.Transform.Position + new Vector3(0, 3, -6);

        // Past the space grid's next look at the view (every 3 s), which wakes the camp's clusters.
        boot.Tick(200);

        Assert.Equal(Enumerable.Range(0, entityCount), entities.Select(e => e.InstanceData!.InstanceId));
        Assert.All(entities, e => Assert.True(e.InstanceData!.IsRestored && !e.IsDisabled, e.Name));
        Assert.Equal(entityCount, entities.Select(e => e.UniqueId).Distinct().Count());
        // A house's parts stand on each other, and a foundation (1 m deep) reaches down into the ground from its top.
        Assert.All(entities.Where(static e => !StandsOnAPart(e)), e =>
        {
            float above = e.Transform.Position.Y - terrain.SurfacePoint(e.Transform.Position).Y;
            if (e.TemplateName.EndsWith("_foundation_plan", StringComparison.Ordinal))
            {
                Assert.InRange(above, 0f, 1f);
            }
            else
            {
                Assert.InRange(above, -0.3f, 0.3f);
            }
        });
        // Fish zones lie on the sea floor by their piers; everything else stands on dry land.
        Assert.All(entities.Where(e => e.TemplateName != "fish_spawn_zone"), e => Assert.True(e.Transform.Position.Y > 0.5f, e.Name + " stands in the sea"));
        Assert.Equal(1, entities.Count(e => e.TemplateName == "fish_spawn_zone" && e.Transform.Position.Y < 0f));
        Assert.Equal(0, shownFarAway);
        Assert.True(campfire.ViewPart is { } part && part.GameObject.ActiveInHierarchy);
        string[] camp = { "campfire", "wooden_chest", "workbench", "wooden_door" };
        Assert.Equal(5, entities.Count(e => camp.Contains(e.TemplateName) && e.ViewPart != null && Vector3.Distance(e.Transform.Position, campfire.Transform.Position) < 40f));
        Assert.All(entities.Where(e => Vector3.Distance(e.Transform.Position, view.Position) > 240), e => Assert.Null(e.ViewPart));
        Assert.Empty(boot.Errors);
    }

    private static bool StandsOnAPart(EntityController entity) =>
        !string.IsNullOrEmpty(entity.GetDataComponent<ConstructionObjectDataComponent>()?.ParentObjectId)
        || !string.IsNullOrEmpty(entity.GetDataComponent<ConstructionCustomDataComponent>()?.ParentObjectId);
}
