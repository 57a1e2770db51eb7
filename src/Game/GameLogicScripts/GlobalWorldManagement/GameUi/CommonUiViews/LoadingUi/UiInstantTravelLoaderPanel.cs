using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>The panel "InstantTravelLoaderPanel" shown during a short travel; as a full-screen panel it hides the
/// player's view while open.</summary>
public sealed class UiInstantTravelLoaderPanel : UiFullScreenPanelView
{
    /// <summary>A loader stays until its travel is over.</summary>
    public override bool OnBackKey() => false;
}
