using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The circle crosshair for hands and tools; the crosshair view shows and hides it.</summary>
public sealed class UiCircleCrosshairView : UiBaseWidgetView
{
    public UiSprite? CircleSprite { get; set; }
}
