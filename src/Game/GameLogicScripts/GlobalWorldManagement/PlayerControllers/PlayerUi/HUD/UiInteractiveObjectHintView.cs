using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The name of what the crosshair rests on; the HUD panel writes it.</summary>
public sealed class UiInteractiveObjectHintView : UiBaseWidgetView
{
    public UiLabel? HintTextLabel { get; set; }

    public string Text => HintTextLabel?.Text ?? string.Empty;

    public void SetText(string? text)
    {
        if (HintTextLabel != null)
        {
            HintTextLabel.Text = text ?? string.Empty;
        }
    }
}
