using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.Tooltips;

/// <summary>An item stack's name in capitals and its description.</summary>
public sealed class ItemHolderTooltip : UIbaseTooltip
{
    public const string ASSET_NAME = "ItemHolderTooltip";

    public UiLabel? NameLabel { get; set; }

    public UiLabel? DescriptionLabel { get; set; }

    public ItemHolder? Holder { get; private set; }

    /// <summary>A model that is not a stack (an item template) leaves the texts as they were.</summary>
    public override void SetModel(UiTooltipType type, object? model)
    {
        base.SetModel(type, model);
        Holder = model as ItemHolder;
        if (Holder == null || Holder.IsNull)
        {
            return;
        }

        var common = Holder.GetItem().CommonProperties;
        if (NameLabel != null)
        {
            NameLabel.Text = Localization.Get(common.LocalizedName).ToUpperInvariant();
        }

        if (DescriptionLabel != null)
        {
            DescriptionLabel.Text = Localization.Get(common.LocalizedDescription);
        }
    }
}
