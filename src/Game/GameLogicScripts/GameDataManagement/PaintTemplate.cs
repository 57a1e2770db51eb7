using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>The colour a paint item gives a vehicle, keyed by the paint item's name.</summary>
public sealed class PaintTemplate
{
    public PaintTemplate(string name, JsonValue json)
    {
        Name = name;
        PaintColor = json.GetColor("paint_color");
    }

    [ItemRef]
    public string Name { get; }

    /// <summary>White when the entry gives no colour.</summary>
    public Color PaintColor { get; }
}
