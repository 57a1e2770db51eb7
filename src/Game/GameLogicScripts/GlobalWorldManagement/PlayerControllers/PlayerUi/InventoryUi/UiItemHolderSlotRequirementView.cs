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

    public UiSprite? _requirementIcon { get; set; }

    public void BindSlot(ItemHolderSlot newSlot)
    {
        ArgumentNullException.ThrowIfNull(newSlot);
        slot?.RemoveObserver(this);
        slot = newSlot;
        if (_requirementIcon == null)
        {
            return;
        }

        _requirementIcon.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderSlotRequirementIcon);
        SlotRequirementHandler handler = newSlot.GetRequirementHandler();
        // Rules built in code (accept all, a loot box's) have no template and so no icon.
        if (handler.GetTemplate() == null)
        {
            _requirementIcon.Enabled = false;
            return;
        }

        string icon = handler.GetTemplate()?.RequirementIcon ?? string.Empty;
        SpriteHelpers.SetSprite(_requirementIcon, icon);
        SpriteHelpers.FitSpriteSize(_requirementIcon, IconSize, IconSize);
        newSlot.AddObserver(this);
        _requirementIcon.Enabled = newSlot.IsEmpty();
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == ItemHolderSlot.SetItemEventName && slot != null && _requirementIcon != null)
        {
            _requirementIcon.Enabled = slot.IsEmpty();
        }
    }

    protected override void OnDestroy()
    {
        if (slot == null)
        {
            Debug.LogError("UiItemHolderSlotRequirementView wasnt initialized!");
            return;
        }

        slot.RemoveObserver(this);
    }
}
