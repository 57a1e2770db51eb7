/*
 * Drives the tooltip of an opened inventory panel and checks its texts, alpha and rectangle. Tests
 * reach it through the UI event dispatcher with the Show helper, or through a held mouse press on
 * a slot, and then read panel.Tooltip. Showing and hiding share the ShowTooltip event type and
 * differ in the event's name. Fades need frames to advance, so HudWait must run past FadeSeconds
 * before an end state is read.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.Tooltips;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>The item tooltip of the inventory screen: its texts, its fade, and its place beside the point inside the screen.</summary>
public sealed class TooltipTests
{
    // Points in UI units from the screen centre (the screen is 1920 x 1080 units).
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(955f, 0f)]
    [InlineData(-955f, 0f)]
    [InlineData(0f, 535f)]
    [InlineData(0f, -535f)]
    [InlineData(955f, 535f)]
    [InlineData(-955f, -535f)]
    public void The_tooltip_sits_whole_on_screen_wherever_its_point_is(float x, float y)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        UiRoot root = DisplayManager.Instance!.UiRoot!;

        // The test data is in the root's local units, so the point is transformed before it goes
        // into the event.
        Show(CreateStack("stone", 3), root.Transform.TransformPoint(new Vector3(x, y, 0f)));

        UIbaseTooltip tooltip = panel.Tooltip!;
        Rect shown = tooltip.Widget!.RootRect;
        Rect screen = root.Rect;
        Assert.True(tooltip.IsShown());
        // A point at x 955 lies 5 units from the right edge at 960, so a tooltip centred on it
        // would stick out; it has to be shifted until all four edges are inside.
        Assert.True(shown.X >= screen.X && shown.XMax <= screen.XMax && shown.Y >= screen.Y && shown.YMax <= screen.YMax, "tooltip at " + shown + " leaves the screen " + screen);
        // Of the listed points only 0, 0 passes this condition. Y grows upward, so a lower edge
        // greater than y means the tooltip stands above the point.
        if (MathF.Abs(y) < 300f && MathF.Abs(x) < 700f)
        {
            // With room around it, it stands above the point.
            Assert.True(shown.Y > y, "tooltip at " + shown + " is not above " + y);
        }
    }

    [Fact]
    public void A_stack_shows_its_name_in_capitals_an_item_template_keeps_the_texts_and_a_second_show_fades_in_from_nothing()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        var tooltip = Assert.IsType<ItemHolderTooltip>(panel.Tooltip);
        ItemHolder stone = CreateStack("stone", 3);

        Show(stone, Vector3.Zero);
        Assert.Equal(Localization.Get(stone.GetItem().CommonProperties.LocalizedName).ToUpperInvariant(), tooltip.NameLabel!.Text);
        string description = tooltip.DescriptionLabel!.Text;
        // This event carries an item template under TooltipItemBaseKey and no stack. It names wood
        // while stone is displayed, and the description must stay as it was.
        UiEventDispatcher.GetInstance().Post(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEvent.ShowItemHolderTooltipName,
            new Dictionary<string, object> { [UiEvent.TooltipItemBaseKey] = ItemBaseManager.GetInstance().GetItem("wood"), [UiEvent.TooltipParentLocalCornersKey] = Vector3.Zero }));
        Assert.Equal(description, tooltip.DescriptionLabel.Text);

        UiEventDispatcher.GetInstance().Post(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEvent.HideItemHolderTooltipName, null));
        // The tooltip counts as hidden as soon as the hide event is posted, before any frame of
        // the fade has run.
        Assert.False(tooltip.IsShown());
        HudWait(boot, UIbaseTooltip.FadeSeconds + 0.1f);
        Show(stone, Vector3.Zero);
        // Alpha is read before a frame has passed, so the second show must itself reset it to 0;
        // after the wait it must have reached 1.
        Assert.Equal(0f, tooltip.Widget!.Alpha, 2);
        HudWait(boot, UIbaseTooltip.FadeSeconds + 0.1f);
        Assert.Equal(1f, tooltip.Widget.Alpha, 2);
    }

    [Fact]
    public void Holding_a_slot_on_the_screen_shows_its_tooltip_and_lifting_the_finger_hides_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The stack goes into the first pocket slot before the screen opens, and that slot is the
        // one found below as Slot_0.
        InventoryScreenRun.Inventory.Pockets.Inventory.GetSlots()[0].SetHolder(CreateStack("stone", 3));
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);

        Vector2 at = InventoryScreenRun.ScreenPointOf(boot, "Bag/PocketsGrid/Slot_0");
        Hud.HudRun.MouseDown(boot, at);
        // The hold is measured in engine time, which advances with Tick, so the 0.7 seconds do not
        // depend on the speed of the machine.
        float until = boot.Engine.Time.Time + 0.7f;
        while (boot.Engine.Time.Time < until)
        {
            // A held mouse is reported every frame.
            boot.Engine.Input.AddTouch(new Touch(0, at, Vector2.Zero, TouchPhase.Stationary, FromMouse: true));
            boot.Tick();
        }

        Assert.True(panel.Tooltip!.IsShown());
        Hud.HudRun.MouseUp(boot);
        // One frame is run so that the lifted button is processed before the tooltip is checked.
        boot.Tick();

        Assert.False(panel.Tooltip.IsShown());
        Assert.Empty(boot.Errors);
    }

    private static ItemHolder CreateStack(string name, int amount) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    /// <summary>
    /// Despite the key's name, the value under TooltipParentLocalCornersKey is a single Vector3,
    /// the point the tooltip is placed beside.
    /// </summary>
    private static void Show(ItemHolder holder, Vector3 at) =>
        UiEventDispatcher.GetInstance().Post(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEvent.ShowItemHolderTooltipName,
            new Dictionary<string, object> { [UiEvent.TooltipItemHolderKey] = holder, [UiEvent.TooltipParentLocalCornersKey] = at }));

    private static void HudWait(GameBoot boot, float seconds) => Hud.HudRun.Wait(boot, seconds);
}
