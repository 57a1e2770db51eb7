using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;

/// <summary>
/// Builds the player's one boat from the pier's recipe and floats it at the pier's boat point, on the water beside the
/// deck. A second build brings the same boat back there, paid again.
/// </summary>
public sealed class PierLogicComponent : EntityLogicComponent
{
    public const string BOAT_CREATED_ON_PIER_MESSAGE_NAME = PierCraftTask.BoatCreatedOnPier;
    public const string BoatTemplateName = "wooden_boat";
    public const string BoatInitDataName = "player_boat_story_island";

    private PierDataComponent? data;

    /// <summary>Where the boat is put: over the water beside the pier, facing along the deck.</summary>
    public Transform? BoatPoint { get; set; }

    public override void Init() => data = GetEntity().GetDataComponent<PierDataComponent>();

    public IReadOnlyDictionary<ItemBase, int> GetBoatRecipe() => data?.BoatRecipe ?? new Dictionary<ItemBase, int>();

    public Vector3 BoatPosition => (BoatPoint ?? GetEntity().CachedTransform).Position;

    public Vector3 BoatEulerAngles => (BoatPoint ?? GetEntity().CachedTransform).EulerAngles;

    /// <summary>False, with nothing taken or moved, when the player lacks part of the recipe or the level has no
    /// vehicle spawner.</summary>
    public bool CraftBoat()
    {
        SceneVehiclesSpawnController? spawner = LevelManager.Instance?.FindLevelController<SceneVehiclesSpawnController>();
        GlobalWorldController? world = GlobalWorldController.Instance;
        if (spawner == null || world?.Entities == null || world.Player?.Place == null)
        {
            Debug.LogError("Pier: no level to build the boat on");
            return false;
        }

        if (!TakeBoatResources())
        {
            return false;
        }

        GlobalBoatController? boat = GetOrCreatePlayerBoat();
        if (boat == null)
        {
            return false;
        }

        Vector3 position = BoatPosition;
        Vector3 euler = BoatEulerAngles;
        boat.MoveTo(world.Player.Place, position, euler);
        if (spawner.GetOrSpawnBoat(boat) is { } entity)
        {
            SceneVehiclesSpawnController.PlaceVehicle(entity, position, euler);
        }

        Debug.LogFormat("Pier: {0} built at ({1:0.0}, {2:0.0}, {3:0.0})", boat.SpawnId, position.X, position.Y, position.Z);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PierEvents, BOAT_CREATED_ON_PIER_MESSAGE_NAME, null));
        return true;
    }

    /// <summary>The whole recipe once from the player's inventory, or nothing.</summary>
    public bool TakeBoatResources()
    {
        IInventory? inventory = GlobalWorldController.Instance?.Player?.InventoryFacade.PlayerInventory;
        IReadOnlyDictionary<ItemBase, int> recipe = GetBoatRecipe();
        if (inventory == null || !InventoryOperations.HasRecipeItems(inventory, recipe, 1))
        {
            return false;
        }

        InventoryOperations.RemoveRecipeItems(inventory, recipe, 1);
        return true;
    }

    /// <summary>The world's "player_boat", made at the boat point of this pier the first time.</summary>
    public GlobalBoatController? GetOrCreatePlayerBoat()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        if (world?.Entities == null)
        {
            return null;
        }

        GlobalVehiclesManager vehicles = world.Entities.Vehicles;
        foreach (GlobalBoatController boat in vehicles.Boats)
        {
            if (boat.SpawnId == GlobalVehicleController.PlayerBoatSpawnId)
            {
                return boat;
            }
        }

        if (!GameDataRegistry.Vehicles.TryGetValue(BoatTemplateName, out VehicleTemplate? template))
        {
            Debug.LogError("Pier: no vehicle template " + BoatTemplateName);
            return null;
        }

        GameDataRegistry.DefaultVehicleInitData.TryGetValue(BoatInitDataName, out VehicleInitData? init);
        string scene = world.Player?.Place?.Scene.SceneName ?? string.Empty;
        var record = new VehicleSpawnRecord(GlobalVehicleController.PlayerBoatSpawnId, template, init, scene, BoatPosition, BoatEulerAngles.Y);
        return vehicles.CreateVehicle(record) as GlobalBoatController;
    }
}
