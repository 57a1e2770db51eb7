/*
 * Holds the part of a pawn shop's state that is saved apart from its stock. The restock date and
 * money are declared through SaveField, while LoadBody and SaveBody handle the wanted list by hand
 * under one shared key, so the two must change together.
 */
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
    private const string WantedKey = "rolled_items_to_buy";

    [SaveField("items_roll_date")]
    public DateTime ItemsRollDate { get; set; } = DateTime.MinValue;

    [SaveField("shop_money_amount")]
    public int ShopMoneyAmount { get; set; }

    public List<string> RolledItemsToBuy { get; set; } = new();

    protected override void LoadBody(JsonValue body)
    {
        base.LoadBody(body);
        // Starts from a fresh list, so a record whose key is missing or not an array loads as no
        // wanted items.
        RolledItemsToBuy = new List<string>();
        if (body.Get(WantedKey) is { IsArray: true } names)
        {
            foreach (JsonValue name in names.Elements)
            {
                // Entries without text are skipped and the rest still load: "ak47" followed by an
                // empty string gives one name.
                if (name.AsString is { Length: > 0 } text)
                {
                    RolledItemsToBuy.Add(text);
                }
            }
        }
    }

    /// <summary>
    /// The base builds the body first, and the wanted names are then added to it as an array in
    /// list order.
    /// </summary>
    protected override JsonValue SaveBody() => base.SaveBody()
        .Add(WantedKey, JsonValue.NewArray(RolledItemsToBuy.Select(static name => (JsonValue?)name)));
}
