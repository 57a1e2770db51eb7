using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>
/// A scroll list of texts of which one is selected; a selection made by code centres the list on its item. It sits on
/// the object of its grid and centring component, inside the scroll view.
/// </summary>
public sealed class SelectableList : Component
{
    /// <summary>An item's object is named after its text, so it can be reached by path.</summary>
    public const string ItemNamePrefix = "Item_";

    private readonly List<string> texts = new();
    private readonly Dictionary<string, SelectableListItemView> views = new(StringComparer.Ordinal);
    private UiScrollView? scrollView;
    private UICenterOnChild? centring;
    private Transform? centreOn;
    private ISelectableListListener? listener;

    /// <summary>The asset path of an item: its object carries a <see cref="SelectableListItemView"/> and a widget.</summary>
    public string ItemPrefab { get; set; } = string.Empty;

    public UiGrid? Grid { get; set; }

    public string Selected { get; private set; } = string.Empty;

    public void Init(ISelectableListListener owner)
    {
        listener = owner;
        scrollView = GetComponentInParent<UiScrollView>();
        centring = GetComponent<UICenterOnChild>();
        if (centring != null)
        {
            centring.OnFinished = OnCenteringFinished;
            centring.Enabled = false;
        }

        Grid = GetComponent<UiGrid>() ?? GetComponentInChildren<UiGrid>();
        if (Grid != null)
        {
            Grid.Repositioned += OnGridRepositioned;
        }

        texts.Clear();
        views.Clear();
    }

    public void SetItems(IEnumerable<string> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        views.Clear();
        foreach (string text in items)
        {
            AddItem(text);
        }

        Grid?.Reposition();
    }

    /// <summary>Drops every listed text and its item, for a list that is filled again.</summary>
    public void Clear()
    {
        foreach (SelectableListItemView view in views.Values)
        {
            view.GameObject.SetActive(false);
            GameObject.Destroy(view.GameObject);
        }

        views.Clear();
        texts.Clear();
        Selected = string.Empty;
    }

    public void AddItem(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (views.ContainsKey(text))
        {
            Debug.LogError("Item in selectable list already exists: " + text);
            return;
        }

        GameObject? item = Grid == null ? null : DataManagement.AssetResourcesManager.AddChildObjectAtPath(Grid.GameObject, ItemPrefab);
        SelectableListItemView? view = item?.GetComponent<SelectableListItemView>();
        if (item == null || view == null)
        {
            return;
        }

        if (item.GetComponent<UiWidget>() is { } widget)
        {
            widget.Size = new System.Numerics.Vector2((int)Grid!.CellWidth, (int)Grid.CellHeight);
        }

        if (item.GetComponent<UiDragScrollView>() is { } drag)
        {
            drag.ScrollView = scrollView;
        }

        item.Name = ItemNamePrefix + text;
        view.ParentList = this;
        view.SetText(text);
        texts.Add(text);
        views[text] = view;
    }

    public bool Select(string text)
    {
        if (string.IsNullOrEmpty(text) || !texts.Contains(text))
        {
            return false;
        }

        if (text != Selected)
        {
            if (views.TryGetValue(Selected, out SelectableListItemView? previous))
            {
                previous.Selected = false;
                previous.RefreshState();
            }

            Selected = text;
            if (views.TryGetValue(text, out SelectableListItemView? next) && !next.Selected)
            {
                next.Selected = true;
                next.RefreshState();
                centreOn = next.Transform;
            }
        }

        listener?.OnItemSelected(text);
        return true;
    }

    public void SelectAndConfirm(string text)
    {
        if (Select(text))
        {
            listener?.OnItemClicked(text);
        }
    }

    public string GetSelected() => Selected;

    public IReadOnlyList<string> GetItems() => texts;

    /// <summary>A selection by code is centred once the grid has laid its items out.</summary>
    public void OnGridRepositioned()
    {
        if (centreOn == null || centring == null)
        {
            return;
        }

        centring.Enabled = true;
        centring.CenterOn(centreOn);
    }

    public void OnCenteringFinished()
    {
        if (centring != null)
        {
            centring.Enabled = false;
        }

        centreOn = null;
    }

    protected override void OnDestroy()
    {
        if (Grid != null)
        {
            Grid.Repositioned -= OnGridRepositioned;
        }
    }
}
