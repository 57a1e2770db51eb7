using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>A bag the player dropped on dying: its place, where it lies there, when it was dropped, what it holds and
/// how long it still lies there.</summary>
public sealed class GlobalPlayerBagController : GlobalEntityController
{
    public const int SlotCount = 30;

    /// <summary>Seconds of world ticks a new bag lies on its place.</summary>
    public const float Lifetime = 3600f;

    public const string CUSTOM_PANEL_NAME = "InventoryBoxPanel";

    public GlobalPlayerBagController(GlobalWorldController owner, Inventory inventory)
        : base(owner)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        Inventory = inventory;
    }

    public Inventory Inventory { get; }

    public DateTime PlaceTime { get; set; } = GameTimeController.GetUtcNow();

    /// <summary>Seconds left before the bag goes; the manager removes it on the tick this reaches zero.</summary>
    public float RemainingLifetime { get; set; } = Lifetime;

    public bool IsExpired => RemainingLifetime <= 0f;

    public void SetPosition(Vector3 position) => SetPose(position, EulerAngles);

    /// <summary>A bag big enough for every stack given (never under 30 slots), filled in their order.</summary>
    public static GlobalPlayerBagController FromItems(GlobalWorldController owner, IReadOnlyCollection<ItemHolder> stacks)
    {
        ArgumentNullException.ThrowIfNull(stacks);
        var bag = new GlobalPlayerBagController(owner, new Inventory(Math.Max(SlotCount, stacks.Count)));
        foreach (ItemHolder holder in stacks)
        {
            InventoryOperations.AddHolder(bag.Inventory, holder);
        }

        return bag;
    }

    /// <summary>The parameters that open the bag beside the player's inventory on the inventory screen.</summary>
    public Dictionary<string, object> InventoryPanelParameters() => new()
    {
        ["custom_panel"] = CUSTOM_PANEL_NAME,
        ["entity"] = this,
        ["inventory"] = Inventory,
    };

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

        DateTime placed = bag.PlaceTime.Kind == DateTimeKind.Local ? bag.PlaceTime.ToUniversalTime() : bag.PlaceTime;
        bag.RemainingLifetime = Lifetime - (float)(GameTimeController.GetUtcNow() - placed).TotalSeconds;
        return bag;
    }

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject().Add("SceneName", Place?.Scene.SceneName ?? string.Empty);
        json.AddVector3("Position", LocalPosition);

        // The stored time is "now" moved back by the seconds the bag has already lain, so a reload goes on counting down
        // from where the bag was instead of granting it a fresh hour.
        DateTime placed = GameTimeController.GetUtcNow() - TimeSpan.FromSeconds(Math.Max(0f, Lifetime - RemainingLifetime));
        json.Add("PlaceTimeBinary", placed.ToBinary());
        json.Add("InventoryData", InventoryOperations.ToSaveModel(Inventory).ToJson());
        return json;
    }

    /// <summary>Ages by the world tick; the bag asks to go once its time is up.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (IsExpired)
        {
            return;
        }

        RemainingLifetime -= deltaTime;
        if (IsExpired)
        {
            Owner.Entities?.PlayerBags.ScheduleRemoval(this);
        }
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
