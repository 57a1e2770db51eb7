using System.Collections;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>Covers the screen while a scene loads, follows the load's progress and fades away after.</summary>
public sealed class LoaderScreen : Component
{
    public const float FadeDelay = 1f;
    public const float FadeDuration = 2f;

    private AsyncOperation? operation;

    /// <summary>The whole loading screen, carrying the widget whose alpha fades; activated and deactivated.</summary>
    public GameObject? Root { get; set; }

    /// <summary>Content shown only during the first load of the run: every hide deactivates it, nothing activates it.</summary>
    public GameObject? LoaderContent { get; set; }

    public UiProgressBarController? LoadingBar { get; set; }

    /// <summary>The load the bar follows, or none.</summary>
    public AsyncOperation? Operation => operation;

    public void Init()
    {
        // The bar has no parent view to initialise it.
        LoadingBar?.Init(null);
        ApplyColorSchemes();
        Root?.SetActive(false);
    }

    /// <summary>Every colour-scheme setter of the loading screen, inactive ones included, in scene order.</summary>
    public void ApplyColorSchemes()
    {
        foreach (UiColorSchemeSetter setter in GetComponentsInChildren<UiColorSchemeSetter>(true))
        {
            setter.Apply();
        }
    }

    public void Show(AsyncOperation? loadOperation)
    {
        operation = loadOperation;
        if (Root == null)
        {
            return;
        }

        Root.SetActive(true);
        UiWidget? widget = Root.GetComponent<UiWidget>();
        if (widget != null)
        {
            widget.Alpha = 1f;
        }
    }

    /// <summary>The bar and the content vanish at once; the screen stays opaque for a second, then fades out.</summary>
    public void Hide()
    {
        StartRoutine(FadeOutRoutine());
        LoaderContent?.SetActive(false);
        LoadingBar?.Hide();
        operation = null;
    }

    public void Tick(float dt)
    {
        if (operation == null || operation.IsDone || LoadingBar == null)
        {
            return;
        }

        LoadingBar.SetProgress(operation.Progress, 0f);
    }

    private IEnumerator FadeOutRoutine()
    {
        yield return new WaitForSeconds(FadeDelay);
        float remaining = FadeDuration;
        UiWidget? widget = Root?.GetComponent<UiWidget>();
        while (true)
        {
            if (remaining <= 0f)
            {
                Root?.SetActive(false);
                yield break;
            }

            if (widget != null)
            {
                widget.Alpha = remaining / FadeDuration;
            }

            yield return new WaitForEndOfFrame();
            remaining -= Time.DeltaTime;
        }
    }
}
