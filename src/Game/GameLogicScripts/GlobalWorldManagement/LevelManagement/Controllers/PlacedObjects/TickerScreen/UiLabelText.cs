using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>Labels refreshed every frame are written only when their text changes.</summary>
public static class UiLabelText
{
    public static void SetTextIfChanged(this UiLabel? label, string text)
    {
        if (label != null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }
}
