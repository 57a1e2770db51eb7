/*
 * Keeps a row of page buttons in step with a UiSlideScreenView. Build creates the buttons, whose
 * position in the list serves as the page index. A click highlights its button and asks the view
 * to show that page; SelectPage works the other way, changing just the highlight, so a page change
 * reported by the view does not start another scroll.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>One button per page of a <see cref="UiSlideScreenView"/>; the current page's button shows its icon.</summary>
public sealed class UiPageSelector : Component
{
    private readonly List<ButtonController> buttons = new();
    private UiSlideScreenView? slideView;

    public UiGrid? PageButtonsGrid { get; set; }

    /// <summary>The asset path of a page button, which carries a <see cref="ButtonController"/>.</summary>
    public string ButtonPrefab { get; set; } = string.Empty;

    public bool IsBuilt { get; private set; }

    public IReadOnlyList<ButtonController> Buttons => buttons;

    public void Build(UiSlideScreenView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        slideView = view;
        GameObject parent = PageButtonsGrid?.GameObject ?? GameObject;
        for (int i = 0; i < view.GetPageCount(); i++)
        {
            GameObject? button = DataManagement.AssetResourcesManager.AddChildObjectAtPath(parent, ButtonPrefab);
            ButtonController? controller = button?.GetComponent<ButtonController>();
            if (button == null || controller == null)
            {
                continue;
            }

            UiEventListener.Get(button).Click += OnPageButtonClicked;
            buttons.Add(controller);
        }

        // Laid out once, after the buttons are in.
        PageButtonsGrid?.Reposition();
        IsBuilt = true;
    }

    public void SelectPage(int index)
    {
        // An index that arrives before Build or beyond the buttons is ignored, so the view may
        // connect its centring to this method early.
        if (IsBuilt && index >= 0 && index < buttons.Count)
        {
            Highlight(buttons[index]);
        }
    }

    /// <summary>
    /// Turns off the icons of the listed buttons before lighting the given one, so no earlier page
    /// stays marked. Buttons without an icon are passed over.
    /// </summary>
    public void Highlight(ButtonController button)
    {
        foreach (ButtonController each in buttons)
        {
            if (each.IconSprite != null)
            {
                each.IconSprite.Enabled = false;
            }
        }

        if (button.IconSprite != null)
        {
            button.IconSprite.Enabled = true;
        }
    }

    public void OnPageButtonClicked(GameObject button)
    {
        // The click event hands over the object, so its index is found by comparing objects; one
        // that is not in the list gives -1 and is ignored.
        int index = buttons.FindIndex(b => b.GameObject == button);
        if (index < 0)
        {
            return;
        }

        Highlight(buttons[index]);
        slideView?.ShowPage(index);
    }
}
