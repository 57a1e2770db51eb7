using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>The player's name on the inventory screen; a tap opens the keyboard to rename the player.</summary>
public sealed class UiPlayerNameView : UiBaseWidgetView, ITextInputReceiver
{
    public const int MaxNameLength = 30;

    private string lastShownName = string.Empty;

    public UiLabel? PlayerNameLabel { get; set; }

    public PlayerAppearanceController? Appearance { get; set; }

    public bool IsEditing { get; private set; }

    public void OnTapped()
    {
        if (IsEditing || Appearance == null)
        {
            return;
        }

        KeyboardTextInput.GetInstance().Open(this, Appearance.PlayerName);
        IsEditing = true;
    }

    public void OnTextChanged(string text)
    {
    }

    /// <summary>An empty text keeps the name; a long one is cut to its first 30 characters, counted as the player sees
    /// them, so an emoji or an accented letter is never cut in half.</summary>
    public void OnTextDone(string text)
    {
        if (!string.IsNullOrEmpty(text) && Appearance != null)
        {
            var elements = new StringInfo(text);
            Appearance.PlayerName = elements.LengthInTextElements > MaxNameLength ? elements.SubstringByTextElements(0, MaxNameLength) : text;
            Refresh();
        }

        IsEditing = false;
    }

    public void OnTextCancelled() => IsEditing = false;

    protected override void OnInitialized()
    {
        Appearance ??= GlobalWorldController.Instance?.Player?.Appearance;
        UiEventListener.Get(RootObject).Click += _ => OnTapped();
    }

    protected override void OnShow() => Refresh();

    protected override void OnUpdate(float dt)
    {
        if (Appearance != null && Appearance.PlayerName != lastShownName)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        lastShownName = Appearance?.PlayerName ?? string.Empty;
        if (PlayerNameLabel != null)
        {
            PlayerNameLabel.Text = lastShownName;
        }
    }
}
