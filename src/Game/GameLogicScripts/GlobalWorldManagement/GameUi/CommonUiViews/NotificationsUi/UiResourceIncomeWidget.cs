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
    public const float PopTime = 0.2f;
    public const float PopScale = 1.25f;
    public const float HoldTime = 1.8f;

    private Routine? displayRoutine;

    public UiSprite? _resourceIcon { get; set; }

    public UiLabel? _resourceNameLabel { get; set; }

    public UiLabel? _resChangedAmount { get; set; }

    public UiLabel? _commonTextLabel { get; set; }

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
        _resourceIcon?.GameObject.SetActive(false);
        SetText(_resourceNameLabel, string.Empty);
        SetText(_resChangedAmount, string.Empty);
        SetText(_commonTextLabel, text);
        StartDisplay();
    }

    public void ShowItem(string iconKey, string amountText, string name)
    {
        StopDisplay();
        SetText(_commonTextLabel, string.Empty);
        if (_resourceIcon != null)
        {
            bool hasIcon = !string.IsNullOrEmpty(iconKey);
            _resourceIcon.GameObject.SetActive(hasIcon);
            if (hasIcon)
            {
                SpriteHelpers.SetSprite(_resourceIcon, iconKey);
            }
        }

        SetText(_resourceNameLabel, name);
        SetText(_resChangedAmount, amountText);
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
        Show(null as Dictionary<string, object>);
        displayRoutine = StartRoutine(DisplayRoutine());
    }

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
        Tween.ScaleLocal(root, Vector3.One, PopTime);
        yield return new WaitForSeconds(HoldTime);
        displayRoutine = null;
        Hide();
    }
}
