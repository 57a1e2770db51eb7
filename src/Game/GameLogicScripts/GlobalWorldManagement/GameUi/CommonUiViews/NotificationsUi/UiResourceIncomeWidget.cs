/*
 * Shows one income notice at a time, either as an item or as plain text. Show picks the form by
 * whether the notice has an icon key. Both forms stop the running display, fill the labels and
 * then start a routine that pops the widget and hides it. Each form also blanks the labels of the
 * other, since they share one widget.
 */
using System.Collections;
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;

/// <summary>
/// The income notice of the HUD: an item icon with a signed amount and the item's name, or one text line. There is no
/// queue: a new notice replaces the one on screen at once and is shown for 2 s.
/// </summary>
public sealed class UiResourceIncomeWidget : UiBaseWidgetView
{
    /// <summary>
    /// The pop up and the hold add up to the 2 s on screen: 0.2 + 1.8.
    /// </summary>
    public const float PopTime = 0.2f;
    public const float PopScale = 1.25f;
    public const float HoldTime = 1.8f;

    private Routine? displayRoutine;

    public UiSprite? ResourceIcon { get; set; }

    public UiLabel? ResourceNameLabel { get; set; }

    public UiLabel? ResChangedAmount { get; set; }

    public UiLabel? CommonTextLabel { get; set; }

    public bool IsDisplaying => displayRoutine is { IsRunning: true };

    public void Show(ResourceIncomeNotification? notification)
    {
        if (notification == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(notification.Icon))
        {
            ShowText(notification.Text);
        }
        else
        {
            ShowItem(notification.Icon, notification.AmountText, notification.Text);
        }
    }

    public void ShowText(string text)
    {
        StopDisplay();
        ResourceIcon?.GameObject.SetActive(false);
        SetText(ResourceNameLabel, string.Empty);
        SetText(ResChangedAmount, string.Empty);
        SetText(CommonTextLabel, text);
        StartDisplay();
    }

    public void ShowItem(string iconKey, string amountText, string name)
    {
        StopDisplay();
        SetText(CommonTextLabel, string.Empty);
        if (ResourceIcon != null)
        {
            // Without an icon key the sprite is hidden, so the icon of an earlier notice does not
            // stay beside the new name.
            bool hasIcon = !string.IsNullOrEmpty(iconKey);
            ResourceIcon.GameObject.SetActive(hasIcon);
            if (hasIcon)
            {
                SpriteHelpers.SetSprite(ResourceIcon, iconKey);
            }
        }

        SetText(ResourceNameLabel, name);
        SetText(ResChangedAmount, amountText);
        StartDisplay();
    }

    protected override void OnHide() => StopDisplay();

    protected override void OnRelease() => StopDisplay();

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void StartDisplay()
    {
        // The cast selects the base class method. A bare null would bind to the Show overload of
        // this class, which returns at once on null.
        Show(null as Dictionary<string, object>);
        displayRoutine = StartRoutine(DisplayRoutine());
    }

    /// <summary>
    /// Stopping the routine does not end a tween it has started, so the scale tween is killed
    /// separately.
    /// </summary>
    private void StopDisplay()
    {
        StopRoutine(displayRoutine);
        displayRoutine = null;
        Tween.Kill(RootObject.Transform);
    }

    private IEnumerator DisplayRoutine()
    {
        Transform root = RootObject.Transform;
        Tween.ScaleLocal(root, Vector3.One * PopScale, PopTime);
        yield return new WaitForSeconds(PopTime);
        // The return to normal size runs within the hold time, which leaves 1.6 s at rest.
        Tween.ScaleLocal(root, Vector3.One, PopTime);
        yield return new WaitForSeconds(HoldTime);
        // Cleared before Hide, so that StopDisplay, when called from OnHide, does not try to stop
        // the routine that is still executing this line.
        displayRoutine = null;
        Hide();
    }
}
