using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>A numbered menu button with an on and an off look.</summary>
public class UiMenuButtonWithId : UiMenuButton
{
    public GameObject? EnableState { get; set; }

    public GameObject? DisableState { get; set; }

    public int Id { get; set; }

    public bool IsOn { get; private set; }

    public void SetOn(bool on)
    {
        IsOn = on;
        EnableState?.SetActive(on);
        DisableState?.SetActive(!on);
    }
}
