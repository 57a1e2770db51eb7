/*
 * Places panel assets on the booted game's screen and compares the rectangles in which their parts
 * are drawn. Place makes the asset and runs a frame, Part finds a widget by its path and switches
 * it on, and AddSlots fills a grid where a panel needs its slots. DrawnRects then measures the
 * widgets in overlay pixels with Y pointing down, and the tests ask whether two rectangles are
 * apart, inside one another or centred. Parts have to be active before they are measured, because
 * DrawnRects fails on a widget that is not drawn.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;
using Driftisle.Tests.MainMenu;

namespace Driftisle.Tests.Ui;

/// <summary>
/// Panels laid out on the game's own screen at 1280 x 720, as the window shows them: what sits side by side must not
/// cover each other, and what covers must sit where it covers.
/// </summary>
public sealed class PanelLayoutTests
{
    /// <summary>
    /// Each row names an asset and two paths below its root: the coin sprite and the label printed
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData("ShopSlot", "Coin", "Price")]
    [InlineData("IngameShopPanel", "Top/Coin", "Top/Balance")]
    [InlineData("SelectedShopItemPanel", "BuyButton/Coin", "BuyButton/Price")]
    [InlineData("SelectedShopItemPanel", "BalanceCoin", "Balance")]
    [InlineData("BuyItemDialog", "Content/BuyButton/Coin", "Content/BuyButton/Price")]
    [InlineData("PawnShopPanel", "Sell/Money/Coin", "Sell/Money/Amount")]
    [InlineData("SellBoxPanel", "PriceIcon", "Price")]
    [InlineData("GardenBedPanel", "Status/SkipButton/Coin", "Status/SkipButton/Label")]
    [InlineData("SleepDialogView", "Content/SleepButton/Coin", "Content/SleepButton/Price")]
    [InlineData("GasStationDialogView", "Content/Price/Coin", "Content/Price/Value")]
    public void A_currency_icon_leaves_every_digit_of_the_amount_beside_it_uncovered(string asset, string icon, string amount)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        GameObject panel = Place(boot, asset);
        UiLabel label = Part<UiLabel>(panel, amount);
        // The amount is set before measuring, because the check is on the block the digits fill
        // and not on the label's own rectangle.
        label.Text = "8888";

        Rect coin = DrawnRects.Of(boot, Part<UiSprite>(panel, icon));
        Rect text = DrawnRects.Text(boot, label);

        // An empty text has zero width and would count as apart from anything, so it must be ruled
        // out first.
        Assert.True(text.Width > 0f, amount + " prints nothing");
        Assert.True(DrawnRects.Apart(coin, text), icon + " at " + coin + " covers the amount printed at " + text);
    }

    [Fact]
    public void The_pet_panel_s_feeder_caption_stands_clear_above_its_slot()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        GameObject panel = Place(boot, "PetPanel");
        // The slot must be in the grid before measuring, as its rectangle is what the caption is
        // held against.
        UiWidget slot = AddSlots(boot, panel, "Feeder/Grid", 1).Single();

        Rect caption = DrawnRects.Text(boot, Part<UiLabel>(panel, "FeederCaption"));
        Rect cell = DrawnRects.Of(boot, slot);

        Assert.True(DrawnRects.Apart(caption, cell), "the caption at " + caption + " runs under the slot at " + cell);
        // Being apart would also hold for a caption beside or below the slot. With Y down, above
        // means that the caption's bottom edge is at or before the slot's top, give or take half a
        // pixel.
        Assert.True(caption.YMax <= cell.Y + 0.5f, "the caption at " + caption + " is not above the slot at " + cell);
    }

    [Fact]
    public void The_sell_box_s_shield_covers_all_its_slots_centred_on_them()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        GameObject panel = Place(boot, "SellBoxPanel");
        List<UiWidget> slots = AddSlots(boot, panel, "Slots/Grid", 8);
        UiWidget shieldWidget = Part<UiRectangle>(panel, "Shield");
        shieldWidget.GameObject.SetActive(true);

        Rect shield = DrawnRects.Of(boot, shieldWidget);
        List<Rect> cells = slots.Select(s => DrawnRects.Of(boot, s)).ToList();
        // The smallest rectangle around all eight slots, from the least left and top edges to the
        // greatest right and bottom ones.
        var block = new Rect(cells.Min(c => c.X), cells.Min(c => c.Y), cells.Max(c => c.XMax) - cells.Min(c => c.X), cells.Max(c => c.YMax) - cells.Min(c => c.Y));

        Assert.All(cells, c => Assert.True(DrawnRects.Inside(c, shield), "a slot at " + c + " lies outside the shield " + shield));
        // Covering the slots would also be true of a shield shifted to one side, so the centres
        // must lie within two pixels.
        Assert.True(Vector2.Distance(block.Center, shield.Center) < 2f, "the shield " + shield + " is not centred on the slots " + block);
    }

    [Fact]
    public void The_travel_widget_leaves_the_world_map_s_title_bar_in_view()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        GameObject map = Place(boot, "WorldMapPanel");
        // Both panels are on the screen together, as the travel widget is measured against the
        // map's title bar.
        GameObject travel = Place(boot, "RealtimeTravelPanel");

        Rect title = DrawnRects.Of(boot, Part<UiSprite>(map, "TopBar"));
        Rect widget = DrawnRects.Of(boot, Part<UiSprite>(travel, "Root/Widget"));

        Assert.True(DrawnRects.Apart(title, widget), "the travel widget at " + widget + " covers the title bar at " + title);
    }

    /// <summary>The asset made under the screen's panels, active, past one frame of layout.</summary>
    private static GameObject Place(GameBoot boot, string asset)
    {
        // The constant is a path prefix ending in a slash, which is cut off to find the parent
        // object itself.
        GameObject parent = UiInput.Find(boot.Engine, MenuRun.Panels.TrimEnd('/'))!;
        GameObject made = AssetResourcesManager.InstantiateObject(asset, parent, true)
            ?? throw new InvalidOperationException("no asset " + asset);
        made.SetActive(true);
        // Widgets get their places during a frame, so measuring before this tick would read a
        // layout that is not there yet.
        boot.Tick();
        return made;
    }

    private static T Part<T>(GameObject root, string path)
        where T : UiWidget
    {
        // A wrong path or widget type throws with its name, so a changed asset shows up as such
        // and not as a null reference. Only the part itself is switched on here; its parents are
        // left as they are.
        Transform part = root.Transform.Find(path) ?? throw new InvalidOperationException(root.Name + " has no " + path);
        part.GameObject.SetActive(true);
        return part.GameObject.GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);
    }

    /// <summary>Inventory slots put into a grid as the slot panels put them, the grid laid out again.</summary>
    private static List<UiWidget> AddSlots(GameBoot boot, GameObject root, string gridPath, int count)
    {
        GameObject grid = root.Transform.Find(gridPath)!.GameObject;
        var slots = new List<UiWidget>();
        for (int i = 0; i < count; i++)
        {
            GameObject slot = AssetResourcesManager.InstantiateObject("InventorySlot", grid, true)!;
            slot.SetActive(true);
            slots.Add(slot.GetComponent<UiWidget>()!);
        }

        // The grid is laid out once all slots are in, and the tick lets the widgets follow before
        // they are measured.
        grid.GetComponent<UiGrid>()!.Reposition();
        boot.Tick();
        return slots;
    }
}
