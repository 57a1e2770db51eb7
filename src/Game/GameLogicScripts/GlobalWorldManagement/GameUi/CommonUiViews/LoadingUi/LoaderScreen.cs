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
    private Routine? fadeOut;

    /// <summary>The whole loading screen, carrying the widget whose alpha fades; activated and deactivated.</summary>
    public GameObject? _root { get; set; }

    /// <summary>Content shown only during the first load of the run: every hide deactivates it, nothing activates it.</summary>
    public GameObject? _loaderContent { get; set; }

    public UiProgressBarController? _loadingBar { get; set; }

    /// <summary>The loading tip, shown or not on each show.</summary>
    public GameObject? _tip { get; set; }

    /// <summary>The load the bar follows, or none.</summary>
    public AsyncOperation? Operation => operation;

    public void Init()
    {
        // The bar has no parent view to initialise it.
        _loadingBar?.Init(null);
        ApplyColorSchemes();
        _root?.SetActive(false);
    }

    /// <summary>Every colour-scheme setter of the loading screen, inactive ones included, in scene order.</summary>
    public void ApplyColorSchemes()
    {
        foreach (UiColorSchemeSetter setter in GetComponentsInChildren<UiColorSchemeSetter>(true))
        {
            setter.Apply();
        }
    }

    /// <summary>Also stops a fade-out still running from the last load, which would otherwise uncover this one.</summary>
    public void Show(AsyncOperation? loadOperation, bool withTip = true)
    {
        _tip?.SetActive(withTip);
        StopRoutine(fadeOut);
        fadeOut = null;
        operation = loadOperation;
        if (_root == null)
        {
            return;
        }

        _root.SetActive(true);
        UiWidget? widget = _root.GetComponent<UiWidget>();
        if (widget != null)
        {
            widget.Alpha = 1f;
        }
    }

    /// <summary>The bar and the content vanish at once; the screen stays opaque for a second, then fades out.</summary>
    public void Hide()
    {
        StopRoutine(fadeOut);
        fadeOut = StartRoutine(FadeOutRoutine());
        _loaderContent?.SetActive(false);
        _loadingBar?.Hide();
        operation = null;
    }

    public void Tick(float dt)
    {
        if (operation == null || operation.IsDone || _loadingBar == null)
        {
            return;
        }

        _loadingBar.SetProgress(operation.Progress, 0f);
    }

    private IEnumerator FadeOutRoutine()
    {
        yield return new WaitForSeconds(FadeDelay);
        float remaining = FadeDuration;
        UiWidget? widget = _root?.GetComponent<UiWidget>();
        while (true)
        {
            if (remaining <= 0f)
            {
                _root?.SetActive(false);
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
