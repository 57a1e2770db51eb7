using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.MainMenu;

/// <summary>
/// Waits on the services panel until the services are ready, then lets it open the loading pause. The desktop has no
/// services to wait for: the wait starts at 0, so the panel moves on at its first update.
/// </summary>
public sealed class InitializeServicesOnLoadController : Component
{
    private bool opened;

    public UiInitializeServicesPanelView? Panel { get; private set; }

    public float RemainingWait { get; private set; }

    public bool IsDone { get; private set; }

    public void Init(UiInitializeServicesPanelView panel) => Panel = panel;

    public void Tick(float dt)
    {
        RemainingWait -= dt;
        if ((RemainingWait <= 0f || IsDone) && !opened)
        {
            // The panel closes at the end of the frame; it must not open the pause twice before then.
            opened = true;
            Panel?.OpenMainLoadingPausePanel();
        }
    }
}
