using System.Collections;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>Covers the screen while a scene loads, follows the load's progress and fades away after.</summary>
public sealed class LoaderScreen : Component
{
    public const float FadeDelay = 1f;
    public const float FadeDuration = 2f;

    private AsyncOperation? operation;

    /// <summary>The whole loading screen; activated, deactivated and faded.</summary>
    public GameObject? _root { get; set; }

    /// <summary>Content shown only during the first load of the run.</summary>
    public GameObject? _loaderContent { get; set; }

    public UiProgressBar? _loadingBar { get; set; }

    public AsyncOperation? Operation => operation;

    public void Init()
    {
        _root?.SetActive(false);
    }

    public void Show(AsyncOperation? loadOperation)
    {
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

    public void Hide()
    {
        StartRoutine(FadeOutRoutine());
        _loaderContent?.SetActive(false);
        _loadingBar?.GameObject.SetActive(false);
        operation = null;
    }

    public void Tick(float dt)
    {
        if (operation == null || operation.IsDone || _loadingBar == null)
        {
            return;
        }

        _loadingBar.Value = Math.Clamp(operation.Progress, 0f, 1f);
        if (!_loadingBar.GameObject.ActiveSelf)
        {
            _loadingBar.GameObject.SetActive(true);
        }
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
