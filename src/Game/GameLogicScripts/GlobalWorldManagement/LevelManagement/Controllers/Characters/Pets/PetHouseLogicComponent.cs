/*
 * Runs the life of one dog from its house. Restoring spawns the dog, hands it its saved record and
 * hooks the house up to saving, updates and player interaction. From then on ticks and elapsed
 * time are passed to the dog, and an interaction opens the panel with the dog and its feeder slot
 * as parameters. Destruction undoes the hooks after taking a last record. The dog may be missing
 * when its template or prefab fails, so calls to it are null-checked.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

/// <summary>The pet house: it makes, ticks, catches up and destroys its dog, keeps the dog's food in its feeder and
/// opens the pet panel.</summary>
public sealed class PetHouseLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string FeederInventory = "feeder_inventory";
    public const string CustomPanelName = "PetPanel";
    public const string CustomViewKey = "pet_panel";
    public const string PetDataParameter = "pet_data";
    public const string FeederSlotParameter = "feeder_slot";

    private PetHouseDataComponent? data;

    public DogPet? Dog { get; private set; }

    public Inventory? Feeder => GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(FeederInventory);

    public Vector3 GetPetSpawnPoint()
    {
        Transform house = GetEntity().CachedTransform;
        // Two units along the house's own forward axis: an unrotated house at (10, 0, 5) gives
        // (10, 0, 7).
        return house.Position + (Vector3.Transform(Vector3.UnitZ, house.Rotation) * 2f);
    }

    public ItemHolderSlot? GetFoodSlotHolder() => Feeder is { } feeder ? InventoryOperations.GetSlotAt(feeder, 0) : null;

    /// <summary>
    /// Without a feeder or its first slot the caller gets the null holder object, not null.
    /// </summary>
    public ItemHolder GetFoodSlot() => GetFoodSlotHolder()?.GetHolder() ?? ItemHolderNull.Instance;

    public override void Restore()
    {
        data = GetEntity().GetDataComponent<PetHouseDataComponent>();
        // The dog has to exist before its record can be applied, so spawning comes first; a house
        // without a saved record passes null.
        SpawnPet();
        Dog?.RestoreState(data?.PetSaveModel);
        if (data != null)
        {
            // The lambda reads Dog at each call, so a save gets the dog's state of that moment and
            // null once the dog is gone.
            data.CurrentRecord = () => Dog?.GetSaveModel();
        }

        // A payload of another type gives a null player, and OpenPanel falls back to the level's
        // player.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload => OpenPanel((payload as InteractionMessage)?.Player));
        GetEntity().RegisterForSave();
        GetEntity().AddUpdatable(this);
    }

    public void Tick(float deltaTime) => Dog?.Tick(deltaTime);

    public override void ApplyElapsedTime(double seconds) => Dog?.CatchUpOfflineTime(seconds);

    public override void OnEntityDestroyed()
    {
        GetEntity().RemoveUpdatable(this);
        if (data != null)
        {
            // Taken before the dog is destroyed, as it can't be asked afterwards; with the
            // callback cleared, a later write uses this stored record.
            data.PetSaveModel = Dog?.GetSaveModel() ?? data.PetSaveModel;
            data.CurrentRecord = null;
        }

        Dog?.Destroy();
        Dog = null;
    }

    public void OpenPanel(PlayerControllers.PlayerViewController? player)
    {
        var parameters = new Dictionary<string, object> { ["custom_panel"] = CustomPanelName, ["entity"] = GetEntity() };
        if (GameDataRegistry.CustomViews.TryGetValue(CustomViewKey, out var view))
        {
            // The house's own title on a copy: the shared record stays as the table has it.
            parameters["custom_view_data"] = data?.PetTemplate is { LocalizedName.Length: > 0 } pet ? view.WithTitle(pet.LocalizedName) : view;
        }

        // The dog and slot keys are added only when there is something to pass, so a reader must
        // expect either to be absent.
        if (Dog != null)
        {
            parameters[PetDataParameter] = Dog;
        }

        if (GetFoodSlotHolder() is { } slot)
        {
            parameters[FeederSlotParameter] = slot;
        }

        (player ?? LevelManager.Instance?.PlayerView)?.UiComponent?.OpenInventoryPanel(parameters);
    }

    /// <summary>
    /// Each early return leaves Dog null: the house still restores and opens its panel, only
    /// without a pet.
    /// </summary>
    private void SpawnPet()
    {
        if (data?.PetTemplate is not { } template)
        {
            Debug.LogError(GetEntity().TemplateName + " has no pet template");
            return;
        }

        if (AssetResourcesManagerSpawn(template.Prefab)?.GetComponent<DogPet>() is not { } dog)
        {
            Debug.LogError("Pet asset " + template.Prefab + " has no dog");
            return;
        }

        Dog = dog;
        dog.SetPetHouse(this);
        // The method itself is handed over, not its result, so the feeder slot is looked up anew
        // whenever the dog asks.
        dog.FoodSlot = GetFoodSlot;
        dog.Init(template);
        dog.Agent?.Teleport(GetPetSpawnPoint());
        // Set as well as the teleport above, because a dog without an agent would otherwise stay
        // where it was instantiated.
        dog.Transform.Position = GetPetSpawnPoint();
    }

    private static GameObject? AssetResourcesManagerSpawn(string key) => CoreScripts.DataManagement.AssetResourcesManager.InstantiateObject(key, null, false);
}
