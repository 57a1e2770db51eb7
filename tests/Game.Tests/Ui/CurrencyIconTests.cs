/*
 * Checks the currency icons of the interface prefabs against two tables: Icons gives each currency
 * its sprite name, and Marks lists the nodes that must show one. The theory instantiates the
 * prefab of each Marks row and inspects that node. The other test walks the prefabs under
 * Prefabs/UI/ the opposite way, looking for currency icons on nodes that are not listed and for
 * currency widgets with a wrong icon. A new price or balance icon therefore needs a row in Marks,
 * or the second test fails.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>Money, soft coins and skill points each keep one icon in every panel, widget and shop row.</summary>
public sealed class CurrencyIconTests
{
    /// <summary>
    /// It has to be public because the public theory method and its row data use it in their
    /// signatures.
    /// </summary>
    public enum Currency
    {
        Money,
        SoftCoins,
        SkillPoints,
    }

    /// <summary>
    /// The sweep also uses these names in reverse: a sprite counts as a currency icon when its name
    /// is one of these values. Changing an entry changes both what is demanded and what is searched
    /// for.
    /// </summary>
    private static readonly Dictionary<Currency, string> Icons = new()
    {
        [Currency.Money] = "gem",
        [Currency.SoftCoins] = "coin",
        [Currency.SkillPoints] = "skill_point",
    };

    // Every place of the interface prefabs that marks an amount of a currency.
    private static readonly (string Prefab, string Node, Currency Currency)[] Marks =
    {
        ("BuyItemDialog", "Content/BuyButton/Coin", Currency.SoftCoins),
        ("CommonHudPanel", "World/Money/Button/Icon", Currency.Money),
        ("CraftPanel", "Content/Money/Icon", Currency.Money),
        ("CraftPanel", "Content/Points/Icon", Currency.SkillPoints),
        ("GardenBedPanel", "Status/SkipButton/Coin", Currency.Money),
        ("GasStationDialogView", "Content/Price/Coin", Currency.Money),
        ("GlobalBoatInfoButton", "Price/Coin", Currency.Money),
        ("GlobalCarInfoButton", "Price/Coin", Currency.Money),
        ("IngameShopPanel", "Top/Coin", Currency.Money),
        ("PawnShopPanel", "Sell/Money/Coin", Currency.SoftCoins),
        ("PlayerHudPanel", "HudButtons/ShopButton/Icon", Currency.Money),
        ("PlayerInventoryInteractionPanel", "Top/Stats/Money/Icon", Currency.Money),
        ("PlayerInventoryInteractionPanel", "Top/Stats/SoftCoins/Icon", Currency.SoftCoins),
        ("RewardItem", "Icon", Currency.SkillPoints),
        ("SelectedShopItemPanel", "BuyButton/Coin", Currency.Money),
        ("SelectedShopItemPanel", "BalanceCoin", Currency.Money),
        ("SellBoxPanel", "PriceIcon", Currency.SoftCoins),
        ("ShopSlot", "Coin", Currency.Money),
        ("SleepDialogView", "Content/SleepButton/Coin", Currency.Money),
    };

    /// <summary>
    /// The theory finds its rows through this member by name, and xUnit requires such a member to
    /// be public and static, while Marks itself stays private.
    /// </summary>
    public static TheoryData<string, string, Currency> MarkRows()
    {
        var rows = new TheoryData<string, string, Currency>();
        foreach (var (prefab, node, currency) in Marks)
        {
            rows.Add(prefab, node, currency);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(MarkRows))]
    public void A_price_or_balance_shows_its_currency_icon(string prefab, string node, Currency currency)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        GameObject root = AssetResourcesManager.InstantiateObject(prefab, null, true)!;

        // Single fails both when the node is missing or renamed and when two icon sprites share
        // the path, so an outdated row cannot pass unnoticed.
        UiSprite sprite = IconSprites(root).Single(p => p.Path == node).Sprite;

        Assert.Equal(Icons[currency], sprite.SpriteName);
        // A correct name is not enough: the sprite must also be found and have a width, or nothing
        // would be drawn.
        Assert.True(sprite.TryGetSprite(out SpriteInfo info) && info.Source.Width > 0, Icons[currency] + " is not packed");
        GameObject.Destroy(root);
    }

    [Fact]
    public void No_interface_prefab_shows_a_currency_icon_elsewhere_and_each_currency_widget_shows_its_own()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        // Problems are gathered and reported together at the end, so one run names every wrong
        // node.
        var problems = new List<string>();
        // Keys join prefab and path, as in "CraftPanel:Content/Money/Icon". ToDictionary throws if
        // two rows name the same node.
        var marks = Marks.ToDictionary(m => m.Prefab + ":" + m.Node, m => Icons[m.Currency]);
        var widgets = new (Type Type, Currency Currency)[]
        {
            (typeof(UiMoneyWidget), Currency.Money),
            (typeof(UiMoneyAmountHudView), Currency.Money),
            (typeof(UiSoftCoinsAmountHudView), Currency.SoftCoins),
            (typeof(UiXpPointsWidget), Currency.SkillPoints),
        };
        // Ordinal sorting keeps the order of the reported problems the same from run to run. The
        // check below guards against a filter that matches nothing, which would let the sweep pass
        // on an empty list.
        string[] prefabs = AssetResourcesManager.Paths.Where(p => p.Value.StartsWith("Prefabs/UI/", StringComparison.Ordinal)).Select(p => p.Key).Order(StringComparer.Ordinal).ToArray();
        Assert.Contains("CraftPanel", prefabs);

        int widgetsSeen = 0;
        foreach (string prefab in prefabs)
        {
            GameObject? root = AssetResourcesManager.InstantiateObject(prefab, null, true);
            if (root == null)
            {
                continue;
            }

            foreach (var (path, sprite) in IconSprites(root))
            {
                bool isCurrencyIcon = Icons.ContainsValue(sprite.SpriteName!);
                // A listed node must show its own currency's icon; an unlisted one must show none.
                // "CraftPanel:Content/Points/Icon" showing "gem" is a problem, and so is "gem" on
                // a node without a row. A row whose node does not exist goes unnoticed here and is
                // caught by the theory.
                if (marks.TryGetValue(prefab + ":" + path, out string? expected) ? expected != sprite.SpriteName : isCurrencyIcon)
                {
                    problems.Add(prefab + ":" + path + " shows " + sprite.SpriteName);
                }
            }

            foreach (var (type, currency) in widgets)
            {
                // The walk includes the prefab's root and inactive children, so widgets that start
                // hidden are checked too.
                foreach (GameObject holder in SelfAndBelow(root).Where(g => g.GetComponent(type) != null))
                {
                    widgetsSeen++;
                    string[] shown = IconSprites(holder).Select(p => p.Sprite.SpriteName!).ToArray();
                    // The widget's object must hold exactly one sprite of the Icons atlas at or
                    // below it. A second one fails even if it is not a currency icon, and so does
                    // having none.
                    if (shown.Length != 1 || shown[0] != Icons[currency])
                    {
                        problems.Add(prefab + ": " + type.Name + " shows [" + string.Join(", ", shown) + "]");
                    }
                }
            }

            GameObject.Destroy(root);
        }

        // The level-up dialog's skill-point row takes its icon by key.
        Assert.True(SpriteAtlasManager.Instance.TryGetSpriteData(LevelUpDialogView.SKILL_POINTS_ICON, out SpriteData points));
        // This icon is looked up by key at run time, so the sweep over prefab sprites would not
        // see it.
        if (points.SpriteName != Icons[Currency.SkillPoints])
        {
            problems.Add(LevelUpDialogView.SKILL_POINTS_ICON + " names " + points.SpriteName);
        }

        // The widget checks run only where a widget is found. This minimum keeps them from passing
        // because the search found few or none.
        Assert.True(widgetsSeen >= 5, "currency widgets found " + widgetsSeen);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The item and currency sprites under a node, by their path below it.
    private static IEnumerable<(string Path, UiSprite Sprite)> IconSprites(GameObject root) =>
        root.GetComponentsInChildren<UiSprite>(true).Where(s => s.AtlasName == "Icons").Select(s => (PathBelow(root, s.GameObject), s));

    /// <summary>
    /// Yields the node itself first, then each child's whole subtree in turn, depth first. A node
    /// without children yields just itself.
    /// </summary>
    private static IEnumerable<GameObject> SelfAndBelow(GameObject node)
    {
        yield return node;
        for (int i = 0; i < node.Transform.ChildCount; i++)
        {
            foreach (GameObject below in SelfAndBelow(node.Transform.GetChild(i).GameObject))
            {
                yield return below;
            }
        }
    }

    /// <summary>
    /// Climbs from the node to the root and puts each name in front, leaving the root's own name
    /// out: an Icon under Money under Content gives "Content/Money/Icon". For the root itself the
    /// result is an empty string.
    /// </summary>
    private static string PathBelow(GameObject root, GameObject node)
    {
        var names = new List<string>();
        for (Transform? t = node.Transform; t != null && t.GameObject != root; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name);
        }

        return string.Join("/", names);
    }
}
