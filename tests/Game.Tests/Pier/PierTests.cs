/*
 * Checks that crafting at the base island's pier trades a fixed set of ingredients for the
 * player's single boat, and that the boat floats, can be fetched back and outlives a reload. Each
 * test starts a story game through AtPier, which puts the player on the deck and waits for the
 * pier's view, then usually fills the inventory with GiveRecipe before crafting. The pier, the
 * spawner and the boat list are looked up in the running level or world at each use, so the same
 * helpers work after a level has been loaded again. Results are read from the inventory, the
 * world's boat data, the spawned entity and the recorded pier messages.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;
using Driftisle.Tests.Quests;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Pier;

/// <summary>The base island's boat pier building the player's one boat in a new story game.</summary>
public sealed class PierTests
{
    /// <summary>On the deck, behind the boat stand.</summary>
    private static readonly Vector3 OnDeck = new(45.5f, 1.2f, 95f);

    /// <summary>
    /// Single throws unless exactly one entity in the level carries the pier logic, so a missing or
    /// doubled pier fails the test here.
    /// </summary>
    private static PierLogicComponent Pier =>
        CurrentLevel.ObjectManager!.FindEntityList(e => e.GetLogicComponent<PierLogicComponent>() != null).Single().GetLogicComponent<PierLogicComponent>()!;

    private static SceneVehiclesSpawnController Spawner => CurrentLevel.FindLevelController<SceneVehiclesSpawnController>()!;

    /// <summary>
    /// Filters by spawn id, so boats in the world with another id don't count. ToList makes a
    /// snapshot: ask again after crafting.
    /// </summary>
    private static List<GlobalBoatController> PlayerBoats =>
        WorldRoot.Entities!.Vehicles.Boats.Where(b => b.SpawnId == GlobalVehicleController.PlayerBoatSpawnId).ToList();

    /// <summary>
    /// The caller owns the returned run and disposes it.
    /// </summary>
    private static QuestRun AtPier()
    {
        QuestRun run = QuestRun.Start(GameMode.Story);
        PlayerRun.Teleport(OnDeck);
        // The view is null until it has been built, so frames run until it exists.
        run.Boot.RunUntil(() => Pier.GetEntity().ViewPart != null, "the pier's view near the player");
        return run;
    }

    /// <summary>
    /// Adds one full recipe to whatever is held. The checks for 0 left after a craft therefore also
    /// need a start with none of these items.
    /// </summary>
    private static void GiveRecipe()
    {
        foreach (KeyValuePair<ItemBase, int> need in Pier.GetBoatRecipe())
        {
            QuestRun.Inventory.AddOrDrop(need.Key, need.Value);
        }
    }

    private static int Held(ItemBase item) => InventoryOperations.CountItem(QuestRun.Inventory, item);

    /// <summary>
    /// Leaves out Y, so the height at which a boat floats doesn't count towards its distance from
    /// the boat point.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void Crafting_without_the_whole_recipe_takes_nothing_makes_no_boat_and_posts_nothing()
    {
        using QuestRun run = AtPier();
        Assert.Equal(new Dictionary<string, int> { ["wood"] = 20, ["rope"] = 4, ["nails"] = 10 }, Pier.GetBoatRecipe().ToDictionary(p => p.Key.GetName(), p => p.Value));
        GiveRecipe();
        ItemBase nails = QuestRun.Item("nails");
        // One nail short: 10 given less 1 leaves 9, while wood and rope stay complete.
        QuestRun.Take("nails", 1);
        var before = Pier.GetBoatRecipe().Keys.ToDictionary(i => i.GetName(), Held);
        // Recording has to begin before the craft, or a message posted during it would be missed.
        List<EventBusMessage> posted = BaseIslandRun.Record(Topic.PierEvents);

        Assert.False(Pier.CraftBoat());

        Assert.Equal(before, Pier.GetBoatRecipe().Keys.ToDictionary(i => i.GetName(), Held));
        Assert.Equal(9, Held(nails));
        Assert.Empty(PlayerBoats);
        Assert.Empty(posted);
        Assert.Empty(run.Boot.Errors);
    }

    [Fact]
    public void The_panel_builds_the_player_boat_afloat_at_the_pier_boat_point_and_a_pier_craft_task_counts_it()
    {
        using QuestRun run = AtPier();
        // The task is activated before the craft so that it is listening when the boat is made.
        QuestTask task = QuestTask.Create(QuestRun.Task("pier_craft", string.Empty, 1))!;
        task.EnsureActivated();
        GiveRecipe();
        List<EventBusMessage> posted = BaseIslandRun.Record(Topic.PierEvents);
        EntityController pierEntity = Pier.GetEntity();
        pierEntity.SendEvent(InteractionLogicComponent.PlayerStartInteraction, PlayerRun.Player);
        run.Boot.Tick();
        UiPierPanelView panel = GameObject.FindObjectsOfType<UiPierPanelView>(true).Single();
        Assert.False(panel.CraftProgressBar!.ActiveSelf);
        Assert.False(panel.CraftProgressLabel!.GameObject.ActiveSelf);
        Assert.Equal(new[] { "wood", "rope", "nails" }, panel.RecipeView!.Cells.Take(3).Select(c => c.ShownItem!.GetName()));
        // Three ingredients fill cells 0 to 2, so the fourth is the first that must be empty.
        Assert.Null(panel.RecipeView.Cells[3].ShownItem);
        Assert.Contains("20[-]/20", panel.RecipeView.Cells[0].AmountLabel!.Text, StringComparison.Ordinal);

        Assert.True(panel.Craft());

        GlobalBoatController boat = PlayerBoats.Single();
        Assert.Equal(PierLogicComponent.BoatTemplateName, boat.Template!.Name);
        Assert.Equal(BaseIsland, boat.Place!.Scene.SceneName);
        Assert.All(Pier.GetBoatRecipe().Keys, item => Assert.Equal(0, Held(item)));
        EntityController entity = Spawner.FindSpawned(boat)!;
        // Measured before any further tick, while water and physics haven't moved the boat, hence
        // the tight 5 cm.
        Assert.True(Flat(Pier.BoatPosition, entity.CachedTransform.Position) < 0.05f);
        Assert.Equal(Pier.BoatEulerAngles.Y, entity.CachedTransform.EulerAngles.Y, 1);
        Assert.Equal(PierLogicComponent.BOAT_CREATED_ON_PIER_MESSAGE_NAME, posted.Single().Name);
        Assert.Null(posted[0].Payload);
        Assert.Equal(1, task.Progress);
        // Without this gap, a boat placed at the pier's own position would pass the check on the
        // boat point too.
        Assert.True(Flat(Pier.BoatPosition, Pier.GetEntity().CachedTransform.Position) > 5f, "the boat point lies off the pier's stand");

        run.Boot.Tick(240);
        Assert.True(entity.GetLogicComponent<BoatPhysicsLogicComponent>()!.InWater, "afloat beside the pier");
        // The limit is now 1.5 m because the boat has drifted freely for 240 ticks.
        Assert.True(Flat(Pier.BoatPosition, entity.CachedTransform.Position) < 1.5f);
        Assert.InRange(entity.CachedTransform.Position.Y, -0.8f, 0.2f);
        Assert.Empty(run.Boot.Errors);
        task.Destroy();
    }

    [Fact]
    public void A_second_craft_pays_again_and_brings_the_same_boat_back_without_making_another()
    {
        using QuestRun run = AtPier();
        GiveRecipe();
        Assert.True(Pier.CraftBoat());
        GlobalBoatController boat = PlayerBoats.Single();
        EntityController entity = Spawner.FindSpawned(boat)!;
        // Moves the boat about 32 m away (25 and 20 along the axes) and turns it, so the later
        // position and heading checks can only pass if the craft brings it back.
        SceneVehiclesSpawnController.PlaceVehicle(entity, Pier.BoatPosition + new Vector3(25f, 0f, 20f), new Vector3(0f, 200f, 0f));
        run.Boot.Tick(30);
        // The first craft used up the ingredients, so owning a boat already doesn't make the next
        // one free.
        Assert.False(Pier.CraftBoat());

        GiveRecipe();
        Assert.True(Pier.CraftBoat());

        Assert.Same(boat, PlayerBoats.Single());
        Assert.Same(entity, Spawner.FindSpawned(boat));
        // Skips destroyed entries, so only live boats of this template are counted.
        Assert.Single(Spawner.Spawned, e => !e.IsDestroyed && e.TemplateName == PierLogicComponent.BoatTemplateName);
        Assert.True(Flat(Pier.BoatPosition, entity.CachedTransform.Position) < 0.05f);
        Assert.Equal(Pier.BoatEulerAngles.Y, entity.CachedTransform.EulerAngles.Y, 1);
        Assert.All(Pier.GetBoatRecipe().Keys, item => Assert.Equal(0, Held(item)));
        Assert.Empty(run.Boot.Errors);
    }

    [Fact]
    public void The_built_boat_survives_a_save_and_load_at_the_pier()
    {
        using QuestRun run = AtPier();
        GiveRecipe();
        Assert.True(Pier.CraftBoat());
        run.Boot.Tick(120);
        // Only the position is kept, as a value to compare with once the level has been loaded
        // again.
        Vector3 afloat = Spawner.FindSpawned(PlayerBoats.Single())!.CachedTransform.Position;

        WorldRoot.ExitToMainMenu();
        Driftisle.CoreScripts.GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        run.Boot.RunUntil(() => run.Boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        // newGame: false resumes the game just left instead of starting afresh, within the same
        // boot.
        Start(run.Boot, newGame: false, GameMode.Story);
        WaitForLevel(run.Boot, BaseIsland);
        PlayerRun.Teleport(OnDeck);
        run.Boot.Tick(30);

        // Boat and entity are looked up afresh, since the check is about what the loaded world
        // holds.
        GlobalBoatController boat = PlayerBoats.Single();
        Assert.Equal(PierLogicComponent.BoatTemplateName, boat.Template!.Name);
        EntityController entity = Spawner.FindSpawned(boat)!;
        Assert.True(Flat(afloat, entity.CachedTransform.Position) < 1.5f, entity.CachedTransform.Position.ToString());
        Assert.Empty(run.Boot.Errors);
    }
}
