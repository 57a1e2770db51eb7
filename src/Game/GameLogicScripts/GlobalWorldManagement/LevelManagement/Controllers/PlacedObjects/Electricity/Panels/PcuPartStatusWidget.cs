using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>One row of the control unit's panel: a status lamp and text, and a bar with its numbers.</summary>
public sealed class PcuPartStatusWidget : Component
{
    public UiSprite? StatusSprite { get; set; }

    public UiLabel? StatusLabel { get; set; }

    public UiSprite? ProgressBarFilledSprite { get; set; }

    public UiLabel? ProgressBarLabel { get; set; }

    public void SetStatus(Color color, string text)
    {
        if (StatusSprite != null)
        {
            StatusSprite.Color = color;
        }

        StatusLabel.SetText(text);
    }

    public void SetProgress(string text, float fill)
    {
        ProgressBarLabel.SetText(text);
        if (ProgressBarFilledSprite != null)
        {
            ProgressBarFilledSprite.FillAmount = float.IsNaN(fill) ? 0f : Math.Min(fill, 1f);
        }
    }
}
