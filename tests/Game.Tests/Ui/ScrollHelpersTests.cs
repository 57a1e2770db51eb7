/*
 * Tests three scroll helpers on objects built in code under the UI root of a booted game.
 * SlideView wires a horizontal scroll view, its content and a page selector into a
 * UiSlideScreenView, and List wires a vertical grid, a centring component and a SelectableList
 * that reports to a Listener. The tests then drive these through the calls a user's action or game
 * code would make. Movement is judged by the UiSpringPanel, its enabled state and target, without
 * waiting for the spring to arrive.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>The paged slide view with its page buttons, the selectable list, and centring a scroll view on a child.</summary>
public sealed class ScrollHelpersTests : IDisposable
{
    private readonly GameBoot boot = GameBoot.Start();

    public ScrollHelpersTests() => boot.RunUntilReady();

    public void Dispose() => boot.Dispose();

    /// <summary>
    /// Seven tiles spill over into a second page holding one, so two page buttons appear. Six tiles
    /// fill one page exactly: no empty page follows, and the selector stays hidden without buttons.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 6, 1 }, true)]
    [InlineData(6, new[] { 6 }, false)]
    public void Tiles_fill_pages_of_six_and_a_page_button_each_appears_only_for_two_pages_or_more(int tiles, int[] perPage, bool selector)
    {
        (UiSlideScreenView view, _) = SlideView();
        for (int i = 0; i < tiles; i++)
        {
            var tile = new GameObject("tile_" + i);
            tile.AddComponent<UiRectangle>();
            view.AddItem(tile);
        }

        // Runs after the last AddItem; the pages, their tile sizes and the selector are checked
        // only from here on.
        view.FinishPages();

        Assert.Equal(perPage, view.Pages.Select(p => p.Items.Count));
        Assert.Equal(Enumerable.Range(0, perPage.Length).Select(i => "screen_" + i), view.Pages.Select(p => p.Grid.GameObject.Name));
        Assert.Equal(new Vector2(UiSlideScreenView.TileWidth, UiSlideScreenView.TileHeight), view.Pages[0].Items[0].GetComponent<UiWidget>()!.Size);
        Assert.Equal(selector, view.PageSelector!.GameObject.ActiveSelf);
        Assert.Equal(selector ? perPage.Length : 0, view.PageSelector.Buttons.Count);
        if (selector)
        {
            // The enabled icon marks the current page, so a click has to move it from one button
            // to the other.
            Assert.True(view.PageSelector.Buttons[0].IconSprite!.Enabled);
            Assert.False(view.PageSelector.Buttons[1].IconSprite!.Enabled);
            view.PageSelector.OnPageButtonClicked(view.PageSelector.Buttons[1].GameObject);
            Assert.True(view.PageSelector.Buttons[1].IconSprite!.Enabled);
            Assert.False(view.PageSelector.Buttons[0].IconSprite!.Enabled);
            UiSpringPanel spring = view.ScrollView!.GetComponent<UiSpringPanel>()!;
            Assert.True(spring.Enabled);
            // The second page lies one view width to the right, so the content must spring the
            // same distance to the left, hence the minus sign.
            Assert.Equal(-view.ScrollView.Panel!.ViewSize.X, spring.Target.X, 1);
        }
    }

    [Fact]
    public void A_selection_by_code_is_centred_a_click_is_not_and_selecting_again_notifies_again()
    {
        (UiScrollView scroll, SelectableList list, Listener heard) = List("one", "two", "three", "four", "five", "one");

        // The second "one" is dropped with a logged error, and the remaining items keep their
        // order.
        Assert.Equal(new[] { "one", "two", "three", "four", "five" }, list.GetItems());
        Assert.Single(boot.Errors, e => e == "Item in selectable list already exists: one");

        Assert.True(list.Select("four"));
        // The spring is checked only after the grid is repositioned. The same call follows the
        // click below, so that the two cases differ only in how the item was selected.
        list.Grid!.Reposition();
        Assert.True(scroll.GetComponent<UiSpringPanel>()!.Enabled);
        Assert.Equal(new[] { "selected four" }, heard.Events);
        // Selecting the current item again still succeeds and notifies, whereas an unknown text
        // returns false and adds no event.
        Assert.True(list.Select("four"));
        Assert.False(list.Select("six"));
        Assert.Equal(new[] { "selected four", "selected four" }, heard.Events);

        // Ends the first centring by hand, so that a spring found enabled later could only come
        // from the click.
        scroll.GetComponent<UiSpringPanel>()!.Enabled = false;
        list.OnCenteringFinished();
        SelectableListItemView two = list.Grid.Transform.GetChild(1).GameObject.GetComponent<SelectableListItemView>()!;
        two.OnClicked();
        list.Grid.Reposition();

        Assert.False(scroll.GetComponent<UiSpringPanel>()!.Enabled);
        Assert.Equal(("two", true), (list.GetSelected(), two.SelectedState!.ActiveSelf));
        // A click reports the selection first and the click second; a selection by code reports no
        // click.
        Assert.Equal(new[] { "selected four", "selected four", "selected two", "clicked two" }, heard.Events);
    }

    [Fact]
    public void Recentring_springs_the_nearest_child_to_the_middle_and_reports_its_index()
    {
        (UiScrollView scroll, SelectableList list, _) = List("a", "b", "c", "d", "e");
        UICenterOnChild centring = list.GetComponent<UICenterOnChild>()!;
        int reported = -1;
        centring.CenterOnChildByIndex = i => reported = i;
        // 170 units are two cells of 85, which brings the child at index 2 to where the first one
        // was.
        scroll.MoveRelative(new Vector3(0f, 170f, 0f));

        centring.Enabled = true;
        centring.Recenter();

        Assert.Equal(2, reported);
        Assert.Same(list.Grid!.Transform.GetChild(2).GameObject, centring.CenteredObject);
        Assert.Equal(2, centring.GetClosestChildIndex());
    }

    /// <summary>
    /// Builds the slide view with its three references set before Init is called. The selector
    /// hangs directly under the UI root, outside the clipped panel that scrolls.
    /// </summary>
    private (UiSlideScreenView View, UiScrollView Scroll) SlideView()
    {
        GameObject root = Under("Slides");
        UiPanel panel = root.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, 1600f, 800f);
        UiScrollView scroll = root.AddComponent<UiScrollView>();
        scroll.Movement = UiScrollMovement.Horizontal;
        var content = new GameObject("Content");
        content.Transform.SetParent(root.Transform, false);
        content.AddComponent<UICenterOnChild>();
        var selectorObject = new GameObject("Selector");
        selectorObject.Transform.SetParent(DisplayManager.Instance!.UiRoot!.Transform, false);
        UiPageSelector selector = selectorObject.AddComponent<UiPageSelector>();
        selector.ButtonPrefab = "Prefabs/Tests/TestPageButton";
        UiSlideScreenView view = root.AddComponent<UiSlideScreenView>();
        view.Root = content.Transform;
        view.ScrollView = scroll;
        view.PageSelector = selector;
        view.Init();
        return (view, scroll);
    }

    /// <summary>
    /// Builds a list in a view 250 high, a little less than three rows of 85, so five items need
    /// scrolling. The listener is handed over in Init, before SetItems fills the list.
    /// </summary>
    private (UiScrollView Scroll, SelectableList List, Listener Heard) List(params string[] texts)
    {
        GameObject root = Under("Choices");
        UiPanel panel = root.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, 300f, 250f);
        UiScrollView scroll = root.AddComponent<UiScrollView>();
        var gridObject = new GameObject("Grid");
        gridObject.Transform.SetParent(root.Transform, false);
        UiGrid grid = gridObject.AddComponent<UiGrid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine, grid.Pivot) = (300f, 85f, 1, UiPivot.Top);
        // Starts switched off; the recentring test enables it itself just before it calls
        // Recenter.
        gridObject.AddComponent<UICenterOnChild>().Enabled = false;
        SelectableList list = gridObject.AddComponent<SelectableList>();
        list.ItemPrefab = "Prefabs/Tests/TestSelectableItem";
        var heard = new Listener();
        list.Init(heard);
        list.SetItems(texts);
        return (scroll, list, heard);
    }

    private static GameObject Under(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(DisplayManager.Instance!.UiRoot!.Transform, false);
        return go;
    }

    private sealed class Listener : ISelectableListListener
    {
        public List<string> Events { get; } = new();

        public void OnItemSelected(string text) => Events.Add("selected " + text);

        public void OnItemClicked(string text) => Events.Add("clicked " + text);
    }
}
