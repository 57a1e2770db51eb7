/*
 * Asks the player for a star rating and reports one outcome through a callback taken from the
 * opening parameters. OnInit stores the callback; OnInitialized sends star clicks to Answer, and
 * background and close-button clicks to Dismiss, where the back key also leads. Both share the
 * answered flag, so the first to run decides the result. An answer leaves the dialog open with a
 * new text until Dismiss closes it.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews;

/// <summary>
/// "RateUsDialog": five stars and a close button. The desktop game has no store page to send a five-star player to,
/// so the dialog thanks the player and says so instead of opening anything outside the game.
/// </summary>
public sealed class UiRateUsDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = RateUsPrompt.DialogName;
    public const string THANKS_KEY = "ui-rate_us_thanks";
    public const string NO_STORE_KEY = "ui-rate_us_no_store";

    private Action<RateUsDialogResult>? onResult;
    private bool answered;

    public GameObject? FadeBackground { get; set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? StarsRoot { get; set; }

    public UiLabel? TextLabel { get; set; }

    public void Answer(int stars)
    {
        if (answered)
        {
            return;
        }

        // Set before the callback runs, so a callback that calls Dismiss cannot report Closed as
        // well.
        answered = true;
        // Five gives FiveStars; four or anything lower, zero included, gives OneFourStars.
        RateUsDialogResult result = stars >= 5 ? RateUsDialogResult.FiveStars : RateUsDialogResult.OneFourStars;
        onResult?.Invoke(result);
        if (TextLabel != null)
        {
            TextLabel.Key = result == RateUsDialogResult.FiveStars ? NO_STORE_KEY : THANKS_KEY;
        }

        if (StarsRoot != null)
        {
            StarsRoot.SetActive(false);
        }
    }

    public void Dismiss()
    {
        // After a star was picked this only closes the dialog, since the result is already out.
        if (!answered)
        {
            answered = true;
            onResult?.Invoke(RateUsDialogResult.Closed);
        }

        Close();
    }

    public override void OnBackKey() => Dismiss();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(RateUsPrompt.ResultParameter, out object? callback))
        {
            // A value of another type becomes null, and the dialog then works without reporting.
            onResult = callback as Action<RateUsDialogResult>;
        }
    }

    protected override void OnInitialized()
    {
        foreach (GameObject? target in new[] { FadeBackground, CloseButton })
        {
            if (target != null)
            {
                UiEventListener.Get(target).Click += _ => Dismiss();
            }
        }

        if (StarsRoot == null)
        {
            return;
        }

        for (int i = 1; i <= 5; i++)
        {
            // Each handler needs its own copy: capturing i itself would make every star report 6,
            // its value after the loop.
            int stars = i;
            if (StarsRoot.Transform.Find("Star" + i)?.GameObject is { } star)
            {
                UiEventListener.Get(star).Click += _ => Answer(stars);
            }
        }
    }
}
