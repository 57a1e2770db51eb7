/*
 * Shows one message at a time through a routine that drives the fade and movement tweens.
 * ShowNotification stops the running routine before it sets the new text, and OnHide stops it and
 * hides the message at once.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;

/// <summary>A short upper-cased message that fades in, stays 1.5 s, then sinks and fades out; a new one restarts it.</summary>
public sealed class UiNotificationWidget : UiBaseWidgetView
{
    public const float ShowSeconds = 1.5f;

    /// <summary>How far the message sinks below its place while it fades out, in UI units.</summary>
    public const float SinkUnits = 40f;

    /// <summary>
    /// Keeps its value after a message has ended normally, so a non-null field does not mean that
    /// one is on screen.
    /// </summary>
    private Routine? display;

    public UiWidget? RootWidget { get; set; }

    public UiLabel? NotificationTextLabel { get; set; }

    public void ShowNotification(string text)
    {
        StopRoutine(display);
        display = null;
        if (NotificationTextLabel != null)
        {
            NotificationTextLabel.Text = (text ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
        }

        if (RootWidget != null)
        {
            display = StartRoutine(Display(RootWidget));
        }
    }

    protected override void OnInitialized() => RootWidget?.GameObject.SetActive(false);

    protected override void OnHide()
    {
        StopRoutine(display);
        display = null;
        RootWidget?.GameObject.SetActive(false);
    }

    private static IEnumerator Display(UiWidget widget)
    {
        Transform transform = widget.Transform;
        // Tweens outlive the stopped routine, so those of the previous message are killed before
        // position and alpha are reset; otherwise they would keep changing both.
        Tween.Kill(widget);
        Tween.Kill(transform);
        transform.LocalPosition = Vector3.Zero;
        widget.Alpha = 0f;
        widget.GameObject.SetActive(true);
        Tween.Alpha(widget, 1f, 0.2f);
        // The wait includes the 0.2 s fade-in, so the text is fully opaque for 1.3 s; with the
        // fade-out the whole run takes 2 s.
        yield return new WaitForSeconds(ShowSeconds);
        Tween.Alpha(widget, 0f, 0.5f);
        Tween.MoveLocal(transform, transform.LocalPosition - new Vector3(0f, SinkUnits, 0f), 0.5f);
        yield return new WaitForSeconds(0.5f);
        widget.GameObject.SetActive(false);
    }
}
