using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;

/// <summary>Shows one of the ten loading tips, a new random one each time its object becomes active.</summary>
public sealed class TipTextController : Component
{
    public const string TIP_KEY_PREFIX = "tip_text_";
    public const int TipCount = 10;

    public UiLabel? TipText { get; set; }

    protected override void OnEnable()
    {
        if (TipText != null)
        {
            TipText.Text = Localization.Get(TIP_KEY_PREFIX + Random.Shared.Next(0, TipCount));
        }
    }
}
