using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The hint icon of what a ruled slot takes (a hat, fuel), shown while the slot is empty.</summary>
public sealed class UiItemHolderSlotRequirementView : Component, IModelObserver
{
    public const float IconSize = 80f;

    private ItemHolderSlot? slot;

    public UiSprite? RequirementIcon { get; set; }

    /// <summary>A cell of a recycling list's pool, which may never be bound before it goes.</summary>
    public bool IsPooled { get; set; }

    public void BindSlot(ItemHolderSlot newSlot)
    {
        ArgumentNullException.ThrowIfNull(newSlot);
        slot?.RemoveObserver(this);
        slot = newSlot;
        if (RequirementIcon == null)
        {
            return;
        }

        RequirementIcon.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderSlotRequirementIcon);
        SlotRequirementHandler handler = newSlot.GetRequirementHandler();
        // Rules built in code (accept all, a loot box's) have no template, and an output-only rule has no icon.
        string icon = handler.GetTemplate()?.RequirementIcon ?? string.Empty;
        if (icon.Length == 0)
        {
            RequirementIcon.Enabled = false;
            return;
        }

        SpriteHelpers.SetSprite(RequirementIcon, icon);
        SpriteHelpers.FitSpriteSize(RequirementIcon, IconSize, IconSize);
        newSlot.AddObserver(this);
        RequirementIcon.Enabled = newSlot.IsEmpty();
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == ItemHolderSlot.SetItemEventName && slot != null && RequirementIcon != null)
        {
            RequirementIcon.Enabled = slot.IsEmpty();
        }
    }

    protected override void OnDestroy()
    {
        if (slot == null)
        {
            if (IsPooled)
            {
                return;
            }

            Debug.LogError("UiItemHolderSlotRequirementView wasnt initialized!");
            return;
        }

        slot.RemoveObserver(this);
    }
}
