using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>A bag the player dropped on dying: its place, where it lies there, when it was dropped and what it holds.</summary>
public sealed class GlobalPlayerBagController : GlobalEntityController
{
    public const int SlotCount = 30;

    public GlobalPlayerBagController(GlobalWorldController owner, Inventory inventory)
        : base(owner)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        Inventory = inventory;
    }

    public Inventory Inventory { get; }

    public DateTime PlaceTime { get; set; } = GameTimeController.GetUtcNow();

    public void SetPosition(Vector3 position) => SetPose(position, EulerAngles);

    /// <summary>A bag of a save; none, with the error logged, when its scene is no place of the world.</summary>
    public static GlobalPlayerBagController? FromJson(GlobalWorldController owner, JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(json);
        GlobalMapPlace? place = owner.Places?.GetPlace(json.GetString("SceneName", string.Empty));
        if (place == null)
        {
            return null;
        }

        var bag = new GlobalPlayerBagController(owner, ReadInventory(json));
        bag.MoveTo(place, json.GetVector3("Position"), Vector3.Zero);
        if (json.Get("PlaceTimeBinary") is { IsNull: false } time)
        {
            bag.PlaceTime = GameTimeController.NoLaterThanNow(DateTime.FromBinary(time.AsLong));
        }

        return bag;
    }

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject().Add("SceneName", Place?.Scene.SceneName ?? string.Empty);
        json.AddVector3("Position", LocalPosition);
        json.Add("PlaceTimeBinary", PlaceTime.ToBinary());
        json.Add("InventoryData", InventoryOperations.ToSaveModel(Inventory).ToJson());
        return json;
    }

    /// <summary>"InventoryData" when present; older saves list the stacks under "Items", which go into a new bag.</summary>
    private static Inventory ReadInventory(JsonValue json)
    {
        if (json.Get("InventoryData") is { IsNull: false } || json.Get("Items") is not { IsArray: true } items)
        {
            return new Inventory(InventorySaveModel.FromJson(json.Get("InventoryData")));
        }

        var inventory = new Inventory(SlotCount);
        foreach (JsonValue record in items.Values)
        {
            ItemHolder holder = ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(record));
            if (!holder.IsNull)
            {
                InventoryOperations.AddHolder(inventory, holder);
            }
        }

        return inventory;
    }
}
