using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A button's sprites and label, and the content key of what it opens (a shop page, for one).</summary>
public sealed class ButtonController : Component
{
    public UiSprite? IconSprite { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? FillSprite { get; set; }

    public UiLabel? Label { get; set; }

    public string ContentKey { get; set; } = string.Empty;

    public void SetBackgroundColor(Color color)
    {
        if (BackgroundSprite == null)
        {
            Debug.LogWarning("Background sprite is null");
            return;
        }

        BackgroundSprite.Color = color;
    }
}
