using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>
/// The choice of a hub id: "None" and the offered ids as a column of buttons under the chosen one's label. A click
/// selects the id and reports it; <see cref="Select"/> from code only changes the label.
/// </summary>
public sealed class ChooseWidgetController : Component
{
    public const string None = "None";
    public const string ButtonAsset = "ChoiceButton";
    public const string ButtonPrefix = "Choice_";

    private readonly List<string> items = new();

    public UiLabel? Label { get; set; }

    public UiGrid? ItemsGrid { get; set; }

    public Action<string>? OnChoose { get; set; }

    public IReadOnlyList<string> Items => items;

    public string Selected { get; private set; } = None;

    public void Init()
    {
        SetLabel(None);
        SetItems([]);
    }

    public void SetItems(IEnumerable<string> ids)
    {
        items.Clear();
        items.Add(None);
        items.AddRange(ids);
        if (ItemsGrid == null)
        {
            return;
        }

        var old = new List<GameObject>();
        foreach (Transform child in ItemsGrid.Transform.Children)
        {
            old.Add(child.GameObject);
        }

        old.ForEach(GameObject.Destroy);

        foreach (string id in items)
        {
            GameObject? button = AssetResourcesManager.AddChildObject(ItemsGrid.GameObject, ButtonAsset);
            if (button == null)
            {
                continue;
            }

            button.Name = ButtonPrefix + id;
            if (button.GetComponentInChildren<UiLabel>(true) is { } label)
            {
                label.Text = id;
            }

            UiEventListener.Get(button).Click += _ => OnItemClicked(id);
        }

        ItemsGrid.Reposition();
    }

    /// <summary>Only a listed, non-empty text is taken.</summary>
    public void Select(string? text)
    {
        if (!string.IsNullOrEmpty(text) && items.Contains(text))
        {
            SetLabel(text);
        }
    }

    public void OnItemClicked(string text)
    {
        SetLabel(text);
        OnChoose?.Invoke(text);
    }

    private void SetLabel(string text)
    {
        Selected = text;
        if (Label != null)
        {
            Label.Text = text;
        }
    }
}
