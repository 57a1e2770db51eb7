using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>
/// The panel "PortalLoaderPanel" shown while a door, hatch or ladder takes the player to another place, under the
/// title of the way taken; as a full-screen panel it hides the player's view while open.
/// </summary>
public sealed class UiPortalLoaderPanel : UiFullScreenPanelView
{
    /// <summary>A loader stays until its load is over.</summary>
    public override bool OnBackKey() => false;

    public const string PANEL_NAME = "PortalLoaderPanel";

    /// <summary>Parameter: the localisation key of the way taken ("Climb down into the cellar").</summary>
    public const string TITLE_KEY_PARAMETER_NAME = "title_key";

    public const string DEFAULT_TITLE_KEY = "ui-portal_loader";

    public UiLabel? TitleLabel { get; set; }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        if (TitleLabel != null)
        {
            TitleLabel.Key = parameters != null && parameters.TryGetValue(TITLE_KEY_PARAMETER_NAME, out object? key) && key is string { Length: > 0 } text
                ? text
                : DEFAULT_TITLE_KEY;
        }
    }
}
