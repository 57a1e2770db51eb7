/*
 * Shows a stack's condition as both the length and the colour of one bar, and hides for items that
 * have no condition.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The condition bar under a stack's icon, blending from red when worn out to blue when new.</summary>
public sealed class ItemConditionLineWidgetView : UiBaseWidgetView
{
    public static readonly Color LowColor = new(1f, 0.45f, 0.38f, 1f);
    public static readonly Color HighColor = new(0.34f, 0.85f, 0.97f, 1f);

    public UiSprite? ConditionFilledSprite { get; set; }

    public void ShowFor(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (!holder.GetItem().ConditionProperties.IsPresent)
        {
            Hide();
            return;
        }

        // Clamped so that the fill and the blend share one value from 0 to 1: 0.5 fills half the
        // bar and gives about (0.67, 0.65, 0.675), while 1.2 draws as a full bar in HighColor.
        float condition = Math.Clamp(holder.GetConditionState().GetValue(), 0f, 1f);
        if (ConditionFilledSprite != null)
        {
            ConditionFilledSprite.FillAmount = condition;
            ConditionFilledSprite.Color = Color.Lerp(LowColor, HighColor, condition);
        }

        Show(null);
    }
}
