/*
 * Runs the help dialog: a click on a tab selects its category, animates the tab backgrounds and
 * fills the list. OnInitialized wires the tabs and opens the first category; every later change
 * goes through SelectCategory, which ends in ShowEntries. Rows are kept in a pool that only grows,
 * and surplus ones are switched off and parked under InactiveRoot. Categories and TabButtons are
 * matched by index, so both must keep the same order.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;

/// <summary>
/// "HelpMenuPanel": the help dialog with eight category tabs, each listing its illustrated hints of "HelpData.json".
/// Rows are pooled and alternate between two looks; the selected tab's background grows in, the last one shrinks.
/// </summary>
public sealed class UiHelpPanel : UiBaseDialogView
{
    public const string PANEL_NAME = "HelpMenuPanel";
    public const string FIRST_ROW_ASSET_NAME = "HelpList1Item";
    public const string SECOND_ROW_ASSET_NAME = "HelpList2Item";
    public const string HIGHLIGHT_NAME = "Highlight";
    public const float HighlightSeconds = 0.25f;

    public static readonly IReadOnlyList<string> Categories = new[]
    {
        "common", "inventory", "resource_mining", "craft", "building", "weapons", "vehicles", "helpers",
    };

    /// <summary>
    /// A row's index is also its place in the list, and even and odd indices have different looks,
    /// so the order must not change.
    /// </summary>
    private readonly List<UiHelpDialogListItemView> pool = new();
    /// <summary>
    /// The tween that closes the tab deselected last; null if that tab has no highlight.
    /// </summary>
    private Tween? shrink;
    private Tween? grow;

    public GameObject? CloseButton { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public UiGrid? Grid { get; set; }

    public GameObject? InactiveRoot { get; set; }

    public GameObject? CommonCategoryButton { get; set; }

    public GameObject? InventoryCategoryButton { get; set; }

    public GameObject? ResourceMiningCategoryButton { get; set; }

    public GameObject? CraftCategoryButton { get; set; }

    public GameObject? BuildingCategoryButton { get; set; }

    public GameObject? WeaponsCategoryButton { get; set; }

    public GameObject? VehiclesCategoryButton { get; set; }

    public GameObject? HelpersCategoryButton { get; set; }

    public string? SelectedCategory { get; private set; }

    public GameObject? SelectedButton { get; private set; }

    /// <summary>Every row made so far, shown or not, in the order they were made.</summary>
    public IReadOnlyList<UiHelpDialogListItemView> Rows => pool;

    /// <summary>
    /// Closes the old tab's highlight, opens the new one's and lists the category's entries. A null
    /// button still shows the entries, only without a highlighted tab.
    /// </summary>
    public void SelectCategory(string category, GameObject? button)
    {
        if (SelectedButton != null)
        {
            // Completing before killing puts the earlier tab at its end scale; killing alone would
            // leave it half closed when tabs are switched within the quarter second.
            shrink?.Complete();
            shrink?.Kill();
            shrink = TweenHighlight(SelectedButton, 0f);
        }

        grow?.Complete();
        grow?.Kill();
        grow = button != null ? TweenHighlight(button, 1f) : null;
        SelectedButton = button;
        SelectedCategory = category;
        // A category missing from the registry gives an empty list, so the rows of the previous
        // one are hidden.
        ShowEntries(GameDataRegistry.HelpCategories.TryGetValue(category, out HelpCategoryTemplate? page) ? page.Entries : Array.Empty<HelpEntryTemplate>());
    }

    public override void OnBackKey() => Close();

    /// <summary>The background sprite of a tab, whose vertical scale shows the selection.</summary>
    public static Transform? Highlight(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.Find(HIGHLIGHT_NAME);
    }

    protected override void OnInitialized()
    {
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }

        GameObject?[] buttons = TabButtons();
        for (int i = 0; i < buttons.Length; i++)
        {
            // A tab that is not assigned is skipped, and the index still moves on, so later tabs
            // keep their own category.
            if (buttons[i] is not { } button)
            {
                continue;
            }

            // Declared inside the loop so that each click handler captures its own category.
            string category = Categories[i];
            if (Highlight(button) is { } highlight)
            {
                // All highlights start flat, with a vertical scale of 0, so only the tab selected
                // below grows to 1.
                highlight.LocalScale = new Vector3(1f, 0f, 1f);
            }

            UiEventListener.Get(button).Click += _ => SelectCategory(category, button);
        }

        // Comes after the loop, which would otherwise flatten the first tab's highlight again.
        SelectCategory(Categories[0], CommonCategoryButton);
    }

    protected override void OnRelease()
    {
        // The tweens write to the tabs' transforms, so they are stopped when the panel is
        // released.
        shrink?.Kill();
        grow?.Kill();
    }

    private static Tween? TweenHighlight(GameObject button, float to)
    {
        if (Highlight(button) is not { } highlight)
        {
            return null;
        }

        // Only Y is animated, starting from its current value; X and Z keep theirs.
        return Tween.To(() => highlight.LocalScale.Y, y => highlight.LocalScale = highlight.LocalScale with { Y = y }, to, HighlightSeconds);
    }

    /// <summary>
    /// Entry i belongs to Categories[i]; a new tab needs an entry at the same index in both.
    /// </summary>
    private GameObject?[] TabButtons() => new[]
    {
        CommonCategoryButton, InventoryCategoryButton, ResourceMiningCategoryButton, CraftCategoryButton,
        BuildingCategoryButton, WeaponsCategoryButton, VehiclesCategoryButton, HelpersCategoryButton,
    };

    private void ShowEntries(IReadOnlyList<HelpEntryTemplate> entries)
    {
        if (Grid == null)
        {
            return;
        }

        // Only missing rows are made. From an empty pool, three entries make rows of the first,
        // second and first look; a later category with five adds the second and first.
        while (pool.Count < entries.Count)
        {
            string asset = pool.Count % 2 == 0 ? FIRST_ROW_ASSET_NAME : SECOND_ROW_ASSET_NAME;
            UiHelpDialogListItemView? row = AssetResourcesManager.AddChildObject(Grid.GameObject, asset)?.GetComponent<UiHelpDialogListItemView>();
            if (row == null)
            {
                Debug.LogError("Help row " + asset + " has no UiHelpDialogListItemView");
                return;
            }

            row.InitWidget(this, null);
            pool.Add(row);
        }

        for (int i = 0; i < pool.Count; i++)
        {
            UiHelpDialogListItemView row = pool[i];
            if (i < entries.Count)
            {
                // The row may be parked under InactiveRoot, so it is brought back to the grid and
                // given its index among the siblings, which keeps entry order and alternating
                // looks.
                row.Transform.SetParent(Grid.Transform, false);
                row.Transform.SetSiblingIndex(i);
                row.GameObject.SetActive(true);
                row.Show(entries[i], ScrollView);
            }
            else
            {
                row.GameObject.SetActive(false);
                // Parking takes surplus rows out of the grid's children; without an InactiveRoot
                // they stay there, inactive.
                if (InactiveRoot != null)
                {
                    row.Transform.SetParent(InactiveRoot.Transform, false);
                }
            }
        }

        // The layout runs after all rows have been moved or hidden, and the scroll then returns to
        // its start for the new list.
        Grid.Reposition();
        ScrollView?.ResetPosition();
    }
}
