/*
 * Fills one pooled row of the help dialog with an entry's localized text and picture; the panel
 * calls Show again each time it reuses the row, which replaces the earlier entry.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;

/// <summary>One row of the help dialog: a hint's text beside its picture.</summary>
public sealed class UiHelpDialogListItemView : UiBaseWidgetView
{
    public UiLabel? HelpText { get; set; }

    public UiSprite? HelpIcon { get; set; }

    public HelpEntryTemplate? Entry { get; private set; }

    public void Show(HelpEntryTemplate entry, UiScrollView? scrollView)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Entry = entry;
        if (HelpText != null)
        {
            HelpText.Text = Localization.Get(entry.LocalizedText);
        }

        if (HelpIcon != null)
        {
            SpriteHelpers.SetSprite(HelpIcon, entry.Icon);
        }

        // Dragging on the row has to move the list it sits in, so its drag component is pointed at
        // the given scroll view.
        if (GetComponent<UiDragScrollView>() is { } drag)
        {
            drag.ScrollView = scrollView;
        }
    }
}
