/*
 * Writes the version text in Start, so a label assigned after that keeps the text it already had.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>Shows "V " and the application's version.</summary>
public sealed class UiGameVersionLabel : Component
{
    public UiLabel? VersionLabel { get; set; }

    protected override void Start()
    {
        if (VersionLabel != null)
        {
            VersionLabel.Text = "V " + Application.Version;
        }
    }
}
