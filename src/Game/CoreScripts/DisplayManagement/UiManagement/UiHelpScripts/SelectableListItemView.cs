using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>One text of a <see cref="SelectableList"/>, showing its selected or unselected look.</summary>
public sealed class SelectableListItemView : Component
{
    public bool Selected { get; set; }

    public UiLabel? Label { get; set; }

    public GameObject? SelectedState { get; set; }

    public GameObject? UnSelectedState { get; set; }

    public SelectableList? ParentList { get; set; }

    public void SetText(string text)
    {
        if (Label != null)
        {
            Label.Text = text;
        }
    }

    public string GetText() => Label?.Text ?? string.Empty;

    /// <summary>Marked selected before the list's selection runs, so the list neither refreshes it again nor centres on it.</summary>
    public void OnClicked()
    {
        Selected = true;
        ParentList?.SelectAndConfirm(GetText());
        RefreshState();
    }

    public void RefreshState()
    {
        SelectedState?.SetActive(Selected);
        UnSelectedState?.SetActive(!Selected);
    }

    protected override void Start() => UiEventListener.Get(GameObject).Click += _ => OnClicked();
}
