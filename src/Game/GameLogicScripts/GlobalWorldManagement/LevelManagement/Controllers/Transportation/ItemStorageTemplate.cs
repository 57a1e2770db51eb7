using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A kind of item storage (a vehicle's trunk, a crate) of "ItemStorageTypes.json", keyed by its name.</summary>
public sealed class ItemStorageTemplate : TemplateBase
{
    public ItemStorageTemplate(JsonValue json)
    {
        Name = json.GetText("name");
        TemplateName = Name;
        LocalizedName = json.GetText("localized_name");
        SlotsAmount = json.GetInt("slots_amount");
        CustomViewData = json.GetText("custom_view_data", "default_view");
    }

    public string Name { get; }

    public string LocalizedName { get; }

    public int SlotsAmount { get; }

    /// <summary>Key of the custom view that titles the storage's panel.</summary>
    [CustomViewRef]
    public string CustomViewData { get; }
}
