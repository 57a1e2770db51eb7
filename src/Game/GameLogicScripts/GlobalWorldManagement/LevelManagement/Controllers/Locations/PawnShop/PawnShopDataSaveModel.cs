using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>A pawn shop's day: {"items_roll_date": the last restock as a binary date-time, "shop_money_amount",
/// "rolled_items_to_buy": the wanted items' names}. The stock itself is saved with the shop's inventories.</summary>
[ComponentRecord(TypeKey)]
public sealed class PawnShopDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PawnShopDataSaveModel";
    public const string RollDateKey = "items_roll_date";
    public const string MoneyKey = "shop_money_amount";
    public const string WantedKey = "rolled_items_to_buy";

    public DateTime ItemsRollDate { get; set; } = DateTime.MinValue;

    public int ShopMoneyAmount { get; set; }

    public List<string> RolledItemsToBuy { get; set; } = new();

    protected override void LoadBody(JsonValue body)
    {
        ItemsRollDate = body.Get(RollDateKey) is { } date ? DateTime.FromBinary(date.AsLong) : DateTime.MinValue;
        ShopMoneyAmount = body.GetInt(MoneyKey);
        RolledItemsToBuy = new List<string>();
        if (body.Get(WantedKey) is { IsArray: true } names)
        {
            foreach (JsonValue name in names.Elements)
            {
                if (name.AsString is { Length: > 0 } text)
                {
                    RolledItemsToBuy.Add(text);
                }
            }
        }
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add(RollDateKey, ItemsRollDate.ToBinary())
        .Add(MoneyKey, ShopMoneyAmount)
        .Add(WantedKey, JsonValue.NewArray(RolledItemsToBuy.Select(static name => (JsonValue?)name)));
}
