using System.Globalization;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;

/// <summary>Payload of every NotificationEvents message: an item icon with a signed amount and the item's name, or one
/// text line.</summary>
public sealed class ResourceIncomeNotification
{
    private ResourceIncomeNotification(string icon, string amountText, string text)
    {
        Icon = icon;
        AmountText = amountText;
        Text = text;
    }

    /// <summary>Sprite key of the item's icon, or empty for a text notice.</summary>
    public string Icon { get; }

    /// <summary>"+N", "-N" or empty.</summary>
    public string AmountText { get; }

    /// <summary>The localised item name, or the free text line.</summary>
    public string Text { get; }

    /// <summary>A text notice; the caller localises the text.</summary>
    public static ResourceIncomeNotification FromText(string text) => new(string.Empty, string.Empty, text ?? string.Empty);

    public static ResourceIncomeNotification FromItem(ItemBase item, int amount, bool gained)
    {
        ArgumentNullException.ThrowIfNull(item);
        var common = item.CommonProperties;
        var sign = gained ? "+" : "-";
        return new ResourceIncomeNotification(
            common.Icon,
            sign + amount.ToString(CultureInfo.InvariantCulture),
            Localization.Get(common.LocalizedName));
    }
}
