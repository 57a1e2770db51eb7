using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// A new sandbox game on the big island, grown by placed wooden chests full of resources until the island's own
/// record reaches a given size of text. The chests stand in rows on the island's ground around its middle.
/// </summary>
internal static class ChestIsland
{
    public const string Island = "PlayerBigIsland";

    private static readonly string[] Resources = { "wood", "stone", "metal_ore", "sulfur_ore", "coal", "clay", "sand", "black_earth" };

    /// <summary>Boots into the island with the loader shown as the menu's slot dialog does, the autosave left on.</summary>
    public static HeadlessHost Boot(string dataDirectory)
    {
        var host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDirectory,
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            ConsoleLog = false,
        });
        host.Boot();
        Require(host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200), "the main menu");
        SaveLoadManager.Instance!.SetActiveSlot(0, GameMode.Sandbox);
        GlobalWorldController.Instance!.StartNewGame(GameMode.Sandbox);
        DisplayManager.Instance!.ShowSceneLoader();
        WaitForIsland(host);
        return host;
    }

    public static void WaitForIsland(HeadlessHost host) => Require(host.RunUntil(IsRunning, 1200), "the island");

    /// <summary>The island's level has started and the world ticks it.</summary>
    public static bool IsRunning() =>
        LevelManager.Instance?.CurrentScene?.SceneName == Island && GlobalWorldController.Instance?.IsSceneChangeRunning() == false;

    /// <summary>Chests placed until the island's record is at least <paramref name="length"/> characters; their count.</summary>
    public static int Grow(int length)
    {
        int placed = Place(0, 100);
        int record = RecordLength();
        int perChest = Math.Max(1, record / placed);
        int wanted = placed + Math.Max(0, (length - record + perChest - 1) / perChest);
        placed = Place(placed, wanted);
        while (RecordLength() < length)
        {
            placed = Place(placed, placed + 50);
        }

        return placed;
    }

    /// <summary>The island's record as an autosave writes it, in characters.</summary>
    public static int RecordLength() => LevelManager.Instance!.CollectSceneSave().ToJson().ToJson().Length;

    /// <summary>Only the benchmark saves from here on.</summary>
    public static void StopAutosave() =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.DisableAutoSaveMessageName, null));

    /// <summary>The first chest placed, to be changed between saves.</summary>
    public static Inventory FirstChest() =>
        First!.GetDataComponent<InventoryDataComponent>()!.GetInventories().Values.First();

    private static EntityController? First { get; set; }

    private static int Place(int from, int to)
    {
        LevelObjectManager registry = LevelManager.Instance!.ObjectManager!;
        Terrain terrain = Terrain.Active!;
        Vector3 middle = terrain.WorldBounds.Center;
        ItemBaseManager items = ItemBaseManager.GetInstance();
        for (int i = from; i < to; i++)
        {
            EntityController chest = registry.CreateEntityByName("wooden_chest") ?? throw new InvalidOperationException("no wooden chest");
            int row = i / 80;
            chest.Transform.Position = terrain.SurfacePoint(middle + new Vector3(((i % 80) - 40) * 1.5f, 0f, (row - 30) * 1.5f));
            registry.FinishPendingEntities();
            chest.RegisterForSave();
            Inventory inventory = chest.GetDataComponent<InventoryDataComponent>()!.GetInventories().Values.First();
            for (int slot = 0; slot < inventory.GetSlotCount(); slot++)
            {
                InventoryOperations.PutHolderAt(inventory, InventoryOperations.CreateCappedHolder(items.GetItem(Resources[(i + slot) % Resources.Length]), 1 + ((i + slot) % 20)), slot);
            }

            First ??= chest;
        }

        return to;
    }

    private static void Require(bool reached, string what)
    {
        if (!reached)
        {
            throw new InvalidOperationException("The game did not reach " + what + ".");
        }
    }
}
