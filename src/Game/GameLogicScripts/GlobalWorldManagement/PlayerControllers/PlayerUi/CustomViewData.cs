using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>Title and icon of a custom inventory panel, one of "custom_views".</summary>
public sealed class CustomViewData
{
    public CustomViewData(JsonValue json)
    {
        Icon = json.GetText("icon");
        LocalizedTitle = json.GetText("localized_title");
    }

    private CustomViewData(string icon, string localizedTitle)
    {
        Icon = icon;
        LocalizedTitle = localizedTitle;
    }

    /// <summary>Sprite key of the title icon.</summary>
    [SpriteRef]
    public string Icon { get; }

    public string LocalizedTitle { get; }

    /// <summary>The same panel under another title, leaving the shared record as it is.</summary>
    public CustomViewData WithTitle(string localizedTitle) => new(Icon, localizedTitle);
}
