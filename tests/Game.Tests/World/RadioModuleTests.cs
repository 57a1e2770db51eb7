/*
 * Upgrades the story's base island radio and follows the effect to the unlocked islands, the
 * travel point and the save. A radio is looked up through the world's manager, paid from the
 * player's inventory, and then read back through the manager, the mast and the travel dialog. The
 * second test feeds the manager a hand-made save model, to see which radios survive Load and Save.
 * StartStoryOnBaseIsland also serves PlacePanelTests.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TravelPoints;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The story's radios: level 0 opens the starting islands, each upgrade paid in items opens more, and the
/// travel points offer only opened islands.</summary>
public sealed class RadioModuleTests
{
    private const string FirstIsland = "PlayerFirstIsland";

    /// <summary>
    /// Looked up at each use, because a reload goes through a new start of the world. A manager or
    /// radio kept in a local from before the exit would not show what was loaded.
    /// </summary>
    private static GlobalRadioModulesManager Radios => WorldRoot.Entities!.RadioModules;

    [Fact]
    public void An_upgrade_paid_in_items_opens_the_rocky_islet_to_the_shack_and_survives_a_reload()
    {
        using GameBoot boot = StartStoryOnBaseIsland();
        // Sorted first, so the order in which islands were unlocked does not matter here.
        Assert.Equal(new[] { BaseIsland, BigIsland }, Radios.UnlockedIslands.Order(StringComparer.Ordinal));
        TravelPointLogicComponent shack = TravelPointTo(FirstIsland);
        // A null dialog is the travel point's refusal while its destination is locked.
        Assert.Null(shack.OpenTravelDialog());

        GlobalRadioModuleController radio = Radios.FindById("base_island_radio")!;
        Assert.Equal((0, 1), (radio.Level, radio.GetMaxLevel()));
        GlobalRadioModuleLogicComponent mast = GameObject.FindObjectsOfType<GlobalRadioModuleLogicComponent>(true).Single();
        // The mast in the scene and the manager must share one controller object, so that an
        // upgrade made through either is seen by both.
        Assert.Same(radio, mast.GetRadioModule());
        Assert.Equal("ui-radio_turn_on_button_title", GlobalRadioModuleLogicComponent.UpgradeButtonKey(radio));
        Give("metal_fragment", 3);
        // The fragments are there but the rope is missing. A refused upgrade takes nothing, so all
        // three fragments must still be held.
        Assert.False(radio.TryUpgrade());
        Assert.Equal(0, radio.Level);
        Assert.Equal(3, Count("metal_fragment"));

        Give("rope", 1);
        Assert.True(radio.TryUpgrade());

        Assert.Equal((1, 0, 0), (radio.Level, Count("metal_fragment"), Count("rope")));
        Assert.True(Radios.IsSceneUnlocked(FirstIsland));
        Assert.Equal("ui-max", GlobalRadioModuleLogicComponent.UpgradeButtonKey(radio));
        // The same travel point now opens its dialog, without the level being loaded again.
        Assert.NotNull(shack.OpenTravelDialog());
        // Level 1 is the highest, so another try is refused and no requirements remain.
        Assert.False(radio.TryUpgrade());
        Assert.Empty(radio.GetNextLevelRequirements());

        WorldRoot.ExitToMainMenu();
        GameManagerLoadsMenu(boot);
        Start(boot, newGame: false, GameMode.Story);
        WaitForLevel(boot, BaseIsland);
        // Fetched by id again, so the level comes from the loaded save and not from the radio used
        // above.
        Assert.Equal(1, Radios.FindById("base_island_radio")!.Level);
        Assert.True(Radios.IsSceneUnlocked(FirstIsland));
    }

    [Fact]
    public void A_radio_the_mode_does_not_list_is_dropped_and_an_unknown_one_is_refused()
    {
        using GameBoot boot = StartStoryOnBaseIsland();
        var model = new GameWorldSaveModel();
        // The model lists only a radio that story mode does not have. After Load it is gone, and
        // the mode's own two radios are present although the model never named them.
        model.RadioModules.Add(Driftisle.Platform.Json.JsonValue.Parse("""{"radio_module_id": "big_island_radio", "level": 1, "CurrentScene": "PlayerBigIsland"}"""));

        Radios.Load(model);
        var saved = new GameWorldSaveModel();
        Radios.Save(saved);

        Assert.Equal(new[] { "story_big_island_radio", "base_island_radio" }, saved.RadioModules.Select(r => r["radio_module_id"]!.AsString));
        // An unknown id gives null and a logged error instead of an exception.
        Assert.Null(GlobalRadioModuleController.Create(WorldRoot, "no_such_radio"));
        Assert.Contains("RadioModuleData not found for radio_id=no_such_radio", boot.Errors);
    }

    /// <summary>
    /// Single makes the test fail if no travel point, or more than one, leads to the destination.
    /// </summary>
    private static TravelPointLogicComponent TravelPointTo(string destination) =>
        GameObject.FindObjectsOfType<TravelPointLogicComponent>(true).Single(p => p.Destination == destination);

    private static PlayerInventory Inventory => WorldRoot.Player!.InventoryFacade.PlayerInventory;

    private static void Give(string item, int count) => Inventory.AddOrDrop(ItemBaseManager.GetInstance().GetItem(item), count);

    private static int Count(string item) => InventoryOperations.CountItem(Inventory, ItemBaseManager.GetInstance().GetItem(item));

    /// <summary>
    /// LoadScene only starts the change, so the game is run until the menu is the active scene.
    /// Continuing the save before that would start from the wrong scene.
    /// </summary>
    private static void GameManagerLoadsMenu(GameBoot boot)
    {
        Driftisle.CoreScripts.GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
    }

    /// <summary>
    /// Starts a new story game on the base island and clears the log last, so that messages from
    /// booting and loading do not count against the test. The caller owns the returned boot and has
    /// to dispose it.
    /// </summary>
    internal static GameBoot StartStoryOnBaseIsland()
    {
        GameBoot boot = GameBoot.ToMainMenu();
        Start(boot, mode: GameMode.Story);
        WaitForLevel(boot, BaseIsland);
        boot.Tick(2);
        boot.ClearLog();
        return boot;
    }
}
