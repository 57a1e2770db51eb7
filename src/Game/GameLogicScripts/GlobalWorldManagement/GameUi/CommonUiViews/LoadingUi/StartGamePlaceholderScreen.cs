using System.Collections;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>The only active thing of the core scene: after a short wait it starts the whole game.</summary>
public sealed class StartGamePlaceholderScreen : Component
{
    public const float StartDelay = 0.5f;

    public GameManager? GameManager { get; set; }

    /// <summary>The placeholder's own visuals; hidden once the game has started.</summary>
    public GameObject? Root { get; set; }

    public void StartGame()
    {
        GameManager?.Init();
        Root?.SetActive(false);
    }

    protected override void Start()
    {
        // The data tables are decrypted while the screen waits.
        DataArchive.Prefetch();
        StartRoutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        yield return new WaitForSeconds(StartDelay);
        Localization.SetLanguage(SettingsManager.GetSystemLanguageName());
        StartGame();
    }
}
