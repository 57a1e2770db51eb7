/*
 * Plays a timed popup as a single tween sequence. Show sets the text, activates the root and
 * queues the pop, the wait, the fade and a callback that hides the root again. The root starts
 * hidden, and both a new Show and the release kill a running sequence.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>A short message that pops up, stays for a while and fades away.</summary>
public sealed class UiMenuNotification : UiBaseWidgetView
{
    private TweenSequence? sequence;

    public UiLabel? MainLabel { get; set; }

    /// <summary>The widget whose alpha fades; the root's own widget when not set.</summary>
    public UiWidget? FadeWidget { get; set; }

    public void Show(string text, float seconds)
    {
        if (MainLabel != null)
        {
            MainLabel.Text = text;
        }

        // Without this, the callback of an earlier message would hide the root in the middle of
        // the new one.
        sequence?.Kill();
        GameObject root = RootObject;
        UiWidget? fade = FadeWidget ?? root.GetComponent<UiWidget>();
        root.SetActive(true);
        root.Transform.LocalScale = Vector3.One * 0.9f;
        sequence = Tween.Sequence();
        sequence.Append(Tween.ScaleLocal(root.Transform, Vector3.One, 0.25f).SetEase(Ease.OutBack));
        if (fade != null)
        {
            fade.Alpha = 0f;
            // Join runs this fade-in alongside the 0.25 s scaling. With seconds at 1, the whole
            // popup takes 0.25 + 1 + 0.4 = 1.65 s.
            sequence.Join(Tween.Alpha(fade, 1f, 0.1f));
            sequence.AppendInterval(seconds);
            sequence.Append(Tween.Alpha(fade, 0f, 0.4f));
        }
        else
        {
            // With no widget to fade, the root keeps its alpha and is hidden right after the wait.
            sequence.AppendInterval(seconds);
        }

        sequence.AppendCallback(() => root.SetActive(false));
    }

    protected override void OnInitialized() => RootObject.SetActive(false);

    protected override void OnRelease() => sequence?.Kill();
}
