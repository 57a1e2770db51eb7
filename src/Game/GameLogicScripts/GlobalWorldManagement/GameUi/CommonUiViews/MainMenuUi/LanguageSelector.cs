/*
 * Steps through the interface languages and shows the chosen one. A click asks the settings
 * manager for the previous or next language, and the name it returns is drawn and then passed to
 * OnLanguageChanged. Refresh draws the settings' current language without raising that callback.
 * The manager is looked up anew on each use, and while there is none the widget stays as it is.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// The interface language with its flag and its own name; the arrows step through the languages, and each step is
/// applied and saved at once by the settings. The flags atlas names each flag by its language.
/// </summary>
public sealed class LanguageSelector : UiBaseWidgetView
{
    /// <summary>
    /// Keys are the settings' language names and double as the flags' sprite names. The ordinal
    /// comparer makes them case-sensitive: "english" would find no entry, so it would be shown as
    /// "english" without a flag.
    /// </summary>
    private static readonly Dictionary<string, string> ShownNames = new(StringComparer.Ordinal)
    {
        ["English"] = "English",
        ["Russian"] = "Русский",
        ["Italian"] = "Italiano",
        ["German"] = "Deutsche",
        ["French"] = "Français",
        ["Spanish"] = "Español",
        ["Portuguese"] = "Português",
        ["Turkish"] = "Türk",
        ["Polish"] = "Polskie",
        ["Indonesian"] = "bahasa Indonesia",
        ["Thai"] = "ภาษาไทย",
        ["Korean"] = "한국어",
        ["Japanese"] = "日本語",
    };

    public GameObject? PrevLanguageButton { get; set; }

    public GameObject? NextLanguageButton { get; set; }

    public Action<string>? OnLanguageChanged { get; set; }

    public UiSprite? FlagSprite { get; set; }

    public UiLabel? LanguageLabel { get; set; }

    /// <summary>A language outside the game's list shows its own name and no flag.</summary>
    public static string ShownNameOf(string language) => ShownNames.TryGetValue(language, out string? shown) ? shown : language;

    public void Refresh()
    {
        SettingsManager? settings = Settings();
        if (settings != null)
        {
            Show(settings.GetCurrentLanguage());
        }
    }

    /// <summary>
    /// With no settings manager the call yields null, and ShowLanguage then ignores the click.
    /// </summary>
    public void ShowPrevious() => ShowLanguage(Settings()?.PreviousLanguage());

    public void ShowNext() => ShowLanguage(Settings()?.NextLanguage());

    protected override void OnInitialized()
    {
        if (PrevLanguageButton != null)
        {
            UiEventListener.Get(PrevLanguageButton).Click += _ => ShowPrevious();
        }

        if (NextLanguageButton != null)
        {
            UiEventListener.Get(NextLanguageButton).Click += _ => ShowNext();
        }

        Refresh();
    }

    private static SettingsManager? Settings() => GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager;

    private void ShowLanguage(string? language)
    {
        if (language == null)
        {
            return;
        }

        // Drawn before the callback runs, so a listener finds the flag and label already changed.
        Show(language);
        OnLanguageChanged?.Invoke(language);
    }

    private void Show(string language)
    {
        if (FlagSprite != null)
        {
            // Resetting to null keeps the previous language's flag from standing beside a name
            // that has none.
            FlagSprite.SpriteName = ShownNames.ContainsKey(language) ? language : null;
        }

        if (LanguageLabel != null)
        {
            LanguageLabel.Text = ShownNameOf(language);
        }
    }
}
