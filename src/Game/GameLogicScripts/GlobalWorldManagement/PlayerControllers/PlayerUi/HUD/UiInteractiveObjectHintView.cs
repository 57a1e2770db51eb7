using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The name of what the crosshair rests on; the HUD panel writes it.</summary>
public sealed class UiInteractiveObjectHintView : UiBaseWidgetView
{
    public UiLabel? _hintTextLabel { get; set; }

    public string Text => _hintTextLabel?.Text ?? string.Empty;

    public void SetText(string? text)
    {
        if (_hintTextLabel != null)
        {
            _hintTextLabel.Text = text ?? string.Empty;
        }
    }
}
