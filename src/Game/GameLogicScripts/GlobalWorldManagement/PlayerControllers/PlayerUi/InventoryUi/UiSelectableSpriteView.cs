using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>A slot's frame: one sprite tinted for the unselected, selected or inactive slot.</summary>
public sealed class UiSelectableSpriteView : Component
{
    public UiSprite? Sprite { get; set; }

    public Color UnselectedColor { get; private set; } = Color.White;

    public Color SelectedColor { get; private set; } = Color.White;

    public Color InactiveColor { get; private set; } = Color.White;

    public void SetColors(Color unselected, Color selected, Color inactive)
    {
        UnselectedColor = unselected;
        SelectedColor = selected;
        InactiveColor = inactive;
    }

    /// <summary>An inactive slot shows the inactive colour even when it is the selected one.</summary>
    public void ShowState(bool active, bool selected)
    {
        if (Sprite != null)
        {
            Sprite.Color = !active ? InactiveColor : selected ? SelectedColor : UnselectedColor;
        }
    }
}
